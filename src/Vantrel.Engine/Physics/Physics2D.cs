using System.Numerics;

namespace Vantrel.Engine;

/// <summary>Point queries against the enabled, non-trigger box hit boxes of a world.</summary>
public static class Physics2D
{
    public const int AllLayers = ~0;

    /// <summary>
    /// The top-most box at a world point: the higher sorting order of the object's sprite renderer first,
    /// then the smaller z, then the later in hierarchy order (drawn last). Null when nothing is there.
    /// </summary>
    public static BoxCollider2D? OverlapPoint(World world, Vector2 point, int layerMask = AllLayers)
    {
        var best = new Best();
        var roots = world.RootObjects;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i], point, layerMask, ref best);
        return best.Collider;
    }

    /// <summary>Through the main camera from a screen point (pixels, top-left origin).</summary>
    public static BoxCollider2D? Raycast(World world, Vector2 screenPoint, int layerMask = AllLayers)
        => OverlapPoint(world, new ViewProjection(world).ToWorld(screenPoint), layerMask);

    struct Best
    {
        public BoxCollider2D? Collider;
        public int Order;
        public float Z;
    }

    static void Visit(GameObject go, Vector2 point, int mask, ref Best best)
    {
        if (!go.activeSelf || go.IsDestroyPending) return;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not BoxCollider2D box || !box.enabled || box.isTrigger || box.IsDestroyPending) continue;
            if ((mask & (1 << (box.layer & 31))) == 0) continue;
            if (!box.OverlapPoint(point)) continue;
            var sr = go.GetComponent<SpriteRenderer>();
            int order = sr?.sortingOrder ?? 0;
            float z = go.transform.position.Z;
            // later in hierarchy wins ties, so >= on equal keys
            if (best.Collider is null || order > best.Order || (order == best.Order && z <= best.Z))
                best = new Best { Collider = box, Order = order, Z = z };
        }
        var children = go.transform.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i].gameObject, point, mask, ref best);
    }
}
