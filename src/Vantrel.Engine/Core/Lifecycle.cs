/*
 * Drives component callbacks from attachment to destruction. Attached queues a component for Start
 * and for the frame callbacks its type overrides, then wakes it if its object is active; later
 * changes of enabled or active state go through Activate and Deactivate. RunStarts has to come
 * before the update runs, because Run skips components that have not started. The flags on the
 * component keep Awake and Start to one call and pair OnEnable with OnDisable.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Vantrel.Engine;

/// <summary>Calls the component callbacks in the right order and keeps the per-frame lists.</summary>
internal sealed class Lifecycle
{
    readonly World _world;

    public Lifecycle(World world) => _world = world;

    readonly List<Component> _toStart = new();
    readonly List<Component> _updating = new();
    readonly List<Component> _lateUpdating = new();
    /// <summary>
    /// Copy walked while callbacks add to or remove from the real lists. RunStarts and Run share
    /// it, so a callback must not re-enter either of them.
    /// </summary>
    readonly List<Component> _snapshot = new();
    static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> Overrides = new();

    static (bool Update, bool LateUpdate) OverridesOf(Component c)
    {
        var type = c.GetType();
        if (Overrides.TryGetValue(type, out var found)) return found;
        found = (Overrides_(type, nameof(Component.Update)), Overrides_(type, nameof(Component.LateUpdate)));
        Overrides.TryAdd(type, found);
        return found;
    }

    static bool Overrides_([DynamicallyAccessedMembers(Component.CallbackMembers)] Type t, string method)
    {
        var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        // Reflection returns the most derived version, so a declaring type of Component means
        // there is no override and the type stays out of that frame list.
        return m is not null && m.DeclaringType != typeof(Component);
    }

    public void Attached(Component c)
    {
        var overrides = OverridesOf(c);
        if (overrides.Update) _updating.Add(c);
        if (overrides.LateUpdate) _lateUpdating.Add(c);
        _toStart.Add(c);
        if (c.gameObject.activeInHierarchy) Activate(c);
    }

    void Activate(Component c)
    {
        if (!c.awoken)
        {
            // Set before the call, so an Awake that toggles its object's active state is not run
            // again.
            c.awoken = true;
            c.Awake();
            if (c.IsDestroyPending || c.gameObject.IsDestroyPending) return;
        }
        // Checked after Awake, which may have disabled the component or deactivated its object.
        if (c.enabled && !c.enabledCalled && c.gameObject.activeInHierarchy)
        {
            c.enabledCalled = true;
            c.OnEnable();
        }
    }

    void Deactivate(Component c)
    {
        if (c.enabledCalled)
        {
            c.enabledCalled = false;
            c.OnDisable();
        }
    }

    public void RefreshEnabled(Component c)
    {
        if (!c.gameObject.activeInHierarchy) return;
        if (c.enabled) Activate(c); else Deactivate(c);
    }

    public void HierarchyActiveChanged(GameObject go)
    {
        bool active = go.activeInHierarchy;
        if (!active) go.deactivations++;
        foreach (var c in go.Components.ToArray())
            if (active) Activate(c); else Deactivate(c);
        // A child switched off by its own flag was inactive before and still is, so its branch
        // sees no change.
        foreach (var child in go.transform.Children.ToArray())
            if (child.gameObject.activeSelf) HierarchyActiveChanged(child.gameObject);
    }

    public void RunStarts()
    {
        if (_toStart.Count == 0) return;
        _snapshot.Clear();
        _snapshot.AddRange(_toStart);
        foreach (var c in _snapshot)
        {
            if (c.IsDestroyed) { _toStart.Remove(c); continue; }
            if (c.started || !c.isActiveAndEnabled) continue;
            // Set before Start runs, so a Start that throws is not retried. Components skipped
            // above as disabled or inactive stay queued for a later frame.
            c.started = true;
            _toStart.Remove(c);
            Call(c, static c => c.Start());
        }
    }

    public void RunUpdates() => Run(_updating, static c => c.Update());
    public void RunLateUpdates() => Run(_lateUpdating, static c => c.LateUpdate());

    void Run(List<Component> list, Action<Component> call)
    {
        _snapshot.Clear();
        _snapshot.AddRange(list);
        // Tested just before each call, because an earlier callback in the same pass may have
        // disabled or destroyed this one.
        foreach (var c in _snapshot)
            if (c.started && !c.IsDestroyed && c.isActiveAndEnabled) Call(c, call);
    }

    /// <summary>One callback; when the world guards its frames a throw is reported and the next callback runs.</summary>
    void Call(Component c, Action<Component> call)
    {
        if (!_world.GuardsFrames)
        {
            call(c);
            return;
        }
        try
        {
            call(c);
        }
        catch (Exception e)
        {
            _world.Fault(e);
        }
    }

    public void Destroyed(Component c)
    {
        // OnDisable comes before OnDestroy, and the destroyed mark is set after both, so they
        // still see a live component. One that never woke gets no OnDestroy.
        Deactivate(c);
        if (c.awoken) c.OnDestroy();
        c.IsDestroyed = true;
        _toStart.Remove(c);
        _updating.Remove(c);
        _lateUpdating.Remove(c);
    }
}
