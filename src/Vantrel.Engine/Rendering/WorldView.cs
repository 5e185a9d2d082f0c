using System.Runtime.CompilerServices;

namespace Vantrel.Engine;

/// <summary>Per-world view state: the cameras and the scratch lists reused by drawing and hit-testing.</summary>
internal sealed class WorldView
{
    static readonly ConditionalWeakTable<World, WorldView> Views = new();

    public static WorldView Of(World world) => Views.GetValue(world, static _ => new WorldView());

    public readonly List<Camera> Cameras = new();
    public readonly List<WorldItem> Items = new();
    public readonly List<Canvas> Canvases = new();
    public readonly List<BoxCollider2D> Colliders = new();
    public readonly List<UIHit> UIHits = new();
    public readonly List<string> Lines = new();
}

/// <summary>A world sprite or text waiting to be sorted.</summary>
internal struct WorldItem
{
    public Component Renderer;
    public int SortingOrder;
    public float Z;
    public int Sequence;
}

/// <summary>A UI element found under the pointer, in draw order.</summary>
internal struct UIHit
{
    public GameObject Target;
    public bool Interactable;
}
