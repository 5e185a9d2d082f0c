/*
 * Turns a list of draw commands into Raylib calls, in list order, so later commands cover earlier
 * ones. Each command first sets its clip, then goes out as a quad, whose texture comes from the
 * cache, or as text drawn by the font set. The heap keeper is told of each frame before drawing
 * and, through its callbacks, sweeps that same cache and trims the native heap.
 */
using System.Numerics;
using Raylib_cs;
using Vantrel.Engine;
using RColor = Raylib_cs.Color;

namespace Vantrel.Desktop;

/// <summary>Draws the engine's draw commands with Raylib, in order: textured quads, texts and clip rectangles.</summary>
public sealed class DrawListRenderer : IDisposable
{
    readonly TextureCache _textures = new();
    RectI _clip;

    readonly HeapKeeper _heap;

    public DrawListRenderer(FontSet font)
    {
        Font = font;
        NativeHeap.LargeBlocksMapped();
        // The sweep finds only textures whose owners were already collected, so it belongs in the
        // callback that runs after a full collection.
        _heap = new HeapKeeper(() =>
        {
            _textures.Sweep();
            NativeHeap.Trim();
        }, NativeHeap.Trim);
    }

    public FontSet Font { get; }
    public TextureCache Textures => _textures;

    /// <summary>The screen has gone still: memory kept for frames at an old size is given back now.</summary>
    public void Idle() => _heap.Idle();

    /// <summary>Draws every command; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(List<DrawCommand> commands)
    {
        _heap.Frame(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // Mirrored and flipped cards reverse the winding; both sides must draw.
        Rlgl.DisableBackfaceCulling();
        _clip = default;
        foreach (var c in commands)
        {
            SetClip(c.Clip);
            if (c.Kind == DrawKind.Quad) DrawQuad(c);
            else DrawText(c);
        }
        // Ends a scissor the last command left open, which would otherwise cut whatever is drawn
        // next.
        SetClip(default);
    }

    /// <summary>
    /// A width of zero or less means no clipping, while a negative height becomes 0 and hides
    /// everything. Equal clips in a row return early, keeping one scissor open across them.
    /// </summary>
    void SetClip(RectI clip)
    {
        if (clip == _clip) return;
        if (_clip.Width > 0) Raylib.EndScissorMode();
        _clip = clip;
        if (clip.Width > 0) Raylib.BeginScissorMode(clip.X, clip.Y, clip.Width, Math.Max(clip.Height, 0));
    }

    void DrawQuad(in DrawCommand c)
    {
        float u0 = 0, v0 = 0, u1 = 1, v1 = 1;
        uint id;
        if (c.Texture is { } texture)
        {
            id = _textures.Get(texture).Id;
            // An empty source means the whole picture. With a 200 pixel wide texture, X 50 and
            // Width 100 give u from 0.25 to 0.75.
            var s = c.Source.Width > 0 ? c.Source : new RectI(0, 0, texture.Width, texture.Height);
            u0 = s.X / (float)texture.Width;
            v0 = s.Y / (float)texture.Height;
            u1 = (s.X + s.Width) / (float)texture.Width;
            v1 = (s.Y + s.Height) / (float)texture.Height;
        }
        else id = Rlgl.GetTextureIdDefault();

        var col = ToRaylib(c.Color);
        Rlgl.SetTexture(id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        // Corners go out as P0, P3, P2, P1, each paired with its own texture corner; changing one
        // order alone would twist the picture.
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(c.P0.X, c.P0.Y);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(c.P3.X, c.P3.Y);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(c.P2.X, c.P2.Y);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(c.P1.X, c.P1.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    void DrawText(in DrawCommand c)
    {
        if (string.IsNullOrEmpty(c.Text) || c.FontSize <= 0 || c.Color.a <= 0) return;
        float width = Font.Metrics.Measure(c.Text, c.FontSize);
        float dx = c.Align switch
        {
            TextAlign.Center => -width / 2,
            TextAlign.Right => -width,
            _ => 0,
        };
        // Origin is the text's vertical middle: centred text 80 wide at size 20 starts at (-40,
        // -10) from it.
        var offset = new Vector2(dx, -c.FontSize / 2);
        var col = ToRaylib(c.Color);
        if (c.Rotation == 0)
        {
            Font.Draw(c.Text, c.Origin + offset, c.FontSize, col);
            return;
        }
        // Moving to Origin before rotating makes the text turn about its anchor, with the
        // alignment offset turning along.
        Rlgl.PushMatrix();
        Rlgl.Translatef(c.Origin.X, c.Origin.Y, 0);
        Rlgl.Rotatef(c.Rotation, 0, 0, 1);
        Font.Draw(c.Text, offset, c.FontSize, col);
        Rlgl.PopMatrix();
    }

    public static RColor ToRaylib(Vantrel.Engine.Color c)
    {
        // Out-of-range channels are clamped instead of wrapping: 1.2 gives 306, then 255.
        static byte B(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
        return new RColor(B(c.r), B(c.g), B(c.b), B(c.a));
    }

    public void Dispose() => _textures.Dispose();
}
