namespace Vantrel.Engine;

/// <summary>
/// One running game: the scene graph, the clock and the frame loop.
/// Frame order: input, starts, updates, routines and delayed actions, tweens, late updates,
/// destroy queue, scene change; then the backend draws.
/// </summary>
public sealed class World
{
    [ThreadStatic] static World? _current;

    readonly List<GameObject> _roots = new();
    readonly List<GameObject> _all = new();
    readonly List<EngineObject> _destroyQueue = new();
    readonly List<(string Name, Action<World> Build)> _scenes = new();
    int _pendingScene = -1;
    double _lastClock;

    /// <summary>The world that new objects join by default: the last one created on this thread.</summary>
    public static World Current => _current ?? throw new InvalidOperationException("No world exists: create a World first.");
    public static bool HasCurrent => _current is not null;

    public World(IClock clock)
    {
        Clock = clock;
        _lastClock = clock.Now;
        _current = this;
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Tweens = new TweenManager(this);
        Input = new InputSystem(this);
        Resources = new ResourceLibrary(this);
    }

    public IClock Clock { get; }
    internal Lifecycle Lifecycle { get; }
    public RoutineScheduler Routines { get; }
    public TweenManager Tweens { get; }
    public InputSystem Input { get; }

    /// <summary>Where sound goes; silent until the backend installs its device.</summary>
    public IAudioBackend Audio { get; set; } = new SilentAudio();

    /// <summary>Templates by name and folders of sprites.</summary>
    public ResourceLibrary Resources { get; }

    /// <summary>Every random draw of the game; unseeded until the host installs a seeded one.</summary>
    public GameRandom Random { get; set; } = new GameRandom();

    /// <summary>Persistent settings; in memory until the host installs the player's file.</summary>
    public Prefs Prefs { get; set; } = Prefs.InMemory();

    /// <summary>Text widths; an estimate until the backend installs its font.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new EstimatedTextMeasurer();

    /// <summary>Seconds of game time since the world started, as of the current frame.</summary>
    public float time { get; private set; }
    public float deltaTime { get; private set; }
    public int frameCount { get; private set; }

    /// <summary>Largest step one frame may take (a long stall does not make everything jump). Zero: no limit.</summary>
    public float MaxDeltaTime { get; set; }

    /// <summary>Something visible changed since the last draw.</summary>
    public bool NeedsRedraw { get; private set; } = true;
    public void MarkDirty() => NeedsRedraw = true;
    public void ClearDirty() => NeedsRedraw = false;

    /// <summary>Something is animating: the backend keeps drawing at full rate.</summary>
    public bool IsAnimating => Tweens.ActiveCount > 0;

    double _wakeAt = double.PositiveInfinity;

    /// <summary>
    /// Seconds of game time until the next piece of pending work: a tween that moves, a timed routine, a scene
    /// change or a wake-up asked for with <see cref="WakeIn"/>. Zero means run the next frame at once; infinity,
    /// nothing is pending until input arrives. The backend sleeps this long on a still screen.
    /// </summary>
    public double SecondsUntilDue
    {
        get
        {
            if (_pendingScene >= 0 || _destroyQueue.Count > 0) return 0;
            double soonest = Math.Min(Tweens.SecondsUntilDue(), Routines.SecondsUntilDue());
            if (_wakeAt < double.PositiveInfinity) soonest = Math.Min(soonest, Math.Max(0, _wakeAt - time));
            return soonest;
        }
    }

    /// <summary>For timers kept in an update: asks for a frame <paramref name="seconds"/> of game time from now even if nothing else is due.</summary>
    public void WakeIn(double seconds)
    {
        double at = time + Math.Max(0, seconds);
        if (at < _wakeAt || _wakeAt <= time) _wakeAt = at;
    }

    /// <summary>Set when the game asks to close; the host ends its frame loop and shuts down as usual.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    public int SceneGeneration { get; private set; }
    public int ActiveSceneIndex { get; private set; } = -1;
    public string ActiveSceneName => ActiveSceneIndex >= 0 ? _scenes[ActiveSceneIndex].Name : "";
    public int SceneCount => _scenes.Count;
    public event Action<World>? SceneLoaded;

    public IReadOnlyList<GameObject> RootObjects => _roots;
    public IReadOnlyList<GameObject> AllObjects => _all;

    public void MakeCurrent() => _current = this;

    // ---- frame loop ----

    /// <summary>Runs one frame with the time the clock has moved since the last frame.</summary>
    public void Step()
    {
        double now = Clock.Now;
        float dt = (float)(now - _lastClock);
        _lastClock = now;
        if (MaxDeltaTime > 0 && dt > MaxDeltaTime) dt = MaxDeltaTime;
        RunFrame(dt);
    }

    void RunFrame(float dt)
    {
        _current = this;
        deltaTime = dt;
        time += dt;
        frameCount++;
        if (_wakeAt <= time) _wakeAt = double.PositiveInfinity;
        Guard(static w => w.Input.Process());
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Guard(static w => w.Routines.Tick());
        Guard(static w => w.Tweens.Tick(w.deltaTime));
        Lifecycle.RunLateUpdates();
        Guard(static w => w.FlushDestroyed());
        Guard(static w => w.Audio.Update());
        if (_pendingScene >= 0) Guard(static w => w.SwitchScene());
    }

    /// <summary>
    /// Raised when a frame callback throws. With a handler the frame goes on with the next callback (a failing
    /// component does not stop the others); without one the exception leaves <see cref="Step"/> as before.
    /// </summary>
    public event Action<Exception>? FrameFaulted;

    /// <summary>Frame callbacks that have thrown since the world was made.</summary>
    public int FrameFaults { get; private set; }

    internal bool GuardsFrames => FrameFaulted is not null;

    internal void Fault(Exception exception)
    {
        FrameFaults++;
        FrameFaulted?.Invoke(exception);
    }

    void Guard(Action<World> phase)
    {
        if (!GuardsFrames)
        {
            phase(this);
            return;
        }
        try
        {
            phase(this);
        }
        catch (Exception e)
        {
            Fault(e);
        }
    }

    /// <summary>Advances a manual clock by <paramref name="seconds"/> in frames of <paramref name="frame"/> seconds.</summary>
    public void Run(double seconds, double frame = 1.0 / 60)
    {
        if (Clock is not ManualClock manual) throw new InvalidOperationException("Run needs a ManualClock.");
        double left = seconds;
        while (left > 1e-9)
        {
            double step = Math.Min(frame, left);
            manual.Advance(step);
            Step();
            left -= step;
        }
    }

    /// <summary>Runs frames on a manual clock until the condition holds or the time is up. Returns the condition.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds, double frame = 1.0 / 60)
    {
        if (Clock is not ManualClock manual) throw new InvalidOperationException("RunUntil needs a ManualClock.");
        double spent = 0;
        while (!condition())
        {
            if (spent >= maxSeconds) return false;
            manual.Advance(frame);
            Step();
            spent += frame;
        }
        return true;
    }

    // ---- registry ----

    internal void Register(GameObject go)
    {
        _all.Add(go);
        _roots.Add(go);
        MarkDirty();
    }

    internal void ParentChanged(GameObject go)
    {
        bool isRoot = go.transform.parent is null;
        bool listed = _roots.Contains(go);
        if (isRoot && !listed) _roots.Add(go);
        else if (!isRoot && listed) _roots.Remove(go);
        MarkDirty();
    }

    internal int RootIndex(GameObject go) => _roots.IndexOf(go);

    internal void SetRootIndex(GameObject go, int index)
    {
        _roots.Remove(go);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
        MarkDirty();
    }

    // ---- destroy ----

    /// <summary>Destroys an object or a component at the end of the frame, with its children.</summary>
    public void Destroy(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed || obj.IsDestroyPending) return;
        obj.IsDestroyPending = true;
        if (obj is GameObject go) MarkSubtreePending(go);
        _destroyQueue.Add(obj);
    }

    static void MarkSubtreePending(GameObject go)
    {
        go.IsDestroyPending = true;
        foreach (var c in go.Components) c.IsDestroyPending = true;
        foreach (var child in go.transform.Children) MarkSubtreePending(child.gameObject);
    }

    /// <summary>Destroys at once, without waiting for the end of the frame.</summary>
    public void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        switch (obj)
        {
            case GameObject go: DestroyGameObject(go); break;
            case Component c:
                Lifecycle.Destroyed(c);
                c.gameObject.DetachComponent(c);
                break;
        }
        MarkDirty();
    }

    void DestroyGameObject(GameObject go)
    {
        if (go.IsDestroyed) return;
        foreach (var child in go.transform.Children.ToArray()) DestroyGameObject(child.gameObject);
        foreach (var c in go.Components.ToArray())
            if (!c.IsDestroyed) Lifecycle.Destroyed(c);
        go.IsDestroyed = true;
        go.IsDestroyPending = true;
        go.transform.parent?.RemoveChildInternal(go.transform);
        _roots.Remove(go);
        _all.Remove(go);
    }

    void FlushDestroyed()
    {
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var obj in batch) DestroyImmediate(obj);
        }
    }

    /// <summary>Keeps a root object (and its children) alive across scene changes.</summary>
    public void DontDestroyOnLoad(GameObject go)
    {
        var root = go.transform;
        while (root.parent is not null) root = root.parent;
        root.gameObject.Persistent = true;
    }

    // ---- find ----

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var go in _all)
        {
            if (go.IsDestroyPending || (!includeInactive && !go.activeInHierarchy)) continue;
            var c = go.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var go in _all)
        {
            if (go.IsDestroyPending || (!includeInactive && !go.activeInHierarchy)) continue;
            foreach (var c in go.Components)
                if (c is T t && !c.IsDestroyPending) list.Add(t);
        }
        return list;
    }

    /// <summary>An active object by name, or a path "root/child" from a root.</summary>
    public GameObject? Find(string name)
    {
        if (name.Contains('/'))
        {
            int slash = name.IndexOf('/');
            foreach (var r in _roots)
                if (r.name == name[..slash] && r.activeInHierarchy && !r.IsDestroyPending)
                {
                    var t = r.transform.Find(name[(slash + 1)..]);
                    if (t is not null && t.gameObject.activeInHierarchy) return t.gameObject;
                }
            return null;
        }
        foreach (var go in _all)
            if (go.name == name && !go.IsDestroyPending && go.activeInHierarchy) return go;
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var go in _all)
            if (go.tag == tag && !go.IsDestroyPending && go.activeInHierarchy) return go;
        return null;
    }

    public List<GameObject> FindGameObjectsWithTag(string tag)
        => _all.Where(go => go.tag == tag && !go.IsDestroyPending && go.activeInHierarchy).ToList();

    // ---- scenes ----

    /// <summary>Registers a scene builder; scenes are numbered in the order registered.</summary>
    public int AddScene(string name, Action<World> build)
    {
        _scenes.Add((name, build));
        return _scenes.Count - 1;
    }

    public int SceneIndex(string name) => _scenes.FindIndex(s => s.Name == name);

    /// <summary>Loads a scene at the end of the current frame (or at once when no frame is running yet).</summary>
    public void LoadScene(int index)
    {
        if (index < 0 || index >= _scenes.Count) throw new ArgumentOutOfRangeException(nameof(index), $"No scene {index}.");
        _pendingScene = index;
    }

    public void LoadScene(string name)
    {
        int index = SceneIndex(name);
        if (index < 0) throw new ArgumentException($"No scene named '{name}'.", nameof(name));
        LoadScene(index);
    }

    /// <summary>Builds a scene now, dropping the objects of the previous one.</summary>
    public void LoadSceneNow(int index)
    {
        _pendingScene = index;
        SwitchScene();
    }

    void SwitchScene()
    {
        int index = _pendingScene;
        _pendingScene = -1;
        _current = this;
        foreach (var go in _roots.ToArray())
            if (!go.Persistent) DestroyGameObject(go);
        FlushDestroyed();
        SceneGeneration++;
        ActiveSceneIndex = index;
        _scenes[index].Build(this);
        MarkDirty();
        SceneLoaded?.Invoke(this);
    }
}
