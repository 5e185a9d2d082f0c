using Vantrel.Engine;

namespace Vantrel.Game.Menu;

/// <summary>
/// The small pictures of the four places: each place's cloth with a light silhouette of where it is laid:
/// a tree in the garden, arches and a lantern in the family room, the moon over the roofs, the sun on the sea.
/// </summary>
public static class PlaceMotifs
{
    public const int Width = 320;
    public const int Height = 180;

    static readonly Color Ink = Color.Hex("#FFE9B0").WithAlpha(0.5f);

    public static Sprite Paint(int place, FeltColor cloth)
    {
        var sprite = FeltArt.PaintTable(cloth, Width, Height);
        var p = new Painter(sprite.Texture);
        switch (place)
        {
            case 0: Garden(p); break;
            case 1: Room(p); break;
            case 2: Roofs(p); break;
            default: Sea(p); break;
        }
        sprite.Texture.MarkChanged();
        return sprite;
    }

    static void Garden(Painter p)
    {
        // One path for the whole tree, so the overlaps are not drawn twice.
        var tree = new VectorPath().AddRect(156, 92, 9, 62).AddCircle(160, 78, 30).AddCircle(134, 94, 20).AddCircle(186, 94, 20);
        p.Fill(tree, Ink);
        p.FillRect(40, 150, 240, 4, Ink);
        foreach (float x in new[] { 70f, 92f, 228f, 250f })
        {
            p.FillRect(x - 1, 134, 2, 16, Ink);
            p.FillCircle(x, 131, 5, Ink);
        }
    }

    static void Room(Painter p)
    {
        foreach (float x in new[] { 100f, 220f })
        {
            var arch = new VectorPath().MoveTo(x - 34, 156).LineTo(x - 34, 84).ArcTo(x, 84, 34, 34, 180, 180).LineTo(x + 34, 156);
            p.Stroke(arch, Ink, 5f);
        }
        p.StrokeLine(160, 24, 160, 62, Ink, 2f);
        p.FillRoundedRect(150, 62, 20, 30, 6, Ink);
        p.FillRect(40, 156, 240, 4, Ink);
    }

    static void Roofs(Painter p)
    {
        p.FillCircle(226, 52, 24, Ink);
        p.FillCircle(238, 44, 22, Color.Hex("#234486"));
        foreach (var (x, y) in new[] { (80f, 40f), (118f, 62f), (150f, 30f), (276f, 84f) }) p.FillCircle(x, y, 3, Ink);
        var roofs = new VectorPath().MoveTo(30, 160).LineTo(30, 120).LineTo(90, 120).LineTo(90, 104).LineTo(140, 104)
            .LineTo(140, 128).LineTo(200, 128).LineTo(200, 112).LineTo(250, 112).LineTo(250, 124).LineTo(290, 124).LineTo(290, 160).Close();
        p.Fill(roofs, Color.Hex("#0C1630").WithAlpha(0.85f));
        p.Stroke(roofs, Ink, 2f);
        foreach (var (x, y) in new[] { (48f, 132f), (70f, 140f), (110f, 116f), (160f, 140f), (220f, 124f), (266f, 136f) })
            p.FillRect(x, y, 8, 8, Ink);
    }

    static void Sea(Painter p)
    {
        // The sun half risen: only its upper half is drawn.
        p.Fill(new VectorPath().MoveTo(126, 112).ArcTo(160, 112, 34, 34, 180, 180).Close(), Ink);
        for (int row = 0; row < 3; row++)
        {
            float y = 124 + row * 13;
            var wave = new VectorPath().MoveTo(40, y);
            for (int k = 0; k < 6; k++) wave.QuadTo(60 + k * 40, y - 8, 80 + k * 40, y);
            p.Stroke(wave, Ink, 3f);
        }
    }
}
