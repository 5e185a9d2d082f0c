using System.Text.Json;
using Vantrel.Engine;
using Vantrel.Game.Resume;

namespace Vantrel.Game.Table;

/// <summary>The notice a table shows once when its game can no longer be kept, and why in a few words.</summary>
public static class SaveFailureNotice
{
    /// <summary>Seconds between looks while another question is on the dialog.</summary>
    public const float WaitForDialog = 0.5f;

    /// <summary>The notice as written in the texts file's "resume" block, the cause filled in.</summary>
    public static string Text(SaveFailure why)
    {
        string reason = Logical(why switch
        {
            SaveFailure.DiskFull => "diskFull",
            SaveFailure.NoPermission => "noPermission",
            _ => "writeFailed",
        });
        return Logical("saveFailed").Replace("{reason}", reason, StringComparison.Ordinal);
    }

    // The key itself when the file lacks the text, so a gap shows.
    static string Logical(string key) =>
        TextsFile.Section("ar", "resume") is { ValueKind: JsonValueKind.Object } block && block.TryGetProperty(key, out var text) && text.ValueKind == JsonValueKind.String
            ? text.GetString() ?? key
            : key;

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
