/*
 * Picks the facial hair PortraitFacialHair paints; Beard also gets the moustache.
 */
namespace Vantrel.Game.Art.Portraits;

internal enum FacialHair
{
    None,
    Moustache,
    Stubble,
    Beard,
}
