using Vantrel.Engine;
using KingdomType = Vantrel.Game.KingdomManager.KingdomType;

namespace Vantrel.Game;

/// <summary>How a computer kingdom owner picks its next contract: a random one its hand suits, else any left.</summary>
public static class ContractChoice
{
    /// <summary>The choice of this seat now, for the game in progress.</summary>
    public static KingdomType getBestKingdom(PlayerHolder seat)
    {
        var manager = KingdomManager.Instance!;
        return getBestKingdom(seat.cardDeck, manager.gameTypeKingdoms, manager.currentGameType, seat.playedKingdoms, seat.World.Random);
    }

    public static KingdomType getBestKingdom(CardDeck hand, IReadOnlyList<KingdomType> gameTypeKingdoms,
        KingdomManager.GameType gameType, ICollection<KingdomType> playedKingdoms, GameRandom random)
    {
        var remaining = gameTypeKingdoms.Where(k => !playedKingdoms.Contains(k)).ToList();
        if (remaining.Count == 0) return KingdomType.None;
        var suggested = new List<KingdomType>();
        if (gameType == KingdomManager.GameType.Complex)
        {
            Log.i("getBestKingdom Complex");
            Log.i("canPlayKingdoms: " + string.Join(", ", remaining));
            if (remaining.Contains(KingdomType.Trix) && hand.suggestTrix()) suggested.Add(KingdomType.Trix);
            if (remaining.Contains(KingdomType.Complex) && hand.suggestComplex()) suggested.Add(KingdomType.Complex);
        }
        else
        {
            foreach (var (type, test) in Tests)
                if (remaining.Contains(type) && test(hand)) suggested.Add(type);
        }

        // The fallback is drawn before the suggestions are looked at, used or not.
        var fallback = remaining[random.Range(0, remaining.Count)];
        return suggested.Count > 0 ? suggested[random.Range(0, suggested.Count)] : fallback;
    }

    static readonly (KingdomType Type, Func<CardDeck, bool> Test)[] Tests =
    [
        (KingdomType.Trix, h => h.suggestTrix()),
        (KingdomType.KingOfHearts, h => h.suggestKingOfHearts()),
        (KingdomType.Queens, h => h.suggestQueens()),
        (KingdomType.Diamonds, h => h.suggestDiamonds()),
        (KingdomType.Ltoosh, h => h.suggestLtoosh()),
    ];
}
