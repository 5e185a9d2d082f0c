using Vantrel.Engine;

namespace Vantrel.Game.Game;

/// <summary>How the selection dialogs come and go: down to the middle of the table, and back up out of sight.</summary>
public static class DialogsSlide
{
    public const float Duration = DialogSlide.Duration;

    /// <summary>How far above its current height a leaving dialog goes.</summary>
    public const float HiddenRise = 15f;

    public static Tween In(Transform dialog) => DialogSlide.MoveY(dialog, 0f);

    /// <summary>Leaves from wherever the dialog is now, even halfway in.</summary>
    public static Tween Out(Transform dialog) => DialogSlide.MoveY(dialog, dialog.position.Y + HiddenRise);
}
