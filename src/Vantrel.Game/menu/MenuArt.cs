using System.Collections.Concurrent;
using Vantrel.Engine;

namespace Vantrel.Game.Menu;

/// <summary>The menu's own small pictures: the round arrow buttons beside the carousel.</summary>
public static class MenuArt
{
    static readonly ConcurrentDictionary<(int, bool, bool), Sprite> Arrows = new();

    /// <summary>A dark round button with a gold rim and a gold chevron pointing right or left; the pressed look is darker.</summary>
    public static Sprite Arrow(int size, bool right, bool pressed = false) => Arrows.GetOrAdd((size, right, pressed), k => PaintArrow(k.Item1, k.Item2, k.Item3));

    static Sprite PaintArrow(int size, bool right, bool pressed)
    {
        var texture = new Texture2D(size, size, right ? "ArrowRight" : "ArrowLeft");
        var p = new Painter(texture);
        float c = size / 2f, r = c - 3f;
        p.Fill(new VectorPath().AddCircle(c, c, r), Color.Hex(pressed ? "#0B1018" : "#1A2436").WithAlpha(0.92f));
        p.Stroke(new VectorPath().AddCircle(c, c, r), UiArt.Gold, 3f);
        float w = size * 0.16f, h = size * 0.26f, dx = right ? w * 0.35f : -w * 0.35f;
        var chevron = new VectorPath()
            .MoveTo(c - (right ? w : -w) + dx, c - h)
            .LineTo(c + (right ? w : -w) + dx, c)
            .LineTo(c - (right ? w : -w) + dx, c + h);
        p.Stroke(chevron, UiArt.Gold, size * 0.09f);
        texture.MarkChanged();
        return new Sprite(texture, texture.Name, UiArt.PixelsPerUnit);
    }
}
