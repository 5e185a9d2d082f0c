using Vantrel.Engine;

namespace Vantrel.Game.Art.Portraits;

/// <summary>Everything that tells one portrait from another.</summary>
internal sealed record PortraitLook
{
    public required string Name { get; init; }
    public required Color Backdrop { get; init; }
    public required Color Skin { get; init; }
    public required Color Hair { get; init; }
    public HairStyle HairStyle { get; init; } = HairStyle.Short;
    public Headwear Headwear { get; init; } = Headwear.None;

    /// <summary>Main colour of the headwear (keffiyeh pattern ink, cap cloth, scarf).</summary>
    public Color HeadwearColor { get; init; } = Color.white;

    public FacialHair FacialHair { get; init; } = FacialHair.None;
    public bool Glasses { get; init; }
    public bool Hoops { get; init; }
    public bool Freckles { get; init; }

    /// <summary>Lashes and tinted lips.</summary>
    public bool Feminine { get; init; }

    public bool OpenSmile { get; init; }
    public Outfit Outfit { get; init; } = Outfit.Tee;
    public required Color Clothes { get; init; }

    /// <summary>Second colour of the outfit: shirt under a jacket or pullover, stripes, drawstrings.</summary>
    public Color ClothesAccent { get; init; } = Color.white;

    public Color Lips { get; init; } = Color.Hex("#C2566A");
}
