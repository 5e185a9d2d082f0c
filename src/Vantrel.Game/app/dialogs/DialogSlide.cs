using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.App.Dialogs;

/// <summary>
/// The one slide of every dialog, on the table or on the canvas: half a second with an out-flash easing,
/// from wherever the dialog is now (a new slide replaces one under way).
/// </summary>
public static class DialogSlide
{
    public const float Duration = 0.5f;

    /// <summary>A dialog standing on the table moves its height.</summary>
    public static Tween MoveY(Transform dialog, float y)
    {
        dialog.DOKill();
        return dialog.DOMoveY(y, Duration).SetEase(Ease.OutFlash);
    }

    /// <summary>A canvas dialog moves its anchored position.</summary>
    public static Tween MoveAnchored(UIRect rect, Vector2 to)
    {
        rect.World.Tweens.Kill(rect);
        return DOTween.To(() => rect.anchoredPosition, v => rect.anchoredPosition = v, to, Duration)
            .SetEase(Ease.OutFlash).SetTarget(rect);
    }
}
