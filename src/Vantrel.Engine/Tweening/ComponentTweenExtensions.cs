namespace Vantrel.Engine;

public static class ComponentTweenExtensions
{
    /// <summary>Kills the tweens whose target is this component; returns how many.</summary>
    public static int DOKill(this Component c, bool complete = false) => c.World.Tweens.Kill(c, complete);
}
