namespace Vantrel.Game;

internal enum Headwear
{
    None,
    Keffiyeh,
    FlatCap,
    Headscarf,
}
