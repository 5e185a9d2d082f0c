namespace Vantrel.Game.Art.UI;

/// <summary>The three faces of a button as the pointer moves over it and presses it.</summary>
public enum ButtonLook
{
    Normal,
    Hover,
    Pressed,
}
