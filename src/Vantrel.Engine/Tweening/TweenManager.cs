namespace Vantrel.Engine;

/// <summary>Runs the tweens of a world. Filled in by the tweening work.</summary>
public sealed class TweenManager
{
    readonly World _world;
    internal TweenManager(World world) => _world = world;
    public int ActiveCount => 0;
    internal void Tick(float dt) { _ = _world; _ = dt; }
}
