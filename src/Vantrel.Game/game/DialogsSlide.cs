using Vantrel.Engine;

namespace Vantrel.Game.Game;

/// <summary>How the selection dialogs come and go: down to the middle of the table, and back up out of sight.</summary>
public static class DialogsSlide
{
    public const float Duration = 0.5f;

    /// <summary>How far above its current height a leaving dialog goes.</summary>
    public const float HiddenRise = 15f;

    public static Tween In(Transform dialog)
    {
        dialog.DOKill();
        return dialog.DOMoveY(0f, Duration).SetEase(Ease.OutFlash);
    }

    /// <summary>Leaves from wherever the dialog is now, even halfway in.</summary>
    public static Tween Out(Transform dialog)
    {
        dialog.DOKill();
        return dialog.DOMoveY(dialog.position.Y + HiddenRise, Duration).SetEase(Ease.OutFlash);
    }
}
