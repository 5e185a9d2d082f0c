using Vantrel.Engine;

namespace Vantrel.Game.Menu;

/// <summary>Lays the help out before it first drops in; its scroll itself answers the wheel.</summary>
public sealed class HelpWheel : Component
{
    public const float Notch = ScoreBoardScroll.WheelNotch;

    public ScoreBoardScroll scroll = null!;

    // The rows stack only when asked; the help must be laid out before it first drops in.
    protected override void Start() => scroll.Layout();
}
