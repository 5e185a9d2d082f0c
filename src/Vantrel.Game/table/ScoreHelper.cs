namespace Vantrel.Game.Table;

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

    /// <summary>Copies the model's score of the finished deal into the block the contract opened, seat 0 first.</summary>
    public void CalcScore()
    {
        if (playersHandler is null || kingdomOnwer is null) return;
        if (!mScores.TryGetValue(kingdomOnwer, out var blocks) || blocks.Count == 0) return;
        var state = KingdomManager.Instance?.Game.State;
        if (state is null || state.LedgerCount == 0) return;
        var block = blocks[^1];
        int row = state.LedgerCount - 1;
        for (int i = 0; i < playersHandler.players.Length; i++)
            if (playersHandler.players[i] is { player: not null } seat) block.AddScore(new Score(seat.player, state.LedgerScore(row, i)));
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

    public Score CalcLtooshScore(PlayerHolder seat) => Rule(seat, Trix.Contract.Ltoosh);

    public Score CalcKingOfHeartsScore(PlayerHolder seat) => Rule(seat, Trix.Contract.KingOfHearts);

    public Score CalcQueensScore(PlayerHolder seat) => Rule(seat, Trix.Contract.Queens);

    public Score CalcDiamondsScore(PlayerHolder seat) => Rule(seat, Trix.Contract.Diamonds);

    public Score CalcComplexScore(PlayerHolder seat) => Rule(seat, Trix.Contract.Complex);

    /// <summary>200 for the first seat out, then 150, 100, 50; a seat not in the finishing order scores nothing.</summary>
    public Score CalcTrixScore(PlayerHolder seat) => Rule(seat, Trix.Contract.Trix);

    /// <summary>The model's score rule on what the seat has taken (or its Trix place) in the deal now, with its doubles.</summary>
    static Score Rule(PlayerHolder seat, Trix.Contract contract)
    {
        var state = KingdomManager.Instance?.Game.State;
        if (state is null) return new Score(seat.player!, 0);
        int index = seat.SeatIndex;
        return new Score(seat.player!, Trix.ScoreRules.Score(contract, state.Taken(index), state.PlaceOf(index)) + state.DoubleScore(index));
    }
}
