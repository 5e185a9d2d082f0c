namespace Vantrel.Trix;

public sealed partial class GameState
{
    /// <summary>
    /// A fingerprint of everything that decides the game from here: hands, trick, pile, taken cards, turn, owner,
    /// contracts played, finishing order, ledger, and the variants and doubles. Two runs of one seed agree on it after every command.
    /// </summary>
    public ulong Hash()
    {
        ulong h = 14695981039346656037UL;
        for (int s = 0; s < ContractCycle.Seats; s++)
        {
            h = Mix(h, _hands[s]);
            h = Mix(h, _taken[s]);
            h = Mix(h, _playedContracts[s]);
            h = Mix(h, (ulong)(byte)_finish[s]);
        }
        for (int i = 0; i < TrickCount; i++) h = Mix(h, (ulong)_trick[i].Code);
        h = Mix(h, Pile.Bits);
        h = Mix(h, (ulong)Mode | (ulong)Phase << 8 | (ulong)Contract << 16 | (ulong)(byte)Owner << 24 | (ulong)(byte)Dealer << 32 | (ulong)(uint)Turn << 40);
        h = Mix(h, (ulong)(uint)DealNumber | (ulong)(uint)TrickLeader << 16 | (ulong)(uint)FinishCount << 24 | (ulong)(uint)LedgerCount << 32);
        for (int i = 0; i < LedgerCount * ContractCycle.Seats; i++) h = Mix(h, (ulong)(uint)_ledgerScores[i]);
        // A plain game keeps the fingerprint it always had.
        if (Variants.IsPlain) return h;
        h = Mix(h, (Variants.Partnership ? 1UL : 0) | (Variants.Doubling ? 2UL : 0) | (ulong)(byte)Answering << 8);
        for (int s = 0; s < ContractCycle.Seats; s++) h = Mix(h, _doubled[s]);
        return h;
    }

    static ulong Mix(ulong h, ulong value)
    {
        h ^= value;
        h *= 1099511628211UL;
        return h ^ (h >> 29);
    }

    /// <summary>Sets a seat's hand, for a searching player that deals out the cards it cannot see.</summary>
    public void SetHand(int seat, CardSet hand) => _hands[seat] = hand.Bits;
}
