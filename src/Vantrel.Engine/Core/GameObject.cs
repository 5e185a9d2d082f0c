/*
 * Ties one Transform and a list of components to a World. Construction registers the object before
 * parenting it, and adding a component hands it to the world's Lifecycle, which may run its
 * callbacks at once. Whether an object is active is worked out on each read from its own flag and
 * its ancestors' flags, so no cached state has to be kept in step down the tree. Component lookups
 * go in attachment order and pass over destroyed components.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vantrel.Engine;

/// <summary>A node of the scene graph: a transform plus components.</summary>
public sealed class GameObject : EngineObject
{
    readonly List<Component> _components = new();
    bool _activeSelf = true;

    public World World { get; }
    public Transform transform { get; }
    public string tag { get; set; } = "";

    /// <summary>Survives scene changes (set by <see cref="World.DontDestroyOnLoad"/>).</summary>
    public bool Persistent { get; internal set; }

    /// <summary>Index of the scene load that created it; used to drop scene objects on a scene change.</summary>
    internal int sceneGeneration;

    /// <summary>Times the object left the active hierarchy; routines compare it to drop, not pause.</summary>
    internal int deactivations;

    public GameObject(string name = "GameObject", Transform? parent = null) : this(World.Current, name, parent) { }

    /// <summary>
    /// The object is registered before SetParent, which reports the move to the world. Passing
    /// false keeps the fresh local values, so the new object starts at its parent's origin,
    /// unrotated and unscaled relative to it.
    /// </summary>
    public GameObject(World world, string name = "GameObject", Transform? parent = null)
    {
        World = world ?? throw new InvalidOperationException("No world exists: create a World first.");
        this.name = name;
        transform = new Transform(this);
        sceneGeneration = world.SceneGeneration;
        world.Register(this);
        if (parent is not null) transform.SetParent(parent, false);
    }

    public IReadOnlyList<Component> Components => _components;

    public bool activeSelf => _activeSelf;

    public bool activeInHierarchy
    {
        get
        {
            if (IsDestroyed) return false;
            for (var t = transform; t is not null; t = t.parent)
                if (!t.gameObject._activeSelf) return false;
            return true;
        }
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        // Callbacks follow the effective state, not the flag. Under an inactive parent it is false
        // before and after, so only the flag is stored, and it counts once the parent is
        // activated.
        bool before = activeInHierarchy;
        _activeSelf = value;
        if (before != activeInHierarchy) World.Lifecycle.HierarchyActiveChanged(this);
        World.MarkDirty();
    }

    /// <summary>
    /// On an active object Awake, and OnEnable if the component is enabled, have run before this
    /// returns, so values the caller sets afterwards come too late for them but in time for Start.
    /// </summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    public Component AddComponent([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] Type type)
    {
        var c = (Component)Activator.CreateInstance(type)!;
        AttachComponent(c);
        return c;
    }

    void AttachComponent(Component c)
    {
        // The owner is set first because the component reaches its world and transform through it.
        // It is listed before Attached so that its own Awake can already find it with
        // GetComponent.
        c.gameObject = this;
        _components.Add(c);
        World.Lifecycle.Attached(c);
        World.MarkDirty();
    }

    internal void DetachComponent(Component c) => _components.Remove(c);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>First T on this object or any descendant, depth first. Inactive objects are searched only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || activeInHierarchy)
        {
            var own = GetComponent<T>();
            if (own is not null) return own;
        }
        foreach (var child in transform.Children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        // The whole branch can be dropped here, since nothing below an inactive object is active
        // in the hierarchy.
        if (!includeInactive && !activeInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in transform.Children)
            child.gameObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>
    /// The search starts at this object itself and does not look at active state.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public bool CompareTag(string t) => tag == t;
}
