namespace Vantrel.Game;

internal enum FacialHair
{
    None,
    Moustache,
    Stubble,
    Beard,
}
