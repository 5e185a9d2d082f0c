/*
 * Scales a sprite from the main camera's orthographic size and aspect. LateUpdate compares both
 * with the values of the last fit and picks one of two scaling methods by isFixed. Clearing
 * isScaled forces a new fit; changing isFixed alone does not.
 */
using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.App.Screen;

/// <summary>Stretches (or uniformly scales) a full-screen sprite to cover the camera's view; refits when the window changes.</summary>
public sealed class ResizeSprite : Component
{
    public SpriteRenderer? spriteRenderer;
    public bool isFixed = true;
    public bool isScaled;

    float _fittedSize;
    float _fittedAspect;

    protected override void Awake() => spriteRenderer ??= GetComponent<SpriteRenderer>();

    protected override void LateUpdate()
    {
        var cam = Camera.main;
        if (cam is null) return;
        if (isScaled && cam.orthographicSize == _fittedSize && cam.aspect == _fittedAspect) return;
        if (isFixed) resizeFitXY(cam); else resizeCropCenter(cam);
        _fittedSize = cam.orthographicSize;
        _fittedAspect = cam.aspect;
        isScaled = true;
    }

    public void resizeFitXY(Camera cam)
    {
        var sprite = spriteRenderer?.sprite;
        if (sprite is null) return;
        float h = 2f * cam.orthographicSize;
        float w = h * cam.aspect;
        // A camera size of 3.6 at 16:9 shows 12.8 × 7.2, so a 6.4 × 7.2 sprite gets scale (2, 1)
        // and is distorted.
        transform.localScale = new Vector3(w / sprite.Size.X, h / sprite.Size.Y, 1f);
    }

    public void resizeCropCenter(Camera cam)
    {
        var sprite = spriteRenderer?.sprite;
        if (sprite is null) return;
        float h = 2f * cam.orthographicSize;
        float w = h * cam.aspect;
        // One factor for both axes keeps the proportions: the view's longer side chooses it,
        // height on a tie.
        float s = w > h ? w / sprite.Size.X : h / sprite.Size.Y;
        transform.localScale = new Vector3(s, s, 1f);
    }
}
