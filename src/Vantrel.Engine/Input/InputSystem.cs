namespace Vantrel.Engine;

/// <summary>Pointer and key input fed by the backend, dispatched at the start of a frame. Filled in by the input work.</summary>
public sealed class InputSystem
{
    readonly World _world;
    internal InputSystem(World world) => _world = world;
    internal void Process() { _ = _world; }
}
