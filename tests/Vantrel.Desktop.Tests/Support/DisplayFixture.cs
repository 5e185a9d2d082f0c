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

    /// <summary>Skips the calling test, with the reason printed, when there is no display.</summary>
    public void RequireDisplay() => Skip.If(_display is null, "window tests skipped: " + SkipReason);

    public void Dispose() => _display?.Dispose();

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}

[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<DisplayFixture>
{
    public const string Name = "window";
}
