namespace Vantrel.Game.Menu;

/// <summary>Which of the menu's three panels is on screen (or on its way there).</summary>
public enum MenuScreen
{
    Main,
    Place,
    Character,
}
