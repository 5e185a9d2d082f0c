/*
 * Builds a texture and paints it in layers with one shared painter, so the order of the calls
 * decides what covers what; Finish has to come last, because it shades, cuts and rims the pixels
 * already painted.
 */
using Vantrel.Engine;

namespace Vantrel.Game.Art.Portraits;

/// <summary>Paints one portrait, back to front, on a 256-unit square scaled to the texture.</summary>
internal static class PortraitPainter
{
    public const float Units = 256f;

    public static Texture2D Paint(PortraitLook look, int pixels, string name)
    {
        var texture = new Texture2D(pixels, pixels, name);
        var p = new Painter(texture);
        float scale = pixels / Units;
        // Portrait units per texture pixel: 128 pixels give a scale of 0.5 and a pixel of 2, which
        // the woven brushes use to soften their lines.
        float pixel = 1f / scale;
        p.Scale(scale);

        PortraitFrame.Backdrop(texture, look.Backdrop);
        PortraitHair.Back(p, look);
        PortraitHeadwear.Back(p, look, pixel);
        PortraitBody.Draw(p, look, pixel);
        // These two cloths cover the sides of the head, so ears are left out.
        if (look.Headwear is not (Headwear.Keffiyeh or Headwear.Headscarf)) PortraitFace.Ears(p, look.Skin);
        PortraitFace.Head(p, look);
        PortraitFacialHair.UnderMouth(p, look);
        PortraitFace.Features(p, look, Tone.Darker(look.Hair, 0.1f));
        PortraitFacialHair.OverMouth(p, look);
        PortraitHair.Front(p, look);
        PortraitHeadwear.Front(p, look, pixel);
        PortraitAccessories.Draw(p, look);
        PortraitFrame.Finish(texture);

        texture.MarkChanged();
        return texture;
    }
}
