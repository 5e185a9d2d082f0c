/*
 * Paints the icon into a new square texture, back to front: felt tile, gold rim, then the spade
 * card and the heart card that overlaps it. Lengths are written for a 256-pixel icon and
 * multiplied by the scale s, so one design serves every size; at 512 the inset of 8 becomes 16
 * pixels.
 */
using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Art.Icon;

/// <summary>The game's icon: two cards fanned on a rounded square of table felt, painted at any size.</summary>
public static class AppIcon
{
    public static Texture2D Paint(int size)
    {
        var t = new Texture2D(size, size, "icon");
        var p = new Painter(t);
        float s = size / 256f;
        float inset = 8 * s, r = 44 * s;
        var tile = new VectorPath().AddRoundedRect(inset, inset, size - 2 * inset, size - 2 * inset, r);
        p.Fill(tile, new RadialGradient(new(size * 0.5f, size * 0.42f), size * 0.7f, Color.Hex("#2FA35C"), Color.Hex("#0F5A2E")));
        // The floor keeps the rim visible on small icons: below about 77 pixels, 5 * s would drop
        // under 1.5.
        p.Stroke(tile, UiArt.Gold, MathF.Max(1.5f, 5 * s));

        Card(p, size, s, -14f, new Vector2(-22, 6), 'S');
        Card(p, size, s, 10f, new Vector2(22, -2), 'H');
        return t;
    }

    /// <summary>One card, turned by <paramref name="degrees"/> about the icon's centre and offset by <paramref name="shift"/> (in 256ths).</summary>
    static void Card(Painter p, int size, float s, float degrees, Vector2 shift, char suit)
    {
        float w = 104 * s, h = 148 * s;
        p.Save();
        // Moving the origin first makes the card turn about its own centre, with the shift along
        // the icon's unturned axes.
        p.Translate(size / 2f + shift.X * s, size / 2f + shift.Y * s);
        p.Rotate(degrees);
        // The inner save confines the opacity to the shadow.
        p.Save();
        p.Opacity = 0.35f;
        p.FillRoundedRect(-w / 2 + 4 * s, -h / 2 + 6 * s, w, h, 12 * s, Color.black);
        p.Restore();
        var face = new VectorPath().AddRoundedRect(-w / 2, -h / 2, w, h, 12 * s);
        p.Fill(face, new LinearGradient(new(0, -h / 2), Color.white, new(0, h / 2), Color.Hex("#F1EADB")));
        p.Stroke(face, Color.Hex("#8C7A55"), MathF.Max(1f, 2 * s));
        SuitPips.Draw(p, suit, 0, 4 * s, 70 * s);
        SuitPips.Draw(p, suit, -w / 2 + 18 * s, -h / 2 + 22 * s, 20 * s);
        SuitPips.Draw(p, suit, w / 2 - 18 * s, h / 2 - 22 * s, 20 * s, upsideDown: true);
        p.Restore();
    }
}
