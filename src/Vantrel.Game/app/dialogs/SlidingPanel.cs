using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.App.Dialogs;

/// <summary>
/// A dialog rectangle that slides between the screen (anchored at 0, 0) and its parking place just above the
/// canvas (0, canvas height + 20), over half a second with an out-flash easing; an optional backdrop fades along.
/// </summary>
public sealed class SlidingPanel : Component
{
    public const float SlideDuration = DialogSlide.Duration;
    public const float ParkMargin = 20f;

    /// <summary>The canvas whose height sets the parking place.</summary>
    public UIRect Canvas = null!;

    /// <summary>Dims and blocks the table while the panel is in; may be none.</summary>
    public CanvasGroup? backdrop;

    public bool IsIn { get; private set; }

    UIRect Rect => GetComponent<UIRect>()!;

    public float ParkedY => Canvas.size.Y + ParkMargin;

    public void SlideIn(Action? onArrived = null) => Slide(true, Vector2.Zero, onArrived);

    public void SlideOut(Action? onGone = null) => Slide(false, new Vector2(0, ParkedY), onGone);

    /// <summary>Puts the panel at its parking place at once, as a dialog starts.</summary>
    public void Park()
    {
        IsIn = false;
        World.Tweens.Kill(Rect);
        Rect.anchoredPosition = new Vector2(0, ParkedY);
        if (backdrop is not null)
        {
            World.Tweens.Kill(backdrop);
            backdrop.alpha = 0f;
            backdrop.blocksRaycasts = false;
        }
    }

    void Slide(bool slideIn, Vector2 to, Action? done)
    {
        IsIn = slideIn;
        var move = DialogSlide.MoveAnchored(Rect, to);
        if (done is not null) move.OnComplete(done);
        if (backdrop is null) return;
        var shade = backdrop;
        World.Tweens.Kill(shade);
        shade.blocksRaycasts = slideIn;
        DOTween.To(() => shade.alpha, a => shade.alpha = a, slideIn ? 1f : 0f, SlideDuration).SetTarget(shade);
    }

    /// <summary>A parked panel follows the canvas when the window grows taller.</summary>
    protected override void LateUpdate()
    {
        if (IsIn || World.Tweens.IsTweening(Rect)) return;
        float y = ParkedY;
        if (Math.Abs(Rect.anchoredPosition.Y - y) > 0.5f) Rect.anchoredPosition = new Vector2(0, y);
    }
}
