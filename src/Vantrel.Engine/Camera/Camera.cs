using System.Numerics;

namespace Vantrel.Engine;

/// <summary>
/// Orthographic 2D camera looking along +z from its transform's position. Screen pixels have their origin
/// at the top-left with y down, as the backend reports them; a screen point's z is the distance in front
/// of the camera.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>At 1280 x 720 a half height of 3.6 units gives 100 pixels to a unit.</summary>
    public const float ReferenceOrthographicSize = 3.6f;

    float _orthographicSize = ReferenceOrthographicSize;
    Color _backgroundColor = Color.black;

    /// <summary>Half the visible height in world units.</summary>
    public float orthographicSize
    {
        get => _orthographicSize;
        set { _orthographicSize = value > 1e-4f ? value : 1e-4f; World.MarkDirty(); }
    }

    public Color backgroundColor { get => _backgroundColor; set { _backgroundColor = value; World.MarkDirty(); } }

    /// <summary>Width over height of the window.</summary>
    public float aspect => (float)pixelWidth / pixelHeight;

    public int pixelWidth => World.Input.ScreenWidth;
    public int pixelHeight => World.Input.ScreenHeight;

    /// <summary>Screen pixels per world unit.</summary>
    public float pixelsPerUnit => pixelHeight / (2f * _orthographicSize);

    /// <summary>The main camera of the current world: the first enabled one tagged "MainCamera", else the first enabled one.</summary>
    public static Camera? main => World.HasCurrent ? MainOf(World.Current) : null;

    public static Camera? MainOf(World world)
    {
        var cams = WorldView.Of(world).Cameras;
        Camera? first = null;
        for (int i = 0; i < cams.Count; i++)
        {
            var c = cams[i];
            if (!c.isActiveAndEnabled) continue;
            if (c.gameObject.tag == "MainCamera") return c;
            first ??= c;
        }
        return first;
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
        => ScreenToWorld(transform.position, _orthographicSize, pixelWidth, pixelHeight, screen);

    public Vector3 WorldToScreenPoint(Vector3 world)
        => WorldToScreen(transform.position, _orthographicSize, pixelWidth, pixelHeight, world);

    public Vector2 ScreenToWorldPoint(Vector2 screen)
    {
        var w = ScreenToWorldPoint(new Vector3(screen, 0));
        return new Vector2(w.X, w.Y);
    }

    internal static Vector3 ScreenToWorld(Vector3 camPos, float size, int width, int height, Vector3 screen)
    {
        float ppu = height / (2f * size);
        return new Vector3(
            camPos.X + (screen.X - width * 0.5f) / ppu,
            camPos.Y - (screen.Y - height * 0.5f) / ppu,
            camPos.Z + screen.Z);
    }

    internal static Vector3 WorldToScreen(Vector3 camPos, float size, int width, int height, Vector3 world)
    {
        float ppu = height / (2f * size);
        return new Vector3(
            width * 0.5f + (world.X - camPos.X) * ppu,
            height * 0.5f - (world.Y - camPos.Y) * ppu,
            world.Z - camPos.Z);
    }

    protected internal override void OnEnable()
    {
        var cams = WorldView.Of(World).Cameras;
        if (!cams.Contains(this)) cams.Add(this);
        World.MarkDirty();
    }

    protected internal override void OnDisable()
    {
        WorldView.Of(World).Cameras.Remove(this);
        World.MarkDirty();
    }

    protected internal override void OnDestroy() => WorldView.Of(World).Cameras.Remove(this);
}
