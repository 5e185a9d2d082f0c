using System.Collections;
using Vantrel.Engine;

namespace Vantrel.Game;

/// <summary>Delayed actions bound to their host, until the shared delayed actions land.</summary>
internal static class TableDelays
{
    public static void PostDelay(this Component host, float delay, Action action) => host.StartCoroutine(Wait(delay, action));

    static IEnumerator Wait(float delay, Action action)
    {
        yield return delay > 0 ? new WaitForSeconds(delay) : null;
        action();
    }
}
