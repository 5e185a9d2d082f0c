/*
 * Paints the part of a portrait below the head, in portrait units mirrored about x = 128. Draw
 * works from back to front: a hoodie's hood, then the neck, then the one outfit the look names,
 * whose cloth hides the lower neck. The outfits build on the shared Torso silhouette and, apart
 * from the striped top, on the Cloth shading, then add their own collars, trims and folds. Within
 * each outfit the order of calls is the layering, so moving a call changes what covers what.
 */
using Vantrel.Engine;

namespace Vantrel.Game.Art.Portraits;

/// <summary>Neck, shoulders and the outfit, below the head.</summary>
internal static class PortraitBody
{
    public static void Draw(Painter p, PortraitLook look, float pixel)
    {
        // The hood goes in before the neck, which must cover its middle; the rest of the hoodie
        // follows after the neck.
        if (look.Outfit == Outfit.Hoodie) HoodBehind(p, look.Clothes);
        Neck(p, look.Skin);
        switch (look.Outfit)
        {
            case Outfit.Jacket: Jacket(p, look); break;
            case Outfit.Pullover: Pullover(p, look); break;
            case Outfit.Hoodie: Hoodie(p, look); break;
            case Outfit.Stripes: Stripes(p, look, pixel); break;
            case Outfit.Scoop: Scoop(p, look); break;
            // Tee also serves as the fallback for an outfit value without a case of its own.
            default: Tee(p, look); break;
        }
    }

    static void Neck(Painter p, Color skin)
    {
        // The neck widens into the chest so low necklines show skin, in shadow under the chin.
        var neck = new VectorPath()
            .MoveTo(108f, 132f).LineTo(108f, 176f)
            .CubicTo(100f, 186f, 90f, 196f, 90f, 226f)
            .LineTo(166f, 226f)
            .CubicTo(166f, 196f, 156f, 186f, 148f, 176f)
            .LineTo(148f, 132f).Close();
        // The gradient runs from the chin's shadow at y 150 to plain skin at y 200, so skin in a
        // low neckline is not darkened.
        PortraitInk.Shape(p, neck, new LinearGradient(new(0f, 150f), Tone.Darker(skin, 0.22f), new(0f, 200f), skin), skin);
    }

    /// <summary>Shoulders with a neckline from (x0, y) to (x1, y) dipping to <paramref name="dip"/>.</summary>
    static VectorPath Torso(float x0, float x1, float y, float dip) => new VectorPath()
        .MoveTo(8f, 266f)
        .CubicTo(10f, 224f, 36f, 202f, 82f, 192f)
        .LineTo(x0, y)
        .CubicTo(x0 + 4f, dip, x1 - 4f, dip, x1, y)
        .LineTo(174f, 192f)
        .CubicTo(220f, 202f, 246f, 224f, 248f, 266f)
        .Close();

    /// <summary>
    /// The light's position and radius are fixed rather than fitted to each piece, so separate
    /// pieces such as the two jacket fronts are shaded as one surface. Stripes repeats the same
    /// point and radius for its own brush; change them together.
    /// </summary>
    static Brush Cloth(Color c) => PortraitInk.Lit(c, 96f, 190f, 170f, 0.14f, 0.24f);

    static void Tee(Painter p, PortraitLook look)
    {
        PortraitInk.Shape(p, Torso(106f, 150f, 186f, 206f), Cloth(look.Clothes), look.Clothes);
        // The collar band retraces Torso's neckline, starting 2 units lower. Its control points
        // 110 and 146 are Torso's x0 + 4 and x1 - 4, so a change to the neckline needs the same
        // change here.
        p.Stroke(new VectorPath().MoveTo(106f, 188f).CubicTo(110f, 206f, 146f, 206f, 150f, 188f), Tone.Darker(look.Clothes, 0.15f), 5f);
        Folds(p, look.Clothes);
    }

    static void Scoop(Painter p, PortraitLook look)
    {
        // The curve reaches three quarters of the way to the dip: from 190 towards 226 it bottoms
        // out at y 217. That leaves bare skin for the drop, which ends at y 214.
        PortraitInk.Shape(p, Torso(98f, 158f, 190f, 226f), Cloth(look.Clothes), look.Clothes);
        // A fine gold chain with a drop.
        var chain = new VectorPath().MoveTo(108f, 184f).CubicTo(112f, 204f, 144f, 204f, 148f, 184f);
        // A wide dark stroke under a narrow light one gives the chain shaded edges. Its lowest
        // point is y 199, just above the drop's top at 200.
        p.Stroke(chain, Color.Hex("#C8942E"), 2.4f);
        p.Stroke(chain, Color.Hex("#F6D77E"), 1.1f);
        PortraitInk.Shape(p, new VectorPath().MoveTo(128f, 200f).LineTo(133f, 207f).LineTo(128f, 214f).LineTo(123f, 207f).Close(),
            PortraitInk.Lit(Color.Hex("#F2C14E"), 126f, 204f, 10f), Color.Hex("#C8942E"), 1.6f);
        Folds(p, look.Clothes);
    }

    static void Jacket(Painter p, PortraitLook look)
    {
        var shirt = look.ClothesAccent;
        // The shirt fills the whole torso first; the jacket fronts then cover it except for the V
        // between them.
        PortraitInk.Shape(p, Torso(104f, 152f, 186f, 196f), Cloth(shirt), shirt);
        // Lapels open over the shirt in a deep V.
        var left = new VectorPath().MoveTo(8f, 266f).CubicTo(10f, 224f, 36f, 202f, 82f, 192f).LineTo(104f, 188f)
            .LineTo(126f, 262f).Close();
        var right = new VectorPath().MoveTo(248f, 266f).CubicTo(246f, 224f, 220f, 202f, 174f, 192f).LineTo(152f, 188f)
            .LineTo(130f, 262f).Close();
        // Both fronts repeat Torso's shoulder curve so that no shirt shows outside them. The gap
        // between them narrows from 48 units at the neck to 4 at y 262.
        PortraitInk.Shape(p, left, Cloth(look.Clothes), look.Clothes);
        PortraitInk.Shape(p, right, Cloth(look.Clothes), look.Clothes);
        var lapelLeft = new VectorPath().MoveTo(104f, 188f).LineTo(92f, 204f).LineTo(104f, 210f).LineTo(92f, 226f).LineTo(122f, 250f).Close();
        var lapelRight = new VectorPath().MoveTo(152f, 188f).LineTo(164f, 204f).LineTo(152f, 210f).LineTo(164f, 226f).LineTo(134f, 250f).Close();
        var lapel = Tone.Lighter(look.Clothes, 0.1f);
        PortraitInk.Shape(p, lapelLeft, lapel, 2.6f);
        PortraitInk.Shape(p, lapelRight, lapel, 2.6f);
        // The shirt's band collar round the neck.
        var band = new VectorPath().MoveTo(107f, 176f).CubicTo(112f, 188f, 144f, 188f, 149f, 176f)
            .LineTo(150f, 186f).CubicTo(144f, 198f, 112f, 198f, 106f, 186f).Close();
        // Painted last to hide the shirt's neckline: that dips to y 193.5, while the band's lower
        // edge reaches 195.
        PortraitInk.Shape(p, band, PortraitInk.Falling(shirt, 176f, 198f), shirt, 2.6f);
    }

    static void Pullover(Painter p, PortraitLook look)
    {
        var shirt = look.ClothesAccent;
        PortraitInk.Shape(p, Torso(104f, 152f, 184f, 194f), Cloth(shirt), shirt);
        // A sleeveless pullover with a V neck over the shirt.
        var vest = new VectorPath()
            .MoveTo(8f, 266f).CubicTo(10f, 224f, 36f, 202f, 82f, 192f).LineTo(100f, 190f)
            .LineTo(128f, 238f).LineTo(156f, 190f)
            .LineTo(174f, 192f).CubicTo(220f, 202f, 246f, 224f, 248f, 266f).Close();
        PortraitInk.Shape(p, vest, Cloth(look.Clothes), look.Clothes);
        // The ribbing follows the vest's V about 2 units lower, so it must move with the vest's
        // points.
        p.Stroke(new VectorPath().MoveTo(101f, 193f).LineTo(128f, 240f).LineTo(155f, 193f), Tone.Darker(look.Clothes, 0.18f), 5f);
        // Shirt collar points and a knot of tie-less placket.
        var leftCollar = new VectorPath().MoveTo(108f, 176f).LineTo(102f, 194f).LineTo(122f, 204f).LineTo(128f, 192f).Close();
        var rightCollar = new VectorPath().MoveTo(148f, 176f).LineTo(154f, 194f).LineTo(134f, 204f).LineTo(128f, 192f).Close();
        // The collar points come after the vest because their tips, at y 204, lie over its
        // neckline.
        PortraitInk.Shape(p, leftCollar, Tone.Lighter(shirt, 0.1f), shirt, 2.6f);
        PortraitInk.Shape(p, rightCollar, Tone.Lighter(shirt, 0.1f), shirt, 2.6f);
        p.FillCircle(128f, 214f, 2.6f, Tone.Darker(shirt, 0.3f));
    }

    static void HoodBehind(Painter p, Color cloth)
    {
        var hood = new VectorPath().MoveTo(66f, 206f).CubicTo(70f, 176f, 96f, 166f, 128f, 166f)
            .CubicTo(160f, 166f, 186f, 176f, 190f, 206f).Close();
        // The flat lower edge at y 206 ends up behind the torso, which Hoodie paints later.
        PortraitInk.Shape(p, hood, Tone.Darker(cloth, 0.25f), cloth);
    }

    static void Hoodie(Painter p, PortraitLook look)
    {
        var cloth = look.Clothes;
        PortraitInk.Shape(p, Torso(104f, 152f, 186f, 204f), Cloth(cloth), cloth);
        // The hood's rim lies round the neck like a thick collar.
        var rim = new VectorPath().MoveTo(86f, 194f).CubicTo(92f, 178f, 104f, 180f, 106f, 186f)
            .CubicTo(110f, 204f, 146f, 204f, 150f, 186f).CubicTo(152f, 180f, 164f, 178f, 170f, 194f)
            .CubicTo(160f, 222f, 96f, 222f, 86f, 194f).Close();
        PortraitInk.Shape(p, rim, PortraitInk.Falling(cloth, 180f, 220f, 0.1f, 0.1f), cloth);
        // The strings start at y 214, about where the rim's lower edge passes, and are drawn after
        // the rim so that they seem to hang from it.
        foreach (float x in new[] { 116f, 140f })
        {
            p.Stroke(new VectorPath().MoveTo(x, 214f).CubicTo(x - 2f, 226f, x + 2f, 236f, x, 246f), look.ClothesAccent, 3.6f);
            p.FillCircle(x, 247f, 3.2f, look.ClothesAccent);
        }
        p.Stroke(new VectorPath().MoveTo(60f, 262f).CubicTo(62f, 246f, 64f, 236f, 70f, 228f), Tone.Darker(cloth, 0.2f), 3f);
        p.Stroke(new VectorPath().MoveTo(196f, 262f).CubicTo(194f, 246f, 192f, 236f, 186f, 228f), Tone.Darker(cloth, 0.2f), 3f);
    }

    static void Stripes(Painter p, PortraitLook look, float pixel)
    {
        // Of the outfits, this one alone needs the pixel size, which it hands to the weave brush.
        // The outline and neck trim use Clothes, not the accent.
        var stripes = new WeaveBrush(WeaveBrush.Kind.Stripes, look.ClothesAccent, look.Clothes, 14f, 6.5f, new(96f, 190f), 170f, pixel);
        PortraitInk.Shape(p, Torso(94f, 162f, 192f, 206f), stripes, look.Clothes);
        p.Stroke(new VectorPath().MoveTo(94f, 194f).CubicTo(100f, 206f, 156f, 206f, 162f, 194f), look.Clothes, 4f);
    }

    /// <summary>
    /// Called after the cloth is filled, since the creases would otherwise be covered. The two
    /// lines mirror each other about x = 128: each pair of x values adds up to 256.
    /// </summary>
    static void Folds(Painter p, Color cloth)
    {
        var fold = Tone.Darker(cloth, 0.2f);
        p.Stroke(new VectorPath().MoveTo(64f, 262f).CubicTo(64f, 246f, 66f, 236f, 72f, 226f), fold, 3f);
        p.Stroke(new VectorPath().MoveTo(192f, 262f).CubicTo(192f, 246f, 190f, 236f, 184f, 226f), fold, 3f);
    }
}
