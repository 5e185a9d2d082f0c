using System.Collections;

namespace Vantrel.Engine;

public abstract partial class Component
{
    /// <summary>
    /// Runs <paramref name="routine"/> at once up to its first yield, then resumes it on later frames.
    /// It is dropped when this component dies or its object leaves the active hierarchy.
    /// </summary>
    public Coroutine StartCoroutine(IEnumerator routine) => World.Routines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine) => World.Routines.Stop(routine);

    /// <summary>Stops every routine this component started, delayed actions included.</summary>
    public void StopAllCoroutines() => World.Routines.StopAll(this);
}
