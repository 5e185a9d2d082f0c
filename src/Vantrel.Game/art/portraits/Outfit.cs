namespace Vantrel.Game.Art.Portraits;

/// <summary>What shows below the neck.</summary>
internal enum Outfit
{
    /// <summary>A dark jacket over a white high-collared shirt.</summary>
    Jacket,

    /// <summary>A plain top with a rounded neckline.</summary>
    Scoop,

    /// <summary>A collared shirt under a sleeveless pullover.</summary>
    Pullover,

    /// <summary>A hooded top with drawstrings.</summary>
    Hoodie,

    /// <summary>A boat-neck top in horizontal stripes.</summary>
    Stripes,

    /// <summary>A plain crew-neck tee.</summary>
    Tee,
}
