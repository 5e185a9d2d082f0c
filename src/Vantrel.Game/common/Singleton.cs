using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Vantrel.Engine;

namespace Vantrel.Game.Common;

/// <summary>
/// A component found or created once and kept across scene changes (settings, sound, scene switching).
/// The instance and the quitting flag belong to the current world, so separate worlds (tests) never share one.
/// </summary>
public abstract class Singleton<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] T> : Component where T : Component
{
    sealed class Slot
    {
        public T? instance;
        public bool quitting;
    }

    static readonly ConditionalWeakTable<World, Slot> Slots = new();

    /// <summary>Held while the instance is looked up or created.</summary>
    protected static readonly object _lock = new();

    static Slot SlotOf(World world) => Slots.GetValue(world, _ => new Slot());

    static Slot CurrentSlot => SlotOf(World.Current);

    /// <summary>The one live object of the current world, if any (destroyed objects read as none).</summary>
    protected static T? _instance
    {
        get => CurrentSlot.instance is { } t && t.Exists() ? t : null;
        set => CurrentSlot.instance = value;
    }

    /// <summary>Set once an object of type T has been destroyed: no new instance is made after that.</summary>
    public static bool applicationIsQuitting
    {
        get => CurrentSlot.quitting;
        set => CurrentSlot.quitting = value;
    }

    /// <summary>
    /// The live T, found in the scene or created (from the template named after T, else an empty object);
    /// none once an object of type T has been destroyed.
    /// </summary>
    public static T? Instance
    {
        get
        {
            string typeName = typeof(T).Name;
            if (applicationIsQuitting)
            {
                PlatformLog.Warning("[Singleton] Instance '" + typeName + "' already destroyed on application quit. Won't create again - returning null.");
                return null;
            }
            lock (_lock)
            {
                var current = _instance;
                if (current is not null) return current;

                var world = World.Current;
                current = world.FindObjectOfType<T>();
                _instance = current;
                if (world.FindObjectsOfType<T>().Count > 1)
                {
                    PlatformLog.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopenning the scene might fix it.");
                    return current;
                }
                if (current is not null)
                {
                    PlatformLog.Info("[Singleton] Using instance already created: " + current.gameObject.name);
                    return current;
                }

                var created = FromTemplate(world, typeName) ?? CreateEmpty(world, typeName);
                _instance = created;
                Log.i(created);
                world.DontDestroyOnLoad(created.gameObject);
                PlatformLog.Info("[Singleton] An instance of " + typeName + " is needed in the scene, so '" + created.gameObject.name + "' was created with DontDestroyOnLoad.");
                return created;
            }
        }
        set
        {
            if (value is null)
            {
                _instance = null;
                return;
            }
            SlotOf(value.World).instance = value;
            value.World.DontDestroyOnLoad(value.gameObject);
        }
    }

    static T? FromTemplate(World world, string typeName)
    {
        if (!world.Resources.HasTemplate(typeName)) return null;
        GameObject? go = null;
        try
        {
            go = world.Resources.Instantiate(typeName);
            var found = go?.GetComponent<T>();
            if (found is not null) return found;
            PlatformLog.Warning("[Singleton] template '" + typeName + "' has no " + typeName + "; using an empty object");
        }
        catch (Exception ex)
        {
            PlatformLog.Error("[Singleton] template '" + typeName + "' failed: " + ex.Message + "; using an empty object");
        }
        if (go is not null) world.DestroyImmediate(go);
        return null;
    }

    static T CreateEmpty(World world, string typeName)
    {
        var go = new GameObject(world, "(singleton) " + typeName);
        return (T)go.AddComponent(typeof(T));
    }

    // A component's own name is its object's name.
    public override string ToString() => gameObject.name + " (" + GetType().Name + ")";

    /// <summary>Types that override this must call it.</summary>
    protected override void OnDestroy()
    {
        SlotOf(World).quitting = true;
    }
}
