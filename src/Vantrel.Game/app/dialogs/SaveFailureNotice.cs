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

    public static void Show(SaveFailure why)
    {
        var dialog = MessageDialog.Instance;
        if (dialog is null || !dialog.Exists() || dialog.World is not { } world) return;
        dialog.ShowLine(MessageDialog.Fit(Text(why), world.TextMeasurer), null);
    }
}
