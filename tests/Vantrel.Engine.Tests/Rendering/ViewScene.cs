/*
 * Builds small worlds for the view tests and drives them by pointer and frame. The constructor
 * sets the screen size and adds the main camera, the helpers place sprites and canvas elements,
 * and the pointer methods queue input and then run a frame so that it is handled. Draw collects
 * the commands for the world as it stands, without advancing it. Each Box carries a Recorder,
 * whose event list shows what input reached that object.
 */
using System.Numerics;

namespace Vantrel.Engine.Tests;

/// <summary>A world with a main camera and helpers to place sprites, hit boxes and canvas elements.</summary>
internal sealed class ViewScene
{
    public readonly World World = new(new ManualClock());
    public readonly Camera Camera;
    /// <summary>
    /// Shared by all boxes, so a test can recognise a sprite's draw command by comparing texture
    /// references.
    /// </summary>
    public static readonly Texture2D Tex = new(100, 100, "white");

    /// <summary>
    /// The camera sits at z = -10, facing the sprites that Box puts at z = 0 unless told otherwise.
    /// </summary>
    public ViewScene(int width = 1280, int height = 720)
    {
        World.Input.SetScreenSize(width, height);
        var cam = new GameObject(World, "Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0, 0, -10);
        Camera = cam.AddComponent<Camera>();
    }

    /// <summary>A one-unit sprite (100 px at the reference view) with a box of the same size.</summary>
    public GameObject Box(string name, float x, float y, float z = 0, int order = 0, Transform? parent = null)
    {
        var go = new GameObject(World, name, parent);
        go.transform.localPosition = new Vector3(x, y, z);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = new Sprite(Tex, name);
        sr.sortingOrder = order;
        go.AddComponent<BoxCollider2D>();
        go.AddComponent<Recorder>();
        return go;
    }

    public Canvas Canvas()
    {
        var go = new GameObject(World, "Canvas");
        return go.AddComponent<Canvas>();
    }

    /// <summary>
    /// Pass image: false for an element that should draw nothing of its own, such as a text label.
    /// </summary>
    public UIRect Element(string name, Transform parent, Vector2 anchor, Vector2 pos, Vector2 size, bool image = true)
    {
        var go = new GameObject(World, name, parent);
        var r = go.AddComponent<UIRect>();
        r.Place(anchor, pos, size);
        if (image) go.AddComponent<UIImage>();
        return r;
    }

    /// <summary>Queues a press, moves and a release at screen points and runs a frame after each.</summary>
    public void Press(Vector2 p) { World.Input.PointerDown(p); Frame(); }
    public void MoveTo(Vector2 p) { World.Input.PointerMove(p); Frame(); }
    public void Release(Vector2 p) { World.Input.PointerUp(p); Frame(); }
    /// <summary>
    /// Takes two frames, as the press and the release are each handled in their own.
    /// </summary>
    public void Tap(Vector2 p) { Press(p); Release(p); }
    public void Frame() => World.Run(1.0 / 60);

    /// <summary>
    /// Gives the point to hand to Press or Tap to hit this object; the depth from the camera is
    /// dropped.
    /// </summary>
    public Vector2 ScreenOf(GameObject go) => ToV2(Camera.WorldToScreenPoint(go.transform.position));
    static Vector2 ToV2(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Fills a fresh list on each call, so results from before and after a change can be compared.
    /// </summary>
    public List<DrawCommand> Draw()
    {
        var list = new List<DrawCommand>();
        SceneRenderer.Build(World, list);
        return list;
    }
}

/// <summary>Writes down every pointer event it receives, as "down", "drag", "up", "click", "enter", "exit".</summary>
internal sealed class Recorder : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    public readonly List<string> Events = new();
    public PointerEventData? Last;

    void Note(string what, PointerEventData e) { Events.Add(what); Last = e; }
    public void OnPointerDown(PointerEventData e) => Note("down", e);
    public void OnDrag(PointerEventData e) => Note("drag", e);
    public void OnPointerUp(PointerEventData e) => Note("up", e);
    public void OnPointerClick(PointerEventData e) => Note("click", e);
    public void OnPointerEnter(PointerEventData e) => Note("enter", e);
    public void OnPointerExit(PointerEventData e) => Note("exit", e);

    /// <summary>
    /// Leaves out hover events, which come and go with pointer movement, so a plain tap can be
    /// compared as one string such as "down,up,click".
    /// </summary>
    public string Presses => string.Join(",", Events.Where(e => e is not ("enter" or "exit")));
}
