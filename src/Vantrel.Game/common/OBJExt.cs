using System.Collections;
using Vantrel.Engine;

namespace Vantrel.Game.Common;

/// <summary>
/// Delayed actions, bound to a host: an action runs on the first frame at which at least its delay of game time
/// has passed since the call (the next frame for a delay of zero or less), never inside the call, and is dropped
/// if the host is destroyed or deactivated first. There is no handle and no cancel.
/// </summary>
public static class OBJExt
{
    public static void PostDelay(this Component host, float delay, Action action)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(action);
        host.StartCoroutine(Wait(delay, action));
    }

    /// <summary>Runs the action <paramref name="count"/> times, <paramref name="delay"/> apart, the first a delay after the call.</summary>
    public static void LoopDelay(this Component host, float delay, int count, Action action)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(action);
        // every run is timed from the call, so the runs do not drift by a frame each
        for (int k = 1; k <= count; k++) host.StartCoroutine(Wait(k * delay, action));
    }

    /// <summary>After <paramref name="after"/> seconds, starts a <see cref="LoopDelay"/>: runs at after + k × delay.</summary>
    public static void LoopDelayAfter(this Component host, float after, float delay, int count, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        host.PostDelay(after, () => host.LoopDelay(delay, count, action));
    }

    /// <summary>The routine behind every delayed action: waits, then calls the action once.</summary>
    public static IEnumerator Wait(float delay, Action action)
    {
        yield return new WaitForSeconds(delay);
        action();
    }
}
