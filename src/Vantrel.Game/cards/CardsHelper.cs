namespace Vantrel.Game.Cards;

/// <summary>Card values and names the rules and the score rules refer to.</summary>
public static class CardsHelper
{
    public const int Ace = 14;
    public const int King = 13;
    public const int Queen = 12;
    public const int Jack = 11;
    public const string KingOfHearts = "H13";
    public const int LatshVal = 15;
    public const int KingOfHeartsVal = 75;
    public const int QueenVal = 25;
    public const int DiamondVal = 10;
    public const string H7 = "H7";
}
