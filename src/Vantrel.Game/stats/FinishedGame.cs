using Vantrel.Trix;

namespace Vantrel.Game.Stats;

/// <summary>What the statistics keep of one finished game, read from the model's ledger for the human's seat.</summary>
/// <param name="Undos">Cards or passes the player took back in the game.</param>
public sealed record FinishedGame(GameMode Mode, GameDifficulty Level, int Total, int Place, IReadOnlyList<(Contract Contract, int Points)> Deals, IReadOnlyList<int> TrixPlaces,
    GameVariants Variants = default, DoubleCount Doubles = default, int Undos = 0)
{
    public const int HumanSeat = 0;

    /// <summary>A shared first place counts as a win; in partnership the place is the team's.</summary>
    public bool Won => Place == 1;

    /// <summary>The variants as the statistics name them: "" for the plain game.</summary>
    public static string VariantName(GameVariants variants) => (variants.Partnership ? "Partnership" : "") + (variants.Doubling ? "Doubling" : "");

    /// <param name="doubles">The human's doubles over the game, counted as its deals were scored.</param>
    public static FinishedGame From(GameState state, GameDifficulty level, DoubleCount doubles = default, int undos = 0)
    {
        var deals = new List<(Contract, int)>();
        var trixPlaces = new List<int>();
        for (int row = 0; row < state.LedgerCount; row++)
        {
            var contract = state.LedgerContract(row);
            int mine = state.LedgerScore(row, HumanSeat);
            deals.Add((contract, mine));
            if (contract != Contract.Trix) continue;
            // A Trix deal scores by finishing place, so the place is the number of seats that scored more, plus one.
            int place = 1;
            for (int s = 0; s < 4; s++)
                if (state.LedgerScore(row, s) > mine) place++;
            trixPlaces.Add(place);
        }
        return new FinishedGame(state.Mode, level, state.Total(HumanSeat), state.Ranking.Place(HumanSeat), deals, trixPlaces, state.Variants, doubles, undos);
    }
}
