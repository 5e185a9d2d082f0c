namespace Vantrel.Engine;

/// <summary>Runs routines (waits that resume) bound to their host. Filled in by the routines work.</summary>
public sealed class RoutineScheduler
{
    readonly World _world;
    internal RoutineScheduler(World world) => _world = world;
    internal void Tick() { _ = _world; }
}
