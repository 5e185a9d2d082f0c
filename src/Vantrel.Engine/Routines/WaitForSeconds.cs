namespace Vantrel.Engine;

/// <summary>Yield to resume at the first frame at which this much game time has passed (zero or less: the next frame).</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float seconds { get; } = seconds;
}
