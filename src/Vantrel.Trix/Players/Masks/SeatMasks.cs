using System.Runtime.CompilerServices;

namespace Vantrel.Trix.Players;

/// <summary>One card set per seat, copied by value with the deal that holds it.</summary>
[InlineArray(4)]
public struct SeatMasks
{
    ulong _seat0;
}
