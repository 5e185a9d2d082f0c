using System.Numerics;

namespace Vantrel.Engine;

/// <summary>
/// A rectangular hit box in the object's local plane, turned, scaled and foreshortened with its transform.
/// Triggers never catch the pointer.
/// </summary>
public sealed class BoxCollider2D : Component
{
    Vector2? _size;

    /// <summary>Local size; until set, the size of the object's sprite (or one unit square).</summary>
    public Vector2 size
    {
        get => _size ?? DefaultSize();
        set => _size = value;
    }

    /// <summary>Centre of the box in local units, from the object's origin.</summary>
    public Vector2 offset { get; set; }

    public bool isTrigger { get; set; }

    /// <summary>Layer 0..31 for <see cref="Physics2D.OverlapPoint(World, Vector2, int)"/> masks.</summary>
    public int layer { get; set; }

    Vector2 DefaultSize()
    {
        var sr = gameObject.GetComponent<SpriteRenderer>();
        return sr?.sprite?.Size ?? Vector2.One;
    }

    /// <summary>Whether the box, as projected onto the screen plane, covers a world point.</summary>
    public bool OverlapPoint(Vector2 worldPoint)
    {
        var s = size * 0.5f;
        var o = offset;
        var m = transform.localToWorldMatrix;
        var a = Project(new Vector3(o.X - s.X, o.Y + s.Y, 0), m);
        var b = Project(new Vector3(o.X + s.X, o.Y + s.Y, 0), m);
        var c = Project(new Vector3(o.X + s.X, o.Y - s.Y, 0), m);
        var d = Project(new Vector3(o.X - s.X, o.Y - s.Y, 0), m);
        return QuadMath.Contains(a, b, c, d, worldPoint);
    }

    static Vector2 Project(Vector3 local, Matrix4x4 m)
    {
        var w = Vector3.Transform(local, m);
        return new Vector2(w.X, w.Y);
    }

    /// <summary>The world corners top-left, top-right, bottom-right, bottom-left.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var s = size * 0.5f;
        var o = offset;
        var m = transform.localToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(o.X - s.X, o.Y + s.Y, 0), m);
        corners[1] = Vector3.Transform(new Vector3(o.X + s.X, o.Y + s.Y, 0), m);
        corners[2] = Vector3.Transform(new Vector3(o.X + s.X, o.Y - s.Y, 0), m);
        corners[3] = Vector3.Transform(new Vector3(o.X - s.X, o.Y - s.Y, 0), m);
    }
}
