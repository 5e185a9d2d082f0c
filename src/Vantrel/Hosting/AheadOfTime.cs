namespace Vantrel.Hosting;

/// <summary>How this executable was published: compiled ahead of time (ReadyToRun or native), so nothing waits on the JIT.</summary>
public static class AheadOfTime
{
#if READY_TO_RUN || NATIVE_AOT
    public const bool Compiled = true;
#else
    public const bool Compiled = false;
#endif

    /// <summary>One native executable: no JIT at all, so rehearsing code to compile it early only costs time.</summary>
#if NATIVE_AOT
    public static readonly bool Native = true;
#else
    public static readonly bool Native = false;
#endif
}
