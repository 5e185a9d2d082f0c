/*
 * Holds a node's local position, rotation and scale, its place in the tree, and a lazily built
 * world matrix. Setters store local values and call Invalidate, which marks this node and its
 * descendants stale and tells the world something changed; the next read of localToWorldMatrix
 * rebuilds what it needs up the parent chain. World-space setters convert into the parent's space
 * and then go through the local setters. SetParent relinks both sides of the tree and passes any
 * change of active state to Lifecycle.
 */
using System.Numerics;

namespace Vantrel.Engine;

/// <summary>
/// Position, rotation (Euler degrees, applied Z then X then Y) and scale relative to the parent.
/// World space: x right, y up; z is depth (smaller z is nearer the viewer).
/// </summary>
public sealed class Transform
{
    readonly List<Transform> _children = new();
    Vector3 _localPosition;
    Quaternion _localRotation = Quaternion.Identity;
    /// <summary>
    /// Kept beside the quaternion so that angles read back as they were written; each local
    /// rotation setter must update both.
    /// </summary>
    Vector3 _localEuler;
    Vector3 _localScale = Vector3.One;
    Matrix4x4 _world = Matrix4x4.Identity;
    bool _worldDirty = true;

    internal Transform(GameObject owner) => gameObject = owner;

    public GameObject gameObject { get; }
    public Transform? parent { get; private set; }
    public IReadOnlyList<Transform> Children => _children;
    public int childCount => _children.Count;
    public Transform GetChild(int index) => _children[index];
    public string name { get => gameObject.name; set => gameObject.name = value; }

    /// <summary>Bumped whenever this transform or an ancestor changes; renderers use it to skip work.</summary>
    public int Version { get; private set; }

    public Vector3 localPosition
    {
        get => _localPosition;
        set
        {
            // Setting what is already there changes nothing on screen: a still scene stays still.
            if (value == _localPosition) return;
            _localPosition = value;
            Invalidate();
        }
    }

    public Vector3 localEulerAngles
    {
        get => _localEuler;
        set
        {
            _localEuler = value;
            _localRotation = EulerMath.ToQuaternion(value);
            Invalidate();
        }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        set
        {
            // Normalised so that the rotation adds no scale of its own to the matrix.
            _localRotation = Quaternion.Normalize(value);
            _localEuler = EulerMath.ToEuler(_localRotation);
            Invalidate();
        }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set
        {
            if (value == _localScale) return;
            _localScale = value;
            Invalidate();
        }
    }

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                // Vectors are rows in System.Numerics, so the leftmost factor acts first: scale,
                // rotation, translation, then the parent's matrix.
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
                _world = parent is null ? local : local * parent.localToWorldMatrix;
                _worldDirty = false;
            }
            return _world;
        }
    }

    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            // Computed on each read, not cached. An inverse exists only while no scale up the tree
            // is zero on any axis.
            Matrix4x4.Invert(localToWorldMatrix, out var inv);
            return inv;
        }
    }

    public Vector3 position
    {
        get => localToWorldMatrix.Translation;
        set
        {
            if (parent is null) { localPosition = value; return; }
            localPosition = Vector3.Transform(value, parent.worldToLocalMatrix);
        }
    }

    public Quaternion rotation
    {
        get => parent is null ? _localRotation : Quaternion.Normalize(parent.rotation * _localRotation);
        set
        {
            if (parent is null) { localRotation = value; return; }
            // Undoes the parent's turn: with the parent at 90 degrees about z and a wanted world
            // angle of 120, the local angle becomes 30.
            localRotation = Quaternion.Inverse(parent.rotation) * value;
        }
    }

    public Vector3 eulerAngles
    {
        get => parent is null ? _localEuler : EulerMath.ToEuler(rotation);
        set
        {
            if (parent is null) { localEulerAngles = value; return; }
            rotation = EulerMath.ToQuaternion(value);
            // keep the caller's angles when no parent turns us
            if (parent.rotation == Quaternion.Identity) _localEuler = value;
        }
    }

    /// <summary>World scale, ignoring skew (product of the local scales up the tree).</summary>
    public Vector3 lossyScale => parent is null ? _localScale : _localScale * parent.lossyScale;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, localToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, worldToLocalMatrix);

    /// <summary>
    /// The axes come from the rotation alone, so they keep unit length whatever the scale.
    /// </summary>
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);
    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);

    public void SetParent(Transform? newParent) => SetParent(newParent, true);

    /// <summary>Re-parents; with <paramref name="worldPositionStays"/> the world position, rotation and scale are kept.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays)
    {
        if (newParent == parent) return;
        // Starting at the new parent itself also rejects parenting a transform to itself. A loop
        // would make each walk up the tree endless.
        for (var p = newParent; p is not null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"Cannot parent '{name}' under its own descendant.");

        // Active state and world values must be read before relinking, since all of them depend on
        // the old parent.
        bool wasActive = gameObject.activeInHierarchy;
        Vector3 worldPos = position;
        Quaternion worldRot = rotation;
        Vector3 worldScale = lossyScale;

        parent?._children.Remove(this);
        parent = newParent;
        newParent?._children.Add(this);
        gameObject.World.ParentChanged(gameObject);

        if (worldPositionStays)
        {
            _worldDirty = true;
            // Each value is re-expressed under the new parent: world x 5 below an unrotated,
            // unscaled parent at x 2 becomes local 3, and world scale 6 below scale 2 becomes 3.
            position = worldPos;
            rotation = worldRot;
            var ps = parent?.lossyScale ?? Vector3.One;
            localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        // Needed even after the setters above, which return early when a local value is unchanged
        // although the world matrix now differs. It also covers the case where local values are
        // kept.
        Invalidate();
        // Comes last, so OnEnable and OnDisable see the final parent and position.
        if (wasActive != gameObject.activeInHierarchy) gameObject.World.Lifecycle.HierarchyActiveChanged(gameObject);
    }

    /// <summary>
    /// With a parent scale of zero no local value can restore the world scale, so the world value
    /// is used as it is.
    /// </summary>
    static float Div(float a, float b) => b == 0 ? a : a / b;

    public int GetSiblingIndex() => parent is null ? gameObject.World.RootIndex(gameObject) : parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (parent is null) { gameObject.World.SetRootIndex(gameObject, index); return; }
        parent._children.Remove(this);
        // The clamp uses the count after removal: with three children, int.MaxValue becomes 2, the
        // last place. Matrices do not depend on order, so Version is left alone.
        parent._children.Insert(Math.Clamp(index, 0, parent._children.Count), this);
        gameObject.World.MarkDirty();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Direct child by name, or a path such as "a/b".</summary>
    public Transform? Find(string path)
    {
        Transform? cur = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // The first live match at each level is final: with two children named "a", the path
            // "a/b" searches only the first. Inactive children are found too.
            foreach (var c in cur!._children)
                if (c.name == part && !c.gameObject.IsDestroyed) { next = c; break; }
            if (next is null) return null;
            cur = next;
        }
        return cur;
    }

    /// <summary>
    /// A transform counts as a child of itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>
    /// Unlinks only the parent's side; the child's own parent reference stays set.
    /// </summary>
    internal void RemoveChildInternal(Transform child) => _children.Remove(child);

    void Invalidate()
    {
        MarkWorldDirty();
        gameObject.World.MarkDirty();
    }

    void MarkWorldDirty()
    {
        _worldDirty = true;
        Version++;
        // Descendants are visited even when already stale, because their Version has to move with
        // each change.
        foreach (var c in _children) c.MarkWorldDirty();
    }
}
