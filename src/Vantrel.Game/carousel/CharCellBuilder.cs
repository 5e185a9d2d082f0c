using System.Numerics;
using Vantrel.Engine;
using Vantrel.Game.Art.Cache;

namespace Vantrel.Game.Carousel;

/// <summary>Builds the character cell: a dark card with a gold rim, the portrait and the name; registered as the "CharCell" template.</summary>
public static class CharCellBuilder
{
    public const int PortraitPixels = 256;

    /// <summary>The hit-box layer of the carousel's drag surface and cells.</summary>
    public const int Layer = 8;

    public static readonly Vector2 CardSize = new(2.3f, 3.05f);

    public static void Register(World world) => world.Resources.RegisterTemplate(CharCell.Nib, Build);

    public static GameObject Build(World world)
    {
        var go = new GameObject(world, CharCell.Nib);
        go.SetActive(false);
        var frame = go.AddComponent<SpriteRenderer>();
        frame.sprite = CardFrame;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = CardSize;
        box.layer = Layer;

        var portrait = new GameObject(world, "portrait", go.transform);
        portrait.transform.localPosition = new Vector3(0f, 0.3f, -0.01f);
        portrait.transform.localScale = new Vector3(2.3f);
        var image = portrait.AddComponent<SpriteRenderer>();

        var name = new GameObject(world, "name", go.transform);
        name.transform.localPosition = new Vector3(0f, -1.1f, -0.02f);
        var label = name.AddComponent<TextMesh>();
        label.size = 0.36f;
        label.color = DialogArt.Cream;
        label.alignment = TextAlign.Center;

        var cell = go.AddComponent<CharCell>();
        cell.frame = frame;
        cell.m_renderer = image;
        cell.text = label;
        return go;
    }

    static readonly Lazy<Sprite> Frame = new(() => ArtCache.Sprite(FormattableString.Invariant($"charcell-{CardSize.X}x{CardSize.Y}-{UiArt.PixelsPerUnit}"), PaintFrame));

    /// <summary>The card behind a portrait, painted once at its shown size.</summary>
    public static Sprite CardFrame => Frame.Value;

    /// <summary>An opaque dark card with a gold rim: cards overlap on the carousel, and a see-through one would show the card behind.</summary>
    static Sprite PaintFrame()
    {
        int w = (int)(CardSize.X * UiArt.PixelsPerUnit), h = (int)(CardSize.Y * UiArt.PixelsPerUnit);
        var texture = new Texture2D(w, h, "CharCell");
        var p = new Painter(texture);
        var shape = new VectorPath().AddRoundedRect(2f, 2f, w - 4f, h - 4f, 22f);
        p.Fill(shape, new LinearGradient(new(0, 0), Color.Hex("#24324A"), new(0, h), Color.Hex("#0F1622")));
        p.Stroke(shape, UiArt.Gold, 3f);
        p.Save();
        p.Opacity = 0.4f;
        p.Stroke(new VectorPath().AddRoundedRect(8f, 8f, w - 16f, h - 16f, 17f), UiArt.Gold, 1.2f);
        p.Restore();
        texture.MarkChanged();
        return new Sprite(texture, texture.Name, UiArt.PixelsPerUnit);
    }
}
