using System.Numerics;

namespace Vantrel.Engine;

/// <summary>World to screen pixels for one frame: the main camera, or the reference view when there is none.</summary>
internal readonly struct ViewProjection
{
    public readonly float CamX, CamY, Ppu, HalfW, HalfH;

    public ViewProjection(World world)
    {
        var cam = Camera.MainOf(world);
        int w = world.Input.ScreenWidth, h = world.Input.ScreenHeight;
        float size = cam?.orthographicSize ?? Camera.ReferenceOrthographicSize;
        var pos = cam is null ? Vector3.Zero : cam.transform.position;
        CamX = pos.X;
        CamY = pos.Y;
        Ppu = h / (2f * size);
        HalfW = w * 0.5f;
        HalfH = h * 0.5f;
    }

    public Vector2 ToScreen(Vector3 p) => new(HalfW + (p.X - CamX) * Ppu, HalfH - (p.Y - CamY) * Ppu);

    public Vector2 ToWorld(Vector2 screen) => new(CamX + (screen.X - HalfW) / Ppu, CamY - (screen.Y - HalfH) / Ppu);
}
