using Vantrel.Engine;

namespace Vantrel.Game.Menu;

/// <summary>Hides a sliding panel while it waits off screen, so its contents are not drawn every frame; shows it as it starts to slide.</summary>
public sealed class HideWhenParked : Component
{
    public SlidingPanel panel = null!;

    protected override void LateUpdate()
    {
        var rect = panel.GetComponent<UIRect>()!;
        bool seen = panel.IsIn || World.Tweens.IsTweening(rect);
        if (panel.gameObject.activeSelf != seen) panel.gameObject.SetActive(seen);
    }
}
