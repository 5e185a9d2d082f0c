using System.Diagnostics;

namespace Vantrel.Engine;

/// <summary>
/// Start-up marks for measuring where the first frame's time goes: with VANTREL_START_TRACE set, each mark is one
/// line on standard error with the milliseconds since the process started and the methods the JIT has compiled so
/// far. Silent (and free) otherwise; not for players.
/// </summary>
public static class StartTrace
{
    public const string Variable = "VANTREL_START_TRACE";

    static readonly bool On = Environment.GetEnvironmentVariable(Variable) is not null;
    static readonly DateTime Start = On ? Process.GetCurrentProcess().StartTime : default;

    public static void Mark(string what)
    {
        if (!On) return;
        Console.Error.WriteLine(FormattableString.Invariant(
            $"start-trace {(DateTime.Now - Start).TotalMilliseconds,6:F1} ms {what}: {System.Runtime.JitInfo.GetCompiledMethodCount()} methods jitted, {System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds:F1} ms"));
    }
}
