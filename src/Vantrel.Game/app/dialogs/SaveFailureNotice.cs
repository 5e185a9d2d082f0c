using Vantrel.Engine;
using Vantrel.Game.Menu;
using Vantrel.Game.Resume;

namespace Vantrel.Game.App.Dialogs;

/// <summary>The notice a table shows once when its game can no longer be kept, and why in a few words.</summary>
public static class SaveFailureNotice
{
    public static string Text(SaveFailure why)
    {
        var texts = MenuTexts.Resume;
        string reason = texts.Logical(why switch
        {
            SaveFailure.DiskFull => "diskFull",
            SaveFailure.NoPermission => "noPermission",
            _ => "writeFailed",
        });
        return texts.Logical("saveFailed").Replace("{reason}", reason, StringComparison.Ordinal);
    }

    /// <summary>Seconds between looks while another question is on the dialog.</summary>
    public const float WaitForDialog = 0.5f;

    public static void Show(SaveFailure why)
    {
        var dialog = MessageDialog.Instance;
        if (dialog is null || !dialog.Exists() || dialog.World is not { } world) return;
        // A question already asked (leave the table?) keeps its buttons: the notice follows once it is answered.
        if (dialog.isShown)
        {
            dialog.PostDelay(WaitForDialog, () => Show(why));
            return;
        }
        dialog.ShowLine(MessageDialog.Fit(Text(why), world.TextMeasurer), null);
    }
}
