using System.Diagnostics;
using System.Globalization;
using System.Text;
using Vantrel.Engine;

namespace Vantrel.Desktop;

/// <summary>
/// Guards the one step that can die inside native code without a word: opening the window, where a broken
/// OpenGL driver crashes. A marker says "opening" until the window is up, and a tiny shell watchdog prints one
/// line if the game dies meanwhile. The OpenGL check (some 50 ms) runs only when it can matter: the first start,
/// a start after one that died opening, or with driver variables set.
/// </summary>
public sealed class WindowStartGuard
{
    public const string FileName = "window-start";
    const string Opening = "opening", Opened = "ok";

    static readonly string[] DriverVariables =
        ["GALLIUM_DRIVER", "MESA_LOADER_DRIVER_OVERRIDE", "MESA_GL_VERSION_OVERRIDE", "LIBGL_ALWAYS_SOFTWARE", "LIBGL_ALWAYS_INDIRECT", "LIBGL_DRIVERS_PATH", "__GLX_VENDOR_LIBRARY_NAME"];

    /// <summary>True when a variable that chooses or overrides the OpenGL driver is set.</summary>
    public static bool DriverChosen => DriverVariables.Any(v => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(v)));

    /// <summary>What the watchdog says when the game dies while the window opens.</summary>
    public static readonly string CrashLine =
        $"vantrel: the game died while opening its window, most likely inside the graphics driver (no usable OpenGL 3.3); {GlxCheck.Advice}";

    readonly string _path;

    public WindowStartGuard(string folder) => _path = Path.Combine(folder, FileName);

    /// <summary>
    /// Reads what the last start left, marks this one as opening and starts the watchdog on a worker of its own
    /// (<see cref="Watching"/>); true when this start should check OpenGL before the window library starts. Runs on
    /// the display's worker.
    /// </summary>
    public bool Begin()
    {
        var last = SafeFile.ReadAll(_path, out _, 64);
        bool lastOpened = last is not null && Encoding.ASCII.GetString(last).Trim() == Opened;
        // Starting the shell costs some 5 to 10 ms: it overlaps the display's connection instead of delaying it.
        if (SafeFile.Write(_path, Encoding.ASCII.GetBytes(Opening + "\n"), durable: false) is null) Watching = Task.Run(StartWatchdog);
        return !lastOpened || DriverChosen;
    }

    /// <summary>
    /// Done once the watchdog runs (or could not be started). The window's start waits for it only when it checks
    /// OpenGL first; otherwise the shell (some 5 to 10 ms to start) is up long before the driver makes its context,
    /// and should it not be, the marker left saying "opening" still makes the next start check and name the cause.
    /// </summary>
    public Task Watching { get; private set; } = Task.CompletedTask;

    /// <summary>The window is open (or refused cleanly, having said why): the watchdog stands down.</summary>
    public void End(bool opened)
    {
        if (opened) SafeFile.Write(_path, Encoding.ASCII.GetBytes(Opened + "\n"), durable: false);
        else SafeFile.TryDelete(_path);
    }

    // A shell that outlives a crashed game by one poll: it sees the marker still says "opening" and prints the line.
    void StartWatchdog()
    {
        string marker = _path;
        const string script = "while kill -0 \"$VANTREL_PARENT\" 2>/dev/null; do "
            + "{ read -r s < \"$VANTREL_MARKER\"; } 2>/dev/null || exit 0; [ \"$s\" = opening ] || exit 0; sleep 0.1; done; "
            + "{ read -r s < \"$VANTREL_MARKER\"; } 2>/dev/null && [ \"$s\" = opening ] && printf '%s\\n' \"$VANTREL_LINE\" >&2";
        var info = new ProcessStartInfo("sh") { UseShellExecute = false };
        info.ArgumentList.Add("-c");
        info.ArgumentList.Add(script);
        info.Environment["VANTREL_PARENT"] = Environment.ProcessId.ToString(CultureInfo.InvariantCulture);
        info.Environment["VANTREL_MARKER"] = marker;
        info.Environment["VANTREL_LINE"] = CrashLine;
        try
        {
            Process.Start(info)?.Dispose();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            // No shell: the check at the next start still names the cause.
        }
    }
}
