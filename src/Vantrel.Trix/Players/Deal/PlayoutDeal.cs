namespace Vantrel.Trix.Players;

/// <summary>
/// One deal in flight as card masks, copied by value: the searching players play thousands of these to the
/// end per move. It holds the rules of a single deal (follow suit, the highest card of the suit led takes, when
/// each contract ends, the Trix layout and passes, the points); a test checks it against the game model.
/// A seat's choice reads only its own hand and the public facts, never the other hands.
/// </summary>
public struct PlayoutDeal
{
    public SeatMasks Hands;
    public PublicMemory Memory;

    /// <summary>Points each seat has taken in this deal so far (penalties negative, Trix places positive).</summary>
    public SeatPoints Points;

    /// <summary>Cards each seat still holds: public, whether its hand is known or not.</summary>
    public SeatPoints Left;

    /// <summary>The cards each seat doubled this deal (public).</summary>
    public SeatMasks Doubled;

    /// <summary>Seats 0 and 2 against 1 and 3: a seat plays for its team's points.</summary>
    public bool Partnership;

    public Contract Contract;
    public int Turn;
    public int TrickCount;
    public int LedSuit;
    public int WinnerSeat;
    public int WinnerCard;
    public ulong TrickCards;
    public int TricksDone;
    public int Finished;
    public bool Over;

    /// <summary>A fresh deal: every hand dealt, the owner to lead.</summary>
    public static PlayoutDeal Start(Contract contract, SeatMasks hands, int leader)
    {
        var deal = new PlayoutDeal { Hands = hands, Contract = contract, Turn = leader, LedSuit = -1, WinnerCard = CardMask.NoCard };
        for (int s = 0; s < 4; s++) deal.Left[s] = CardMask.Count(hands[s]);
        return deal;
    }

    public static int Next(int seat) => (seat + 3) & 3;

    /// <summary>What the deal is worth to a seat: its own points, or its team's in partnership.</summary>
    public readonly int ValueFor(int seat) => Partnership ? Points[seat] + Points[(seat + 2) & 3] : Points[seat];

    public readonly ulong AllDoubled => Doubled[0] | Doubled[1] | Doubled[2] | Doubled[3];

    /// <summary>The partner of the seat to play is winning the open trick.</summary>
    public readonly bool PartnerWinning => Partnership && TrickCount > 0 && WinnerSeat == ((Turn + 2) & 3);

    public readonly bool IsTrix => Contract == Contract.Trix;

    /// <summary>The cards that may be laid in Trix now, whoever holds them.</summary>
    public readonly ulong TrixEnds()
    {
        ulong ends = 0;
        for (int s = 0; s < 4; s++)
        {
            ulong laid = Memory.Played & CardMask.Suit(s);
            if (laid == 0)
            {
                ends |= CardMask.Bit(s, 11);
                continue;
            }
            int low = CardMask.Lowest(laid), high = CardMask.Highest(laid);
            if (CardMask.ValueOf(low) > 2) ends |= CardMask.Bit(low - 1);
            if (CardMask.ValueOf(high) < 14) ends |= CardMask.Bit(high + 1);
        }
        return ends;
    }

    /// <summary>What the seat to play may play from this hand.</summary>
    public readonly ulong LegalFrom(ulong hand)
    {
        if (IsTrix) return hand & TrixEnds();
        if (TrickCount == 0) return hand;
        ulong follow = hand & CardMask.Suit(LedSuit);
        return follow != 0 ? follow : hand;
    }

    public readonly ulong Legal() => LegalFrom(Hands[Turn]);

    /// <summary>The seat to play plays the card (which must be legal).</summary>
    public void Play(int card)
    {
        int seat = Turn;
        ulong bit = CardMask.Bit(card);
        Hands[seat] &= ~bit;
        Left[seat]--;
        if (IsTrix)
        {
            Memory.NotePlay(seat, card, -1);
            if (Left[seat] == 0) Points[seat] = 200 - 50 * Finished++;
            if (Finished == 4) Over = true;
            Turn = Next(seat);
            return;
        }
        Memory.NotePlay(seat, card, TrickCount == 0 ? -1 : LedSuit);
        if (TrickCount == 0)
        {
            LedSuit = CardMask.SuitOf(card);
            WinnerSeat = seat;
            WinnerCard = card;
        }
        else if (CardMask.SuitOf(card) == LedSuit && card > WinnerCard)
        {
            WinnerSeat = seat;
            WinnerCard = card;
        }
        TrickCards |= bit;
        if (++TrickCount < 4)
        {
            Turn = Next(seat);
            return;
        }
        var penalties = new Penalties(Contract, AllDoubled);
        Points[WinnerSeat] -= penalties.TrickCost + penalties.Of(TrickCards);
        // The doubler of a card someone else took gains its value.
        for (int s = 0; s < 4; s++)
            if (s != WinnerSeat)
                for (ulong gained = Doubled[s] & TrickCards; gained != 0; gained &= gained - 1) Points[s] += DoubleRules.Value(CardMask.Lowest(gained));
        TricksDone++;
        Turn = WinnerSeat;
        TrickCount = 0;
        LedSuit = -1;
        WinnerCard = CardMask.NoCard;
        TrickCards = 0;
        Over = ContractUnit.Of(Contract).IsDealOver(new CardSet(Memory.Played));
    }

    /// <summary>The seat to play plays the card, or passes for <see cref="CardMask.NoCard"/>.</summary>
    public void Move(int card)
    {
        if (card == CardMask.NoCard) Pass();
        else Play(card);
    }

    /// <summary>The seat to play passes in Trix (it has nothing to lay): everyone learns what it lacks.</summary>
    public void Pass()
    {
        if (Left[Turn] > 0) Memory.NotePass(Turn, TrixEnds());
        Turn = Next(Turn);
    }
}
