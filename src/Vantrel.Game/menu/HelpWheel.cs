using Vantrel.Engine;

namespace Vantrel.Game.Menu;

/// <summary>Lays the help out, and lets the mouse wheel scroll it while it is on screen.</summary>
public sealed class HelpWheel : Component
{
    public const float Notch = 60f;

    public ScoreBoardScroll scroll = null!;

    // The rows stack only when asked; the help must be laid out before it first drops in.
    protected override void Start() => scroll.Layout();

    protected override void Update()
    {
        float notches = World.Input.mouseScrollDelta;
        if (notches == 0 || !scroll.acceptsKeys()) return;
        scroll.SetOffset(scroll.Offset - notches * Notch);
    }
}
