/*
 * Paints the round pictures for contracts and game modes in code, with no image asset loaded here.
 * A picture method makes a new texture, scales its painter so that drawing happens in a square of
 * 100 by 100 with y growing downwards, lays the medallion, then draws the emblem over it. The
 * emblems are built from shared shapes: suit pips, crown, tiara and small card. Nothing is cached,
 * so a caller that needs a picture repeatedly should keep the sprite.
 */
using System.Numerics;
using Vantrel.Engine;
using KingdomType = Vantrel.Game.Table.KingdomManager.KingdomType;

namespace Vantrel.Game.Game;

/// <summary>The six contract pictures, drawn on a dark medallion with a gold rim, for the banner and the dialog buttons.</summary>
public static class DialogsPictures
{
    const float Box = 100f;
    static readonly Color Rim = Color.Hex("#D8AE45");
    static readonly Color Disc = Color.Hex("#17202C");
    static readonly Color CardBack = Color.Hex("#8E1B2E");

    /// <summary>The picture of a contract, <paramref name="size"/> pixels square (100 pixels a world unit).</summary>
    public static Sprite Contract(KingdomType type, int size = 128)
    {
        // A type without a case below, such as None, comes out as the bare medallion.
        var texture = new Texture2D(size, size, "Contract." + type);
        var p = new Painter(texture);
        // Must precede all drawing, since the coordinates below are in Box units: at 128 pixels
        // the factor is 1.28, so x = 50 lands on pixel 64.
        p.Scale(size / Box);
        Medallion(p);
        switch (type)
        {
            case KingdomType.KingOfHearts: KingOfHearts(p); break;
            case KingdomType.Queens: Queens(p); break;
            // The gradient ends match the pip's extent, centre plus or minus half its size: 52 -
            // 31 = 21 and 52 + 31 = 83. Move or resize a pip and its gradient must follow.
            case KingdomType.Diamonds: SuitPips.Draw(p, 'D', 50f, 52f, 62f, Gradient('D', 21f, 83f)); break;
            case KingdomType.Ltoosh: Ltoosh(p); break;
            case KingdomType.Trix: Trix(p); break;
            case KingdomType.Complex: Complex(p); break;
        }
        texture.MarkChanged();
        // Size also serves as the pixels per unit, so the picture is one world unit across at any
        // resolution; a larger size sharpens it without enlarging it.
        return new Sprite(texture, texture.Name, size);
    }

    /// <summary>The picture of a game mode: a crown for the kingdoms, the combined emblem for Complex.</summary>
    public static Sprite Mode(KingdomManager.GameType type, int size = 128)
    {
        // Complex reuses the contract picture, texture name included; any other mode, None too,
        // gets the crown.
        if (type == KingdomManager.GameType.Complex) return Contract(KingdomType.Complex, size);
        var texture = new Texture2D(size, size, "Mode." + type);
        var p = new Painter(texture);
        p.Scale(size / Box);
        Medallion(p);
        Crown(p, 50f, 54f, 64f);
        texture.MarkChanged();
        return new Sprite(texture, texture.Name, size);
    }

    static void Medallion(Painter p)
    {
        p.FillCircle(50f, 50f, 48f, new RadialGradient(new(50f, 40f), 50f, Color.Hex("#2A3646"), Disc));
        // A 3-wide stroke centred on radius 46.5 covers 45 to 48, ending flush with the disc's
        // edge.
        p.Stroke(new VectorPath().AddCircle(50f, 50f, 46.5f), Rim, 3f);
        // Save and Restore confine the 0.4 opacity to this inner ring; without them the emblem
        // drawn next would be faint as well.
        p.Save();
        p.Opacity = 0.4f;
        p.Stroke(new VectorPath().AddCircle(50f, 50f, 41f), Rim, 1f);
        p.Restore();
    }

    static Brush Gradient(char suit, float top, float bottom) => SuitPips.IsRed(suit)
        ? new LinearGradient(new(0, top), Color.Hex("#F0425A"), new(0, bottom), Color.Hex("#A50D26"))
        : new LinearGradient(new(0, top), Color.Hex("#5A5E66"), new(0, bottom), Color.Hex("#101114"));

    static void KingOfHearts(Painter p)
    {
        SuitPips.Draw(p, 'H', 50f, 60f, 46f, Gradient('H', 37f, 83f));
        Crown(p, 50f, 31f, 40f);
    }

    static void Queens(Painter p)
    {
        char[] suits = ['H', 'S', 'D', 'C'];
        for (int i = 0; i < 4; i++)
        {
            // Fills a two by two grid row by row: i = 0 to 3 gives (33, 34), (67, 34), (33, 66),
            // (67, 66). With this suit order the red jewels fall in the left column and the blue
            // in the right.
            float x = i % 2 == 0 ? 33f : 67f, y = i < 2 ? 34f : 66f;
            Tiara(p, x, y, 26f, SuitPips.IsRed(suits[i]) ? Inks.Red : Inks.Blue);
        }
    }

    static void Ltoosh(Painter p)
    {
        for (int i = 0; i < 4; i++)
        {
            p.Save();
            // Cards climb from y = 58 to 37 while turning from -14 to 13 degrees, later ones
            // covering earlier. SmallCard gets minus half its width and height, so it turns about
            // its own centre.
            p.Translate(50f, 58f - i * 7f);
            p.Rotate(-14f + i * 9f);
            SmallCard(p, -14f, -20f, 28f, 40f, back: true);
            p.Restore();
        }
    }

    static void Trix(Painter p)
    {
        char[] suits = ['H', 'C', 'D', 'S'];
        for (int c = 0; c < 4; c++)
        {
            float x = 17f + c * 17.5f;
            for (int k = 0; k < 3; k++)
            {
                // Cards 20 tall step down by 12, so the next one hides the lower 8 of the last;
                // odd columns hang 6 lower.
                float y = 24f + k * 12f + (c % 2 == 0 ? 0f : 6f);
                SmallCard(p, x, y, 14f, 20f, back: false);
            }
            // Centres the pip on the column's last, uncovered card: 48 + 10 = 58 in even columns,
            // 64 in odd ones.
            SuitPips.Draw(p, suits[c], x + 7f, 24f + 2 * 12f + (c % 2 == 0 ? 0f : 6f) + 10f, 9f);
        }
    }

    static void Complex(Painter p)
    {
        SuitPips.Draw(p, 'H', 34f, 37f, 24f, Gradient('H', 25f, 49f));
        SuitPips.Draw(p, 'D', 66f, 37f, 26f, Gradient('D', 24f, 50f));
        Tiara(p, 34f, 66f, 22f, Inks.Blue);
        for (int i = 0; i < 3; i++)
        {
            p.Save();
            p.Translate(66f, 68f - i * 4f);
            p.Rotate(-10f + i * 10f);
            SmallCard(p, -8f, -11f, 16f, 22f, back: true);
            p.Restore();
        }
        Crown(p, 50f, 16f, 22f);
    }

    /// <summary>A king's crown with three points, centred at (cx, cy).</summary>
    static void Crown(Painter p, float cx, float cy, float width)
    {
        float s = width / 100f;
        // Row-vector order, applied left to right: the design point (50, 40) moves to the origin,
        // is scaled, then lands on (cx, cy). The outline spans x from 6 to 94, so the drawn crown
        // is 0.88 of the given width.
        var m = Matrix3x2.CreateTranslation(-50f, -40f) * Matrix3x2.CreateScale(s) * Matrix3x2.CreateTranslation(cx, cy);
        var crown = new VectorPath()
            .MoveTo(14f, 66f).LineTo(6f, 22f).LineTo(30f, 44f).LineTo(50f, 10f)
            .LineTo(70f, 44f).LineTo(94f, 22f).LineTo(86f, 66f).Close();
        var shape = new VectorPath().Append(crown, m);
        // The gradient runs from the middle tip (10 - 40 = -30) to the base (66 - 40 = 26), both
        // scaled by s.
        p.Fill(shape, new LinearGradient(new(0, cy - 30f * s), Color.Hex("#FFE9A0"), new(0, cy + 26f * s), Color.Hex("#D49A1E")));
        p.Stroke(shape, Color.Hex("#5A3A08"), MathF.Max(1f, 3f * s));
        foreach (var (x, y) in new[] { (6f, 20f), (50f, 8f), (94f, 20f) })
        {
            var v = Vector2.Transform(new Vector2(x, y), m);
            p.FillCircle(v.X, v.Y, 5.5f * s, Color.Hex("#FFF1C0"));
        }
    }

    /// <summary>A queen's tiara: a low band with five rounded points and a jewel.</summary>
    static void Tiara(Painter p, float cx, float cy, float width, Color jewel)
    {
        float h = width * 0.62f, x0 = cx - width / 2f, y0 = cy - h / 2f;
        var path = new VectorPath().MoveTo(x0, y0 + h);
        for (int i = 0; i <= 4; i++)
        {
            float px = x0 + width * i / 4f;
            // Even steps are tall points, odd ones lower. The curve's control point lies halfway
            // between neighbours and below both, so the edge sags between points.
            float py = i % 2 == 0 ? y0 + h * 0.15f : y0 + h * 0.45f;
            if (i == 0) path.LineTo(px, py); else path.QuadTo(px - width / 8f, y0 + h * 0.62f, px, py);
        }
        path.LineTo(x0 + width, y0 + h).Close();
        p.Fill(path, new LinearGradient(new(0, y0), Color.Hex("#FFE9A0"), new(0, y0 + h), Color.Hex("#C8901A")));
        p.Stroke(path, Color.Hex("#5A3A08"), 1.5f);
        // Steps by two to put beads on the three tall points.
        for (int i = 0; i <= 4; i += 2)
            p.FillCircle(x0 + width * i / 4f, y0 + h * 0.12f, width * 0.07f, Color.Hex("#FFF1C0"));
        p.FillCircle(cx, y0 + h * 0.74f, width * 0.09f, jewel);
    }

    static void SmallCard(Painter p, float x, float y, float w, float h, bool back)
    {
        var outline = new VectorPath().AddRoundedRect(x, y, w, h, w * 0.16f);
        p.Fill(outline, back ? CardBack : Inks.Paper);
        if (back)
        {
            p.Save();
            p.Opacity = 0.7f;
            // The inset is 0.16 of the width on all four sides, hence twice that, 0.32 of the
            // width, off the height.
            p.Stroke(new VectorPath().AddRoundedRect(x + w * 0.16f, y + w * 0.16f, w * 0.68f, h - w * 0.32f, w * 0.08f), Rim, 1f);
            p.Restore();
        }
        p.Stroke(outline, Inks.Outline, 1.2f);
    }
}
