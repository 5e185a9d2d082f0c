namespace Vantrel.Trix.Players;

/// <summary>
/// Deals the cards a seat has not seen to the other three seats, consistent with everything public: each
/// seat's number of cards, the suits it did not follow, the cards it could have laid when it passed in Trix.
/// A seat is never dealt a card it cannot hold. The most constrained cards are placed first, each with a chance
/// in proportion to the room left in the seats that may hold it; a dead end starts over, and after a few an
/// exact matching places the cards.
/// </summary>
public static class DealSampler
{
    const int Attempts = 12;

    /// <summary>
    /// A copy of the deal with the other seats' hands dealt from what <paramref name="me"/> has not seen. The
    /// other seats' hands in <paramref name="known"/> are ignored. False when no deal fits the facts (a seat
    /// passed holding a card it could have laid); the deal returned then ignores the passes, or at worst the
    /// voids too.
    /// </summary>
    public static bool Sample(in PlayoutDeal known, int me, ref SearchRandom random, out PlayoutDeal world)
    {
        world = known;
        ulong unseen = known.Memory.Unseen(known.Hands[me]);
        var excluded = known.Memory.Excluded;
        if (TryDeal(ref world, me, unseen, excluded, ref random)) return true;
        // A seat that passed in Trix with a card to lay (the human may) leaves no deal: keep the voids only.
        for (int s = 0; s < 4; s++) excluded[s] = VoidsOnly(known.Memory, s);
        if (TryDeal(ref world, me, unseen, excluded, ref random)) return false;
        TryDeal(ref world, me, unseen, default, ref random);
        return false;
    }

    static ulong VoidsOnly(in PublicMemory memory, int seat)
    {
        ulong voids = 0;
        for (int suit = 0; suit < 4; suit++)
            if (memory.IsVoid(seat, suit)) voids |= CardMask.Suit(suit);
        return voids;
    }

    static bool TryDeal(ref PlayoutDeal world, int me, ulong unseen, SeatMasks excluded, ref SearchRandom random)
    {
        Span<int> room = stackalloc int[4];
        Span<int> cards = stackalloc int[52];
        int total = 0;
        for (int s = 0; s < 4; s++)
        {
            room[s] = s == me ? 0 : world.Left[s];
            total += room[s];
        }
        if (total != CardMask.Count(unseen)) return false;

        // Order the cards: fewest seats able to hold them first, shuffled within that.
        int n = 0;
        for (int allowed = 1; allowed <= 3; allowed++)
        {
            int start = n;
            for (ulong rest = unseen; rest != 0; rest &= rest - 1)
            {
                int card = CardMask.Lowest(rest);
                if (Holders(card, me, excluded, room) == allowed) cards[n++] = card;
            }
            for (int i = n - 1; i > start; i--)
            {
                int j = start + random.Next(i - start + 1);
                (cards[i], cards[j]) = (cards[j], cards[i]);
            }
        }
        if (n != total) return false; // a card no seat may hold

        for (int attempt = 0; attempt < Attempts; attempt++)
            if (Greedy(ref world, me, cards[..n], excluded, room, ref random)) return true;
        return Matching(ref world, me, cards[..n], excluded, room);
    }

    static int Holders(int card, int me, SeatMasks excluded, Span<int> room)
    {
        int count = 0;
        for (int s = 0; s < 4; s++)
            if (s != me && room[s] > 0 && (excluded[s] & CardMask.Bit(card)) == 0) count++;
        return count;
    }

    static bool Greedy(ref PlayoutDeal world, int me, ReadOnlySpan<int> cards, SeatMasks excluded, ReadOnlySpan<int> room, ref SearchRandom random)
    {
        Span<int> left = stackalloc int[4];
        room.CopyTo(left);
        SeatMasks hands = default;
        foreach (int card in cards)
        {
            ulong bit = CardMask.Bit(card);
            int weight = 0;
            for (int s = 0; s < 4; s++)
                if (s != me && (excluded[s] & bit) == 0) weight += left[s];
            if (weight == 0) return false;
            int pick = random.Next(weight);
            for (int s = 0; s < 4; s++)
            {
                if (s == me || (excluded[s] & bit) != 0) continue;
                if (pick < left[s])
                {
                    hands[s] |= bit;
                    left[s]--;
                    break;
                }
                pick -= left[s];
            }
        }
        for (int s = 0; s < 4; s++)
            if (s != me) world.Hands[s] = hands[s];
        return true;
    }

    /// <summary>Exact placement by augmenting paths: finds a deal whenever one exists.</summary>
    static bool Matching(ref PlayoutDeal world, int me, ReadOnlySpan<int> cards, SeatMasks excluded, ReadOnlySpan<int> room)
    {
        // Slots: each seat's room, one slot per card it still takes.
        var slotSeat = new List<int>();
        for (int s = 0; s < 4; s++)
            for (int k = 0; k < room[s]; k++) slotSeat.Add(s);
        var slotCard = new int[slotSeat.Count];
        Array.Fill(slotCard, -1);
        for (int c = 0; c < cards.Length; c++)
        {
            var seen = new bool[slotSeat.Count];
            if (!Augment(c, cards, excluded, slotSeat, slotCard, seen)) return false;
        }
        SeatMasks hands = default;
        for (int slot = 0; slot < slotCard.Length; slot++) hands[slotSeat[slot]] |= CardMask.Bit(cards[slotCard[slot]]);
        for (int s = 0; s < 4; s++)
            if (s != me) world.Hands[s] = hands[s];
        return true;
    }

    static bool Augment(int c, ReadOnlySpan<int> cards, SeatMasks excluded, List<int> slotSeat, int[] slotCard, bool[] seen)
    {
        for (int slot = 0; slot < slotSeat.Count; slot++)
        {
            if (seen[slot] || (excluded[slotSeat[slot]] & CardMask.Bit(cards[c])) != 0) continue;
            seen[slot] = true;
            if (slotCard[slot] < 0 || Augment(slotCard[slot], cards, excluded, slotSeat, slotCard, seen))
            {
                slotCard[slot] = c;
                return true;
            }
        }
        return false;
    }
}
