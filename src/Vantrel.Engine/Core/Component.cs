using System.Diagnostics.CodeAnalysis;

namespace Vantrel.Engine;

/// <summary>
/// A piece of behaviour or data attached to a <see cref="GameObject"/>.
/// Lifecycle: Awake when attached (or when the object first becomes active), OnEnable,
/// Start before the first Update, Update / LateUpdate every frame, OnDisable, OnDestroy.
/// </summary>
// The world looks up which frame callbacks a component overrides, so trimming keeps its methods.
[DynamicallyAccessedMembers(CallbackMembers)]
public abstract partial class Component : EngineObject
{
    internal const DynamicallyAccessedMemberTypes CallbackMembers = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    bool _enabled = true;
    internal bool awoken;
    internal bool started;
    internal bool enabledCalled;

    public GameObject gameObject { get; internal set; } = null!;
    public Transform transform => gameObject.transform;
    public World World => gameObject.World;

    /// <summary>Whether Update runs and whether the component takes part (renderers draw, colliders hit).</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            gameObject.World.Lifecycle.RefreshEnabled(this);
            World.MarkDirty();
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool isActiveAndEnabled => _enabled && gameObject.activeInHierarchy && !IsDestroyed;

    public new string name { get => gameObject.name; set => gameObject.name = value; }

    public override string ToString() => $"{gameObject?.name} ({GetType().Name})";
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => gameObject.AddComponent<T>();
}
