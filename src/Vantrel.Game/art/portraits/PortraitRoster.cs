/*
 * Supplies looks for PortraitPainter: a fixed list built once, and Guest, which derives a look
 * from a name. Entries in the list leave out what matches PortraitLook's defaults, so one that
 * sets no Headwear has none. Guest does not search the list; given a name from it, it still
 * returns the plain figure. It stores nothing between calls, because a hash of the name's
 * characters and two small palettes settle the colours.
 */
using Vantrel.Engine;

namespace Vantrel.Game.Art.Portraits;

/// <summary>The six characters' looks, in the order of the texts file, and the look for anyone else.</summary>
internal static class PortraitRoster
{
    /// <summary>
    /// Hair is painted whatever the headwear, so the looks with a keffiyeh or headscarf choose
    /// HairStyle.Hidden. Their Hair colour still counts, as PortraitPainter darkens it and passes
    /// it on to the facial features.
    /// </summary>
    public static readonly IReadOnlyList<PortraitLook> Cast =
    [
        new PortraitLook
        {
            Name = "سامي",
            Backdrop = Color.Hex("#2A9D8F"),
            Skin = Color.Hex("#C98E5E"),
            Hair = Color.Hex("#2B2422"),
            HairStyle = HairStyle.Hidden,
            Headwear = Headwear.Keffiyeh,
            HeadwearColor = Color.Hex("#C23B32"),
            FacialHair = FacialHair.Moustache,
            OpenSmile = true,
            Outfit = Outfit.Jacket,
            Clothes = Color.Hex("#3B3F4C"),
            ClothesAccent = Color.Hex("#F4F1EA"),
        },
        new PortraitLook
        {
            Name = "ليلى",
            Backdrop = Color.Hex("#E0788A"),
            Skin = Color.Hex("#E8B48F"),
            Hair = Color.Hex("#2E1D19"),
            HairStyle = HairStyle.Long,
            Feminine = true,
            Hoops = true,
            OpenSmile = true,
            Outfit = Outfit.Scoop,
            Clothes = Color.Hex("#1F8A70"),
        },
        new PortraitLook
        {
            Name = "كريم",
            Backdrop = Color.Hex("#E3B448"),
            Skin = Color.Hex("#B27A52"),
            Hair = Color.Hex("#33241C"),
            HairStyle = HairStyle.Short,
            Headwear = Headwear.FlatCap,
            HeadwearColor = Color.Hex("#7B6A58"),
            FacialHair = FacialHair.Stubble,
            Glasses = true,
            Outfit = Outfit.Pullover,
            Clothes = Color.Hex("#2F4B7C"),
            ClothesAccent = Color.Hex("#EEF2F6"),
        },
        new PortraitLook
        {
            Name = "نور",
            Backdrop = Color.Hex("#8E6CCF"),
            Skin = Color.Hex("#F3CFB3"),
            Hair = Color.Hex("#4A3024"),
            HairStyle = HairStyle.Hidden,
            Headwear = Headwear.Headscarf,
            HeadwearColor = Color.Hex("#2F9E9A"),
            Feminine = true,
            Outfit = Outfit.Scoop,
            Clothes = Color.Hex("#6B4E9B"),
            Lips = Color.Hex("#D0607A"),
        },
        new PortraitLook
        {
            Name = "هادي",
            Backdrop = Color.Hex("#3D8BD9"),
            Skin = Color.Hex("#9A6141"),
            Hair = Color.Hex("#2A1F1B"),
            HairStyle = HairStyle.Curly,
            FacialHair = FacialHair.Beard,
            OpenSmile = true,
            Outfit = Outfit.Hoodie,
            Clothes = Color.Hex("#F08A3C"),
            ClothesAccent = Color.Hex("#FFF4E6"),
        },
        new PortraitLook
        {
            Name = "ريم",
            Backdrop = Color.Hex("#5DB36A"),
            Skin = Color.Hex("#F3C9A8"),
            Hair = Color.Hex("#A4492B"),
            HairStyle = HairStyle.Bob,
            Feminine = true,
            Freckles = true,
            Outfit = Outfit.Stripes,
            Clothes = Color.Hex("#22335C"),
            ClothesAccent = Color.Hex("#F7F5EF"),
            Lips = Color.Hex("#C9505E"),
        },
    ];

    /// <summary>
    /// The order and number of entries here and in GuestSkins decide which colours a name gets, so
    /// adding or moving one can recolour existing guests.
    /// </summary>
    static readonly Color[] GuestBackdrops =
        [Color.Hex("#6E8298"), Color.Hex("#7C8F6E"), Color.Hex("#98806E"), Color.Hex("#7E7298")];

    static readonly Color[] GuestSkins = [Color.Hex("#F0C8A6"), Color.Hex("#D39A6E"), Color.Hex("#A86E48")];

    /// <summary>A friendly plain figure for a name outside the cast; the name picks its colours, so it stays the same.</summary>
    public static PortraitLook Guest(string name)
    {
        int hash = 17;
        // The built-in string hash can differ between runs, while this sum does not. Overflow on
        // long names simply wraps. The name "A" gives 17 * 31 + 65 = 592, and an empty name leaves
        // 17.
        foreach (char c in name) hash = unchecked(hash * 31 + c);
        // Clears the sign bit, since a negative hash could give a negative remainder and so an
        // index outside the arrays.
        hash &= 0x7fffffff;
        // The backdrop uses the remainder by 4 and the skin the quotient's remainder by 3, so all
        // 12 pairs can occur: 592 gives backdrop 0 and skin 148 % 3 = 1.
        return new PortraitLook
        {
            Name = name,
            Backdrop = GuestBackdrops[hash % GuestBackdrops.Length],
            Skin = GuestSkins[hash / GuestBackdrops.Length % GuestSkins.Length],
            Hair = Color.Hex("#4A3A30"),
            HairStyle = HairStyle.Short,
            Outfit = Outfit.Tee,
            Clothes = Color.Hex("#E9E4DA"),
        };
    }
}
