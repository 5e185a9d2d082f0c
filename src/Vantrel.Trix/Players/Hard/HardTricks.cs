namespace Vantrel.Trix.Players;

/// <summary>
/// Hard in the trick contracts. Following: duck under the trick with the highest card that still ducks (a
/// penalty card first), or, when it must take the trick, take it without adding a penalty card. Void: shed the
/// costliest penalty card, else the card most likely to take a trick later. Leading: the card least likely to
/// take the trick for what the trick would cost, preferring suits that force a penalty card still out on
/// someone else.
/// </summary>
static class HardTricks
{
    public static int Choose(in PlayoutDeal deal, ulong legal)
    {
        var penalties = new Penalties(deal.Contract, deal.AllDoubled);
        int me = deal.Turn;
        ulong hand = deal.Hands[me];
        ulong unseen = deal.Memory.Unseen(hand);
        if (deal.TrickCount == 0) return Lead(deal, legal, hand, unseen, penalties);
        if ((legal & CardMask.Suit(deal.LedSuit)) != 0) return Follow(deal, legal, unseen, penalties);
        return Shed(legal, hand, unseen, penalties, deal.PartnerWinning && deal.TrickCount == 3);
    }

    static int Follow(in PlayoutDeal deal, ulong legal, ulong unseen, Penalties penalties)
    {
        ulong under = legal & CardMask.Below(deal.WinnerCard);
        if (under != 0)
        {
            // Under the partner's card a penalty card costs the team as much as taking it.
            ulong costly = deal.PartnerWinning ? 0 : under & penalties.Cards;
            ulong plainUnder = under & ~penalties.Cards;
            if (deal.PartnerWinning && plainUnder != 0) return CardMask.Highest(plainUnder);
            return CardMask.Highest(costly != 0 ? costly : under);
        }
        // Every card takes the trick for now; will one of the seats still to play beat it?
        int lowest = CardMask.Lowest(legal);
        bool canBeBeaten = false;
        for (int k = 1, seat = PlayoutDeal.Next(deal.Turn); k < 4 - deal.TrickCount; k++, seat = PlayoutDeal.Next(seat))
            if (!deal.Memory.IsVoid(seat, deal.LedSuit) && deal.Left[seat] > 0) canBeBeaten = true;
        canBeBeaten &= (unseen & CardMask.Above(lowest)) != 0;
        ulong plain = legal & ~penalties.Cards;
        if (!canBeBeaten) return CardMask.Highest(plain != 0 ? plain : legal);
        return CardMask.Lowest(plain != 0 ? plain : legal);
    }

    /// <param name="toPartner">The partner takes this trick whatever we throw: keep the penalty cards for another.</param>
    static int Shed(ulong legal, ulong hand, ulong unseen, Penalties penalties, bool toPartner = false)
    {
        int best = CardMask.NoCard, bestScore = int.MinValue;
        for (ulong rest = legal; rest != 0; rest &= rest - 1)
        {
            int card = CardMask.Lowest(rest);
            int score = (toPartner ? -100 : 100) * penalties.Of(card) + Danger(card, hand, unseen, penalties);
            if (score >= bestScore)
            {
                best = card;
                bestScore = score;
            }
        }
        return best;
    }

    /// <summary>How likely the card is to take a trick later, and what it would catch.</summary>
    static int Danger(int card, ulong hand, ulong unseen, Penalties penalties)
    {
        int higher = CardMask.Count(unseen & CardMask.Above(card));
        int lower = CardMask.Count(unseen & CardMask.Below(card));
        int own = CardMask.Count(hand & CardMask.Suit(CardMask.SuitOf(card)));
        int danger = 8 * lower - 12 * higher + CardMask.ValueOf(card);
        if (higher == 0) danger += penalties.Of(unseen & CardMask.Below(card)) + penalties.TrickCost;
        if (own <= 2) danger += 6;
        return danger;
    }

    static int Lead(in PlayoutDeal deal, ulong legal, ulong hand, ulong unseen, Penalties penalties)
    {
        int best = CardMask.NoCard, bestScore = int.MinValue;
        for (ulong rest = legal; rest != 0; rest &= rest - 1)
        {
            int card = CardMask.Lowest(rest);
            int score = LeadScore(deal, card, hand, unseen, penalties);
            if (score > bestScore)
            {
                best = card;
                bestScore = score;
            }
        }
        return best;
    }

    /// <summary>Expected gain of leading the card, in tenths of a point: what it costs when it wins, less what it forces out.</summary>
    static int LeadScore(in PlayoutDeal deal, int card, ulong hand, ulong unseen, Penalties penalties)
    {
        int suit = CardMask.SuitOf(card);
        ulong suitUnseen = unseen & CardMask.Suit(suit);
        int higher = CardMask.Count(suitUnseen & CardMask.Above(card));
        int lower = CardMask.Count(suitUnseen & CardMask.Below(card));
        int followers = 0, voids = 0;
        for (int seat = PlayoutDeal.Next(deal.Turn), k = 0; k < 3; k++, seat = PlayoutDeal.Next(seat))
        {
            if (deal.Left[seat] == 0) continue;
            if (deal.Memory.IsVoid(seat, suit)) voids++;
            else followers++;
        }
        // Chance the lead keeps the trick: nobody left to beat it, or no higher card out.
        int winTenths = followers == 0 || higher == 0 ? 10 : lower == 0 ? 0 : 10 * lower / (lower + higher + 1);
        // Seats out of the suit may throw their penalty cards on the trick: the known ones, and a guess at the others.
        int likelyVoids = 2 * voids + (CardMask.Count(suitUnseen) < 4 ? followers : 0);
        int dumps = penalties.Of(unseen & ~CardMask.Suit(suit)) * likelyVoids / 6;
        int costIfWon = penalties.TrickCost + penalties.Of(card) + penalties.Of(suitUnseen & CardMask.Below(card)) / 2 + dumps;
        int score = -winTenths * costIfWon;
        // A penalty card of this suit still out above the lead, with none of ours above it, may be forced out
        // onto someone else.
        ulong loose = suitUnseen & penalties.Cards & CardMask.Above(card);
        for (; loose != 0; loose &= loose - 1)
        {
            int p = CardMask.Lowest(loose);
            if ((hand & CardMask.Above(p)) == 0) score += 3 * penalties.Of(p);
        }
        // Holding the penalty card of the suit: leading the suit runs into our own card.
        ulong ownCostly = hand & penalties.Cards & CardMask.Suit(suit) & ~CardMask.Bit(card);
        if (ownCostly != 0) score -= 2 * penalties.Of(ownCostly);
        // Emptying a short suit lets us throw our penalty cards away later; its high cards go first.
        int own = CardMask.Count(hand & CardMask.Suit(suit));
        int elsewhere = penalties.Of(hand & penalties.Cards & ~CardMask.Suit(suit));
        if (own <= 2 && elsewhere > 0) score += elsewhere * 2 * (3 - own) + CardMask.ValueOf(card);
        return score;
    }
}
