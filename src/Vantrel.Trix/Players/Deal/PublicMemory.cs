namespace Vantrel.Trix.Players;

/// <summary>
/// What every seat at the table knows of a deal: the cards gone from the hands, and the cards each seat is known
/// not to hold (a suit it did not follow, the cards it could have laid in Trix when it passed).
/// </summary>
public struct PublicMemory
{
    public ulong Played;
    public SeatMasks Excluded;

    /// <summary>Notes a card played; <paramref name="ledSuit"/> is the suit led, or −1 when the card leads.</summary>
    public void NotePlay(int seat, int card, int ledSuit)
    {
        Played |= CardMask.Bit(card);
        if (ledSuit >= 0 && CardMask.SuitOf(card) != ledSuit) Excluded[seat] |= CardMask.Suit(ledSuit);
    }

    /// <summary>Notes a pass in Trix: the seat holds none of the cards that could have been laid.</summary>
    public void NotePass(int seat, ulong couldLay) => Excluded[seat] |= couldLay;

    /// <summary>True when the seat is known to hold no card of the suit.</summary>
    public readonly bool IsVoid(int seat, int suit) => (Excluded[seat] & CardMask.Suit(suit)) == CardMask.Suit(suit);

    /// <summary>The cards no one has played that are not in this hand: somewhere in the other three.</summary>
    public readonly ulong Unseen(ulong ownHand) => CardMask.All & ~Played & ~ownHand;
}
