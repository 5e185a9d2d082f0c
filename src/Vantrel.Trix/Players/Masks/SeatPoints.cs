using System.Runtime.CompilerServices;

namespace Vantrel.Trix.Players;

/// <summary>One whole number per seat (points, cards left), copied by value with the deal that holds it.</summary>
[InlineArray(4)]
public struct SeatPoints
{
    int _seat0;
}
