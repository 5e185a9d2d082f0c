namespace Vantrel.Desktop;

/// <summary>One-line messages from the window layer: what failed and what the game does instead.</summary>
public static class DesktopLog
{
    static readonly HashSet<string> Said = new();

    /// <summary>Where lines go; the executable's standard error unless replaced.</summary>
    public static Action<string> Sink { get; set; } = line => Console.Error.WriteLine(line);

    public static void Line(string message) => Sink("vantrel: " + message);

    /// <summary>Says a message once per run, however often the fault repeats.</summary>
    public static void Once(string message)
    {
        lock (Said)
            if (!Said.Add(message)) return;
        Line(message);
    }
}
