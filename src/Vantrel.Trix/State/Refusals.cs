/*
 * Holds the wording a player sees when a command is turned down, one constant string for each
 * reason, so code that refuses and code that compares reasons can share the same text. MustFollow
 * picks among four of them by the suit that was led.
 */
namespace Vantrel.Trix;

/// <summary>The reasons a command is refused.</summary>
public static class Refusals
{
    public const string NoSuchSeat = "no such seat";
    public const string ModeChosen = "the mode is already chosen";
    public const string NoMode = "no such mode";
    public const string NotChoosing = "no contract is to be chosen now";
    public const string NotOwner = "only the kingdom owner chooses the contract";
    public const string NotInMode = "that contract is not played in this mode";
    public const string AlreadyPlayed = "contract already played";
    public const string NotPlaying = "no card can be played now";
    public const string NotYourTurn = "not your turn";
    public const string NotInHand = "that card is not in your hand";
    public const string MustFollowClover = "must follow clubs";
    public const string MustFollowDiamond = "must follow diamonds";
    public const string MustFollowHeart = "must follow hearts";
    public const string MustFollowSpade = "must follow spades";
    public const string DoesNotFit = "the layout does not take that card";
    public const string NoPassing = "passing is only for Trix";
    public const string NoDealToStart = "the deal is not over";
    public const string NoDoubling = "doubling is not played in this game";
    public const string NotDoubling = "no card can be doubled now";
    public const string NotYourAnswer = "not your turn to double";
    public const string NotDoublable = "that card cannot be doubled in this contract";
    public const string AlreadyDoubled = "that card is already doubled";

    /// <summary>
    /// Returns one of the constants above instead of building a string, so a caller may compare the
    /// result with them. Clover is worded as clubs, and Suit.Heart gives "must follow hearts".
    /// Spades is the fallback arm, so a value outside the four suits would also read as spades.
    /// </summary>
    public static string MustFollow(Suit led) => led switch
    {
        Suit.Clover => MustFollowClover,
        Suit.Diamond => MustFollowDiamond,
        Suit.Heart => MustFollowHeart,
        _ => MustFollowSpade,
    };
}
