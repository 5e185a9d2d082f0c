/*
 * Installs the menu icon and launcher for an executable that has already been published. Main
 * checks the arguments, paints and saves the icon once per size, then fills the launcher template
 * lying beside this program with the quoted path. It returns 0 on success, 1 on a file or access
 * error and 2 on wrong arguments or a missing executable.
 */
using System.Globalization;
using Vantrel.Engine;
using Vantrel.Game.Art.Icon;

namespace Vantrel.Install;

/// <summary>
/// Writes what a freedesktop menu needs for an installed build: the icon at the usual sizes under
/// share/icons/hicolor and the launcher under share/applications, both below a prefix (~/.local by default).
/// </summary>
public static class Program
{
    static readonly int[] Sizes = [48, 64, 128, 256];

    public static int Main(string[] args)
    {
        if (args.Length is < 1 or > 2 || args[0].StartsWith('-'))
        {
            Console.Error.WriteLine("usage: Vantrel.Install EXECUTABLE [PREFIX]   (PREFIX defaults to ~/.local)");
            return 2;
        }
        // A menu may start the launcher from any directory, so the path written into it must be
        // absolute.
        string exe = Path.GetFullPath(args[0]);
        if (!File.Exists(exe))
        {
            Console.Error.WriteLine($"vantrel-install: no executable at {exe} (publish first)");
            return 2;
        }
        string prefix = args.Length > 1 ? Path.GetFullPath(args[1])
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local");
        try
        {
            foreach (int size in Sizes)
            {
                var dir = Path.Combine(prefix, "share", "icons", "hicolor", $"{size}x{size}", "apps");
                Directory.CreateDirectory(dir);
                PngEncoder.Save(AppIcon.Paint(size), Path.Combine(dir, "vantrel.png"));
            }
            var apps = Path.Combine(prefix, "share", "applications");
            Directory.CreateDirectory(apps);
            var template = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "vantrel.desktop"));
            var desktop = Path.Combine(apps, "vantrel.desktop");
            File.WriteAllText(desktop, template.Replace("@EXEC@", DesktopQuote(exe), StringComparison.Ordinal));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"installed {desktop} and the icon in {Sizes.Length} sizes under {prefix}/share/icons"));
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"vantrel-install: {e.Message}");
            return 1;
        }
    }

    /// <summary>The Exec key's quoting: the path in double quotes, with the characters the desktop-entry format reserves escaped.</summary>
    static string DesktopQuote(string path)
    {
        // Backslashes are doubled twice because the value is unescaped twice, first as a
        // desktop-entry string and then as a quoted argument. They must be replaced first, or the
        // ones added for the other characters would be multiplied too. A percent sign is doubled
        // because a single one starts a field code. So /opt/a$b%c becomes /opt/a\\$b%%c inside the
        // quotes.
        var escaped = path.Replace("\\", "\\\\\\\\", StringComparison.Ordinal).Replace("\"", "\\\\\"", StringComparison.Ordinal)
            .Replace("`", "\\\\`", StringComparison.Ordinal).Replace("$", "\\\\$", StringComparison.Ordinal).Replace("%", "%%", StringComparison.Ordinal);
        return "\"" + escaped + "\"";
    }
}
