namespace Vantrel.Trix.Players;

/// <summary>
/// Hard in Trix: the easy rules' order (lay towards your own low cards, then where your own cards lie beyond,
/// the far ends first), refined by what is still out: a card that frees an unseen card for the others is held
/// back in favour of one that frees our own, and columns the others need stay blocked while we can.
/// </summary>
static class HardTrix
{
    // Weights, in order of strength: lay towards our own twos and threes, lay where our own cards lie beyond,
    // lay far from the Jack first; then, of the cards just freed, theirs cost and ours gain.
    const int TowardsLow = 1000, OwnBeyond = 500, FromJack = 10, GiftNext = 40, OwnNext = 30, TheirsBeyond = 5;

    public static int Choose(in PlayoutDeal deal, ulong legal)
    {
        ulong hand = deal.Hands[deal.Turn];
        ulong unseen = deal.Memory.Unseen(hand);
        ulong low = 0;
        for (int s = 0; s < 4; s++)
            if ((hand & (CardMask.Bit(s, 2) | CardMask.Bit(s, 3))) != 0) low |= CardMask.Suit(s);
        int best = CardMask.NoCard, bestScore = int.MinValue;
        for (ulong rest = legal; rest != 0; rest &= rest - 1)
        {
            int card = CardMask.Lowest(rest);
            int score = Score(card, hand, unseen, low);
            if (score > bestScore)
            {
                best = card;
                bestScore = score;
            }
        }
        return best;
    }

    /// <summary>How much laying the card helps the seat against the others.</summary>
    static int Score(int card, ulong hand, ulong unseen, ulong lowSuits)
    {
        int value = CardMask.ValueOf(card);
        int score = 0;
        if (value is >= 4 and <= 11 && (lowSuits & CardMask.Bit(card)) != 0) score += TowardsLow;
        int order = value < 12 ? value : 16 - value;
        score -= FromJack * order;
        ulong beyond = 0;
        if (value <= 11) beyond |= CardMask.Below(card);
        if (value >= 11) beyond |= CardMask.Above(card);
        if ((beyond & hand) != 0) score += OwnBeyond;
        score -= TheirsBeyond * CardMask.Count(beyond & unseen);
        // The very next cards become layable: good when they are ours, a gift when they are theirs.
        if (value <= 11) score += Next(card - 1, beyond, hand, unseen);
        if (value >= 11) score += Next(card + 1, beyond, hand, unseen);
        return score;
    }

    static int Next(int next, ulong beyond, ulong hand, ulong unseen)
    {
        ulong bit = CardMask.Bit(next) & beyond;
        if ((bit & hand) != 0) return OwnNext;
        if ((bit & unseen) != 0) return -GiftNext;
        return 0;
    }
}
