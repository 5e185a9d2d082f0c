using System.Numerics;

namespace Vantrel.Engine;

/// <summary>
/// Pointer and key input. The backend queues raw events in screen pixels (origin top-left, y down);
/// <see cref="Process"/> dispatches them in order at the start of the next frame. The press goes to the
/// top-most element under the pointer (user interface first, then world hit boxes) and that object keeps
/// the drag and the release wherever the pointer goes.
/// </summary>
public sealed class InputSystem
{
    enum EventKind { Down, Move, Up, KeyDown, KeyUp, Wheel }
    readonly record struct RawEvent(EventKind Kind, Vector2 Position, Key Key);

    readonly World _world;
    readonly List<RawEvent> _queue = new();
    readonly List<RawEvent> _processing = new();
    readonly HashSet<Key> _held = new();
    readonly HashSet<Key> _downThisFrame = new();
    readonly HashSet<Key> _upThisFrame = new();

    bool _buttonHeld, _buttonDownThisFrame, _buttonUpThisFrame;
    Vector2 _frameStartPosition, _pressPosition;
    GameObject? _pressed, _hovered;

    internal InputSystem(World world) => _world = world;

    /// <summary>Window size in pixels; the camera and canvas follow it.</summary>
    public int ScreenWidth { get; private set; } = 1280;
    public int ScreenHeight { get; private set; } = 720;

    public void SetScreenSize(int width, int height)
    {
        if (width <= 0 || height <= 0) return;
        if (width == ScreenWidth && height == ScreenHeight) return;
        ScreenWidth = width;
        ScreenHeight = height;
        _world.MarkDirty();
    }

    /// <summary>The pointer as of the events dispatched so far, in screen pixels.</summary>
    public Vector2 PointerPosition { get; private set; }

    public void PointerDown(Vector2 screen) => _queue.Add(new RawEvent(EventKind.Down, screen, Key.None));
    public void PointerMove(Vector2 screen) => _queue.Add(new RawEvent(EventKind.Move, screen, Key.None));
    public void PointerUp(Vector2 screen) => _queue.Add(new RawEvent(EventKind.Up, screen, Key.None));
    public void KeyDown(Key key) => _queue.Add(new RawEvent(EventKind.KeyDown, default, key));
    public void KeyUp(Key key) => _queue.Add(new RawEvent(EventKind.KeyUp, default, key));

    /// <summary>The mouse wheel turned by some notches (positive away from the user).</summary>
    public void Wheel(float notches) => _queue.Add(new RawEvent(EventKind.Wheel, new Vector2(0, notches), Key.None));

    /// <summary>Wheel notches turned this frame (positive away from the user).</summary>
    public float mouseScrollDelta { get; private set; }

    // ---- per-frame state ----

    public bool GetKey(Key key) => _held.Contains(key);
    public bool GetKeyDown(Key key) => _downThisFrame.Contains(key);
    public bool GetKeyUp(Key key) => _upThisFrame.Contains(key);

    /// <summary>The mouse position in pixels (top-left origin).</summary>
    public Vector2 mousePosition => PointerPosition;

    /// <summary>Only the primary button (0) exists.</summary>
    public bool GetMouseButton(int button) => button == 0 && _buttonHeld;
    public bool GetMouseButtonDown(int button) => button == 0 && _buttonDownThisFrame;
    public bool GetMouseButtonUp(int button) => button == 0 && _buttonUpThisFrame;

    /// <summary>One while the pointer is held, and on the frame it is released.</summary>
    public int touchCount => _buttonHeld || _buttonUpThisFrame ? 1 : 0;

    public Touch GetTouch(int index)
    {
        if (index != 0 || touchCount == 0) throw new ArgumentOutOfRangeException(nameof(index), "No such touch.");
        var delta = PointerPosition - _frameStartPosition;
        var phase = _buttonUpThisFrame ? TouchPhase.Ended
            : _buttonDownThisFrame ? TouchPhase.Began
            : delta != Vector2.Zero ? TouchPhase.Moved : TouchPhase.Stationary;
        return new Touch(0, PointerPosition, delta, phase);
    }

    /// <summary>The object the current press began on, if the pointer is held.</summary>
    public GameObject? pressedObject => _pressed;

    /// <summary>The button or toggle pressed last; cleared by a press on anything else.</summary>
    public GameObject? currentSelectedGameObject { get; private set; }

    /// <summary>Whether a user-interface element that catches the pointer lies under it.</summary>
    public bool IsPointerOverUI => CanvasWalk.HitTest(_world, PointerPosition) is not null;

    public void ClearSelection() => currentSelectedGameObject = null;

    /// <summary>The object under a screen point: the top-most UI element, else the top-most world hit box.</summary>
    public GameObject? HitTest(Vector2 screen, out bool isUI)
    {
        var ui = CanvasWalk.HitTest(_world, screen);
        isUI = ui is not null;
        if (ui is not null) return ui;
        return Physics2D.Raycast(_world, screen)?.gameObject;
    }

    // ---- dispatch ----

    internal void Process()
    {
        _downThisFrame.Clear();
        _upThisFrame.Clear();
        _buttonDownThisFrame = _buttonUpThisFrame = false;
        _frameStartPosition = PointerPosition;
        mouseScrollDelta = 0;
        if (_queue.Count == 0) return;
        // handlers may queue more events; those wait for the next frame
        _processing.Clear();
        _processing.AddRange(_queue);
        _queue.Clear();
        foreach (var e in _processing)
        {
            switch (e.Kind)
            {
                case EventKind.Down: Down(e.Position); break;
                case EventKind.Move: Move(e.Position); break;
                case EventKind.Up: Up(e.Position); break;
                case EventKind.KeyDown:
                    if (_held.Add(e.Key)) _downThisFrame.Add(e.Key);
                    break;
                case EventKind.KeyUp:
                    if (_held.Remove(e.Key)) _upThisFrame.Add(e.Key);
                    break;
                case EventKind.Wheel:
                    mouseScrollDelta += e.Position.Y;
                    break;
            }
        }
        _processing.Clear();
    }

    void Down(Vector2 p)
    {
        if (_buttonHeld) Up(p);
        var delta = p - PointerPosition;
        PointerPosition = p;
        UpdateHover(delta);
        _buttonHeld = true;
        _buttonDownThisFrame = true;
        _pressPosition = p;
        var hit = HitTest(p, out bool isUI);
        _pressed = hit;
        currentSelectedGameObject = isUI && hit is not null && Nearest<Selectable>(hit) is { } sel ? sel.gameObject : null;
        if (hit is null) return;
        Send<IPointerDownHandler>(hit, Data(p, delta, hit, isUI), static (h, d) => h.OnPointerDown(d));
    }

    void Move(Vector2 p)
    {
        var delta = p - PointerPosition;
        if (delta == Vector2.Zero) return;
        PointerPosition = p;
        UpdateHover(delta);
        if (_buttonHeld && _pressed.Exists())
            Send<IDragHandler>(_pressed, Data(p, delta, _hovered, false), static (h, d) => h.OnDrag(d));
    }

    void Up(Vector2 p)
    {
        var delta = p - PointerPosition;
        PointerPosition = p;
        bool wasHeld = _buttonHeld;
        _buttonHeld = false;
        _buttonUpThisFrame = true;
        var pressed = _pressed;
        _pressed = null;
        if (wasHeld && pressed.Exists())
        {
            var over = HitTest(p, out bool isUI);
            var data = Data(p, delta, over, isUI, pressed);
            Send<IPointerUpHandler>(pressed, data, static (h, d) => h.OnPointerUp(d));
            var clickTarget = NearestObjectWith<IPointerClickHandler>(pressed);
            if (over is not null && clickTarget is not null && clickTarget == NearestObjectWith<IPointerClickHandler>(over))
                Send<IPointerClickHandler>(clickTarget, data, static (h, d) => h.OnPointerClick(d));
        }
        UpdateHover(delta);
    }

    void UpdateHover(Vector2 delta)
    {
        var over = HitTest(PointerPosition, out bool isUI);
        if (over == _hovered) return;
        var old = _hovered;
        _hovered = over;
        if (old.Exists()) Send<IPointerExitHandler>(old, Data(PointerPosition, delta, over, isUI), static (h, d) => h.OnPointerExit(d));
        if (over is not null) Send<IPointerEnterHandler>(over, Data(PointerPosition, delta, over, isUI), static (h, d) => h.OnPointerEnter(d));
    }

    PointerEventData Data(Vector2 p, Vector2 delta, GameObject? current, bool isUI, GameObject? press = null) => new()
    {
        position = p,
        delta = delta,
        pressPosition = _pressPosition,
        worldPosition = new ViewProjection(_world).ToWorld(p),
        pointerPress = press ?? _pressed,
        pointerCurrent = current,
        isOverUI = isUI,
    };

    /// <summary>Calls every enabled handler on the nearest object, from <paramref name="start"/> up, that has one.</summary>
    static void Send<T>(GameObject start, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        var target = NearestObjectWith<T>(start);
        if (target is null) return;
        var comps = target.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T handler && comps[i].isActiveAndEnabled) call(handler, data);
    }

    static GameObject? NearestObjectWith<T>(GameObject start) where T : class
    {
        for (var t = start.transform; t is not null; t = t.parent)
        {
            var comps = t.gameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T && comps[i].isActiveAndEnabled) return t.gameObject;
        }
        return null;
    }

    static T? Nearest<T>(GameObject start) where T : Component
    {
        var go = NearestObjectWith<T>(start);
        return go?.GetComponent<T>();
    }
}
