/*
 * Names the head coverings a portrait can wear, including none.
 */
namespace Vantrel.Game.Art.Portraits;

internal enum Headwear
{
    None,
    Keffiyeh,
    FlatCap,
    Headscarf,
}
