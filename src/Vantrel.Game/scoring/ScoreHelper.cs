namespace Vantrel.Game;

/// <summary>The ledger of a game: one block of four scores per contract, grouped by kingdom owner.</summary>
public sealed class ScoreHelper
{
    public readonly Dictionary<Player, List<KingdomScore>> mScores = new();
    public Player? kingdomOnwer;
    public PlayersHandler? playersHandler;

    // One ledger per thread: headless games run side by side in tests.
    [ThreadStatic] static ScoreHelper? instance;

    public KingdomManager.KingdomType mKingdomType = KingdomManager.KingdomType.None;

    /// <summary>Names a contract's block; the banner's names once it exists, the texts file until then.</summary>
    public static Func<KingdomManager.KingdomType, string> KingdomName { get; set; } = GameTexts.KingdomName;

    public static ScoreHelper get() => instance ??= new ScoreHelper();

    public static void Clear() => instance = null;

    public void setPlayers(PlayersHandler handler) => playersHandler = handler;

    public void setKingdomOnwer(Player owner)
    {
        kingdomOnwer = owner;
        if (!mScores.ContainsKey(owner)) mScores[owner] = new List<KingdomScore>();
    }

    public void setKingdomType(KingdomManager.KingdomType kingdomType)
    {
        Log.i("setKingdomType=>", kingdomType);
        mKingdomType = kingdomType;
        playersHandler?.ClearScorse();
        if (kingdomOnwer is not null && mScores.TryGetValue(kingdomOnwer, out var blocks))
            blocks.Add(new KingdomScore(KingdomName(kingdomType)));
    }

    /// <summary>Scores the finished deal into the block the contract opened, seat 0 first.</summary>
    public void CalcScore()
    {
        if (playersHandler is null || kingdomOnwer is null) return;
        if (!mScores.TryGetValue(kingdomOnwer, out var blocks) || blocks.Count == 0) return;
        var block = blocks[^1];
        foreach (var seat in playersHandler.players)
            if (seat is not null) block.AddScore(seat.CalcScore(mKingdomType));
    }

    /// <summary>Each seat's sum over the whole ledger, matched by the character object itself.</summary>
    public List<Score> Total()
    {
        var all = new List<Score>();
        foreach (var blocks in mScores.Values)
            foreach (var block in blocks)
                all.AddRange(block.Scores);
        var totals = new List<Score>();
        if (playersHandler is null) return totals;
        foreach (var seat in playersHandler.players)
        {
            if (seat?.player is null) continue;
            int sum = 0;
            foreach (var s in all)
                if (ReferenceEquals(s.player, seat.player)) sum += s.score;
            totals.Add(new Score(seat.player, sum));
        }
        return totals;
    }

    public Score CalcLtooshScore(PlayerHolder seat) => new(seat.player!, -(Taken(seat).Count / 4) * CardsHelper.LatshVal);

    public Score CalcKingOfHeartsScore(PlayerHolder seat)
    {
        foreach (var card in Taken(seat))
            if (card.cardName == CardsHelper.KingOfHearts) return new Score(seat.player!, -CardsHelper.KingOfHeartsVal);
        return new Score(seat.player!, 0);
    }

    public Score CalcQueensScore(PlayerHolder seat)
    {
        int points = 0;
        foreach (var card in Taken(seat))
            if (card.cardValue == CardsHelper.Queen) points -= CardsHelper.QueenVal;
        return new Score(seat.player!, points);
    }

    public Score CalcDiamondsScore(PlayerHolder seat)
    {
        int points = 0;
        foreach (var card in Taken(seat))
            if (card.kingdom == Kingdom.Diamond) points -= CardsHelper.DiamondVal;
        return new Score(seat.player!, points);
    }

    public Score CalcComplexScore(PlayerHolder seat)
    {
        int points = CalcLtooshScore(seat).score + CalcDiamondsScore(seat).score
            + CalcQueensScore(seat).score + CalcKingOfHeartsScore(seat).score;
        return new Score(seat.player!, points);
    }

    /// <summary>200 for the first seat out, then 150, 100, 50; a seat not in the finishing order scores nothing.</summary>
    public Score CalcTrixScore(PlayerHolder seat)
    {
        var order = TableManager.Instance?.trixPlayers;
        int place = order is null || seat.player is null ? -1 : order.IndexOf(seat.player);
        return new Score(seat.player!, place < 0 ? 0 : 200 - 50 * place);
    }

    /// <summary>The cards under the seat's pile of taken cards.</summary>
    static List<Card> Taken(PlayerHolder seat)
    {
        var list = new List<Card>();
        if (seat.cardsCollected is null) return list;
        foreach (var child in seat.cardsCollected.transform.Children)
        {
            var card = child.gameObject.GetComponent<PlayerCardManager>();
            if (card?.card is not null && !child.gameObject.IsDestroyPending) list.Add(card.card);
        }
        return list;
    }
}
