using System.Runtime.InteropServices;
using Vantrel.Desktop;

namespace Vantrel.Desktop.Tests;

/// <summary>One X display for every window test in the run (a private Xvfb when DISPLAY is unset).</summary>
public sealed partial class DisplayFixture : IDisposable
{
    readonly VirtualDisplay? _display;

    public DisplayFixture()
    {
        _display = VirtualDisplay.Acquire(out var reason);
        SkipReason = reason;
        // Raylib reads the native environment, which Environment.SetEnvironmentVariable does not change.
        if (_display is { OwnsServer: true })
        {
            setenv("DISPLAY", _display.Name, 1);
            Environment.SetEnvironmentVariable("DISPLAY", _display.Name);
        }
    }

    public string? Display => _display?.Name;
    public string SkipReason { get; }

    /// <summary>
    /// Skips the calling test, with the reason printed, when there is no display; under CI (CI=true) fails it
    /// instead, so a machine that cannot run the window tests never passes for one that did.
    /// </summary>
    public void RequireDisplay() => Require(_display is not null, "window tests cannot run: " + SkipReason);

    /// <summary>The same for the synthetic input the quick-input tests send.</summary>
    public static void RequireXdotool() => Require(XDoTool.Installed, "xdotool is not installed");

    public static bool UnderCi => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);

    static void Require(bool met, string reason)
    {
        if (!met && UnderCi) Assert.Fail(reason + " (CI=true: failing instead of skipping)");
        Skip.IfNot(met, reason);
    }

    public void Dispose() => _display?.Dispose();

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}

[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<DisplayFixture>
{
    public const string Name = "window";
}
