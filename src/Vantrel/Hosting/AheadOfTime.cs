namespace Vantrel.Hosting;

/// <summary>Whether this executable was published compiled ahead of time (ReadyToRun), so nothing waits on the JIT.</summary>
public static class AheadOfTime
{
#if READY_TO_RUN
    public const bool Compiled = true;
#else
    public const bool Compiled = false;
#endif
}
