using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Art.Cards;

/// <summary>The single large pip of an ace; the Ace of Spades gets the traditional ornate treatment.</summary>
internal static class AcePip
{
    public static void Draw(Painter p, char suit)
    {
        float cx = CardLayout.Width / 2f, cy = CardLayout.Height / 2f;
        if (suit != 'S')
        {
            float h = suit == 'D' ? 96f : 84f;
            SuitPips.Draw(p, suit, cx, cy, h);
            return;
        }
        DrawOrnateSpade(p, cx, cy);
    }

    static void DrawOrnateSpade(Painter p, float cx, float cy)
    {
        var spade = SuitPips.Shape('S');
        VectorPath At(float height, float dy) =>
            new VectorPath().Append(spade, Matrix3x2.CreateScale(height) * Matrix3x2.CreateTranslation(cx, cy + dy));

        // A thin echo of the outline around the lobes, the pip, then a paper inline inside the lobes.
        p.Save();
        p.ClipRect(0f, 0f, CardLayout.Width, cy + 26f);
        p.Stroke(At(142f, -1f), SuitPips.Black, 1.3f);
        p.Restore();
        p.Fill(At(128f, 0f), new LinearGradient(new(cx, cy - 64f), Color.Hex("#3A3A40"), new(cx, cy + 64f), SuitPips.Black));
        p.Save();
        p.ClipRect(0f, 0f, CardLayout.Width, cy + 19f);
        p.Stroke(At(104f, -5f), Inks.Paper, 1.6f);
        p.Restore();

        // Medallion in the middle: a gold ring around a small red spade.
        float my = cy + 4f;
        p.FillCircle(cx, my, 17f, Inks.Paper);
        p.Stroke(new VectorPath().AddCircle(cx, my, 17f), Inks.Gold, 3f);
        p.Stroke(new VectorPath().AddCircle(cx, my, 12.5f), SuitPips.Black, 0.9f);
        SuitPips.Draw(p, 'S', cx, my, 16f, Inks.Red);

        // Scrolls curling out from the foot of the stem, below the lobes.
        for (int side = -1; side <= 1; side += 2)
        {
            float s = side;
            var scroll = new VectorPath()
                .MoveTo(cx + s * 30f, cy + 64f)
                .CubicTo(cx + s * 44f, cy + 66f, cx + s * 58f, cy + 62f, cx + s * 60f, cy + 52f)
                .CubicTo(cx + s * 61f, cy + 44f, cx + s * 52f, cy + 42f, cx + s * 49f, cy + 49f)
                .CubicTo(cx + s * 47f, cy + 54f, cx + s * 53f, cy + 57f, cx + s * 55f, cy + 52f);
            p.Stroke(scroll, SuitPips.Black, 1.8f);
            var leaf = new VectorPath()
                .MoveTo(cx + s * 24f, cy + 71f)
                .CubicTo(cx + s * 36f, cy + 76f, cx + s * 48f, cy + 75f, cx + s * 58f, cy + 69f);
            p.Stroke(leaf, SuitPips.Black, 1.3f);
            p.FillCircle(cx + s * 62f, cy + 68f, 2.4f, Inks.Red);
        }
        p.FillCircle(cx, cy - 72f, 2.6f, Inks.Red);
    }
}
