using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game;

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

        // A thin echo of the outline around the pip, then the pip, then a paper inline inside it.
        p.Stroke(At(142f, -1f), SuitPips.Black, 1.3f);
        p.Fill(At(128f, 0f), new LinearGradient(new(cx, cy - 64f), Color.Hex("#3A3A40"), new(cx, cy + 64f), SuitPips.Black));
        p.Stroke(At(104f, -5f), Inks.Paper, 1.6f);

        // Medallion in the middle: a gold ring around a small red spade.
        float my = cy + 4f;
        p.FillCircle(cx, my, 17f, Inks.Paper);
        p.Stroke(new VectorPath().AddCircle(cx, my, 17f), Inks.Gold, 3f);
        p.Stroke(new VectorPath().AddCircle(cx, my, 12.5f), SuitPips.Black, 0.9f);
        SuitPips.Draw(p, 'S', cx, my, 16f, Inks.Red);

        // Scrolls curling out from the foot of the stem.
        for (int side = -1; side <= 1; side += 2)
        {
            float s = side;
            var scroll = new VectorPath()
                .MoveTo(cx + s * 20f, cy + 62f)
                .CubicTo(cx + s * 38f, cy + 64f, cx + s * 52f, cy + 56f, cx + s * 54f, cy + 44f)
                .CubicTo(cx + s * 56f, cy + 34f, cx + s * 46f, cy + 30f, cx + s * 42f, cy + 38f)
                .CubicTo(cx + s * 39f, cy + 44f, cx + s * 46f, cy + 48f, cx + s * 48f, cy + 42f);
            p.Stroke(scroll, SuitPips.Black, 2f);
            p.FillCircle(cx + s * 30f, cy + 72f, 2.4f, Inks.Red);
            var leaf = new VectorPath()
                .MoveTo(cx + s * 16f, cy + 70f)
                .CubicTo(cx + s * 30f, cy + 78f, cx + s * 44f, cy + 76f, cx + s * 56f, cy + 68f);
            p.Stroke(leaf, SuitPips.Black, 1.4f);
        }
        p.FillCircle(cx, cy - 72f, 2.6f, Inks.Red);
    }
}
