/*
 * Selects button face and rim colours; UiArt.Button paints any value except Green gold.
 */
namespace Vantrel.Game.Art.UI;

public enum ButtonColor
{
    Gold,
    Green,
}
