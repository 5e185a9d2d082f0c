using Vantrel.Engine;

namespace Vantrel.Game.Assets;

/// <summary>The mode dialog's two switches, partnership and doubling, kept on the device; the command line's win for the run.</summary>
public partial class GameAssets
{
    public const string PartnershipKey = "partnership";
    public const string DoublingKey = "doubling";

    /// <summary>The variants the next game is played with.</summary>
    public Trix.GameVariants variants;

    /// <summary>Set when the command line chose the variants: the switches then change this run only.</summary>
    public bool variantsFromCommandLine;

    /// <summary>The stored switches; anything but "on" reads as off.</summary>
    public static Trix.GameVariants StoredVariants(Prefs prefs) =>
        new(prefs.GetString(PartnershipKey, "off") == "on", prefs.GetString(DoublingKey, "off") == "on");

    /// <summary>The command line's variants, or else the stored ones.</summary>
    public void ReadVariants(Prefs prefs, Trix.GameVariants? fromCommandLine)
    {
        variantsFromCommandLine = fromCommandLine is not null;
        variants = fromCommandLine ?? StoredVariants(prefs);
    }

    public void StoreVariants(Prefs prefs, Trix.GameVariants chosen)
    {
        variants = chosen;
        if (variantsFromCommandLine) return;
        prefs.SetString(PartnershipKey, chosen.Partnership ? "on" : "off");
        prefs.SetString(DoublingKey, chosen.Doubling ? "on" : "off");
    }
}
