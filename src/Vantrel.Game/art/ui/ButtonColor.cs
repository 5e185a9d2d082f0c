namespace Vantrel.Game;

public enum ButtonColor
{
    Gold,
    Green,
}
