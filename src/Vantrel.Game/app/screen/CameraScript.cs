using Vantrel.Engine;

namespace Vantrel.Game.App.Screen;

/// <summary>
/// Fits the camera so the whole of one picture (the rink) is visible: its full height when the window is as wide
/// or wider than the picture, else its full width. Fits again when the window changes size.
/// </summary>
public sealed class CameraScript : Component
{
    public SpriteRenderer? rink;

    int _width, _height;

    protected override void Start() => Fit();

    protected override void LateUpdate()
    {
        if (World.Input.ScreenWidth != _width || World.Input.ScreenHeight != _height) Fit();
    }

    /// <summary>The orthographic size that shows a w × h picture whole on a screen of the given ratio.</summary>
    public static float FitSize(float w, float h, float screenRatio)
    {
        float a = w / h;
        return screenRatio >= a ? h / 2f : a / screenRatio * h / 2f;
    }

    void Fit()
    {
        _width = World.Input.ScreenWidth;
        _height = World.Input.ScreenHeight;
        var cam = GetComponent<Camera>() ?? Camera.main;
        var sprite = rink?.sprite;
        if (cam is null || sprite is null) return;
        var scale = rink!.transform.lossyScale;
        float w = sprite.Size.X * Math.Abs(scale.X), h = sprite.Size.Y * Math.Abs(scale.Y);
        if (w <= 0 || h <= 0) return;
        cam.orthographicSize = FitSize(w, h, (float)_width / _height);
    }
}
