/*
 * Plays complete games in both modes and checks the order of owners, dealers and contracts, the
 * scoring and the boards between deals. Watched wraps a HeadlessGame, records a DealSeen whenever
 * a contract is set, and closes each board that is not the final one. The last two tests use the
 * same wrapper but stop at the first contract, then call SetKingdomType directly to see what it
 * accepts and what it refuses.
 */
using Vantrel.Engine;
using Vantrel.Game;
using K = Vantrel.Game.Table.KingdomManager.KingdomType;
using G = Vantrel.Game.Table.KingdomManager.GameType;

namespace Vantrel.Game.Tests.Cycle;

/// <summary>Whole games on the real table scene, every seat played by the computer, the board closed by its button.</summary>
public class CycleGameTests
{
    sealed record DealSeen(int Owner, int Dealer, K Contract, bool OwnerHeldSevenOfHearts, bool BoardWasUp);

    /// <summary>
    /// The recording is driven by the KingdomSet event and the boards by the condition in Run, so
    /// both must work in step through _boardUpSinceLastDeal.
    /// </summary>
    sealed class Watched
    {
        public readonly HeadlessGame Game;
        public readonly List<DealSeen> Deals = new();
        public int BoardsClosed;
        /// <summary>
        /// Starts true because no board comes before the first deal.
        /// </summary>
        bool _boardUpSinceLastDeal = true;

        public Watched(G mode, int seed)
        {
            Game = new HeadlessGame(mode, seed, null);
            var kingdoms = Game.Scene.Kingdoms;
            // The snapshot is taken when the contract is set, while the owner still holds the
            // dealt hand; a look at the end of the game could not tell who had the seven of
            // hearts.
            kingdoms.KingdomSet += k =>
            {
                var owner = kingdoms.currentKingdom!;
                Deals.Add(new DealSeen(owner.SeatIndex, kingdoms.lastDealer, k,
                    owner.cardDeck.sorted.Any(c => c.cardName == CardsHelper.H7), _boardUpSinceLastDeal));
                // Reset for the next deal, which finds it true again if a board was closed in
                // between.
                _boardUpSinceLastDeal = false;
            };
        }

        /// <summary>Runs to the end-of-game board, pressing the board's main button after every other deal.</summary>
        public bool Run() => Game.World.RunUntil(() =>
        {
            var board = ScoreDialog.Instance!;
            // This runs as part of the stop condition, so closing the board is a deliberate side
            // effect. Without it the game would wait at the first board.
            if (board.isShown && !board.IsEndGame)
            {
                _boardUpSinceLastDeal = true;
                BoardsClosed++;
                board.PuseClick();
            }
            return board.isShown && board.IsEndGame;
        }, HeadlessGame.MaxSeconds, HeadlessGame.Frame);
    }

    /// <summary>
    /// Four owners play each contract of the mode once: 4 * 5 = 20 deals, or 4 * 2 = 8.
    /// </summary>
    [Theory]
    [InlineData(G.Kingdoms, 20, 5, 31)]
    [InlineData(G.Complex, 8, 2, 32)]
    public void A_game_runs_every_owner_through_the_modes_contracts_and_ends_on_the_final_board(G mode, int deals, int perOwner, int seed)
    {
        var w = new Watched(mode, seed);
        Assert.True(w.Run(), "the game did not reach its end");
        var kingdoms = w.Game.Scene.Kingdoms;

        Assert.Equal(deals, w.Deals.Count);
        Assert.Equal(deals, kingdoms.DealsPlayed);
        Assert.True(kingdoms.isGameEnded());
        Assert.True(w.Deals[0].OwnerHeldSevenOfHearts, "the first owner is the holder of the seven of hearts");

        // Each owner keeps the kingdom for its contracts, then it passes from seat i to seat i - 1.
        var mine = KingdomManager.KingdomsOf(mode);
        // Deals are cut into one block per owner. With five contracts, block 2 covers deals 10 to
        // 14, and its owner must be the seat after the owner of deal 5, where block 1 begins.
        for (int block = 0; block < 4; block++)
        {
            var run = w.Deals.Skip(block * perOwner).Take(perOwner).ToList();
            Assert.All(run, d => Assert.Equal(run[0].Owner, d.Owner));
            // Sorted on both sides, since an owner may choose the contracts in any order.
            Assert.Equal(mine.Order(), run.Select(d => d.Contract).Order());
            if (block > 0) Assert.Equal(Table.TurnOrder.After(w.Deals[(block - 1) * perOwner].Owner), run[0].Owner);
        }
        // After the first deal the owner deals.
        Assert.All(w.Deals.Skip(1), d => Assert.Equal(d.Owner, d.Dealer));
        foreach (var seat in w.Game.Scene.Seats.players) Assert.Equal(mine.Order(), seat!.playedKingdoms.Order());

        // The board came up after every deal; the last one is the end-of-game board.
        Assert.Equal(deals - 1, w.BoardsClosed);
        Assert.All(w.Deals.Skip(1), d => Assert.True(d.BoardWasUp));
        var board = ScoreDialog.Instance!;
        Assert.True(board.IsEndGame && board.isShown);
        // Summed over the players, the score rows equal the deals, so a deal adds one row in total
        // and not one per seat.
        Assert.Equal(deals, ScoreHelper.get().mScores.Values.Sum(b => b.Count));
        Assert.Equal(K.None, kingdoms.currentKingdomType);
        Assert.False(kingdoms.currentKingdomView!.gameObject.activeSelf);
    }

    [Fact]
    public void Setting_None_only_clears_the_contract_and_hides_the_banner()
    {
        var w = new Watched(G.Kingdoms, 33);
        var kingdoms = w.Game.Scene.Kingdoms;
        // Stops as soon as the first contract is in force, before the game has run on.
        Assert.True(w.Game.World.RunUntil(() => kingdoms.currentKingdomType != K.None, 60, 0.1));
        var banner = kingdoms.currentKingdomView!;
        Assert.True(banner.gameObject.activeSelf);
        Assert.Equal(GameTexts.KingdomName(kingdoms.currentKingdomType), banner.text!.text);
        // Kept for comparison: clearing the contract must not touch the owner's list of played
        // ones.
        int played = kingdoms.currentKingdom!.playedKingdoms.Count;

        kingdoms.SetKingdomType(K.None);
        Assert.Equal(K.None, kingdoms.currentKingdomType);
        Assert.False(banner.gameObject.activeSelf);
        Assert.Equal(played, kingdoms.currentKingdom.playedKingdoms.Count);
    }

    [Fact]
    public void A_contract_already_played_or_a_second_one_in_force_is_not_installed()
    {
        var w = new Watched(G.Kingdoms, 34);
        var kingdoms = w.Game.Scene.Kingdoms;
        Assert.True(w.Game.World.RunUntil(() => kingdoms.currentKingdomType != K.None, 60, 0.1));
        var first = kingdoms.currentKingdomType;
        var owner = kingdoms.currentKingdom!;
        // Not yet played by this owner, so its refusal can come only from the contract already in
        // force.
        var other = KingdomManager.KingdomsOf(G.Kingdoms).First(k => k != first);

        kingdoms.SetKingdomType(other);
        Assert.Equal(first, kingdoms.currentKingdomType);
        Assert.Equal([first], owner.playedKingdoms);

        // Between deals the owner's own first contract is refused too.
        kingdoms.SetKingdomType(K.None);
        kingdoms.SetKingdomType(first);
        Assert.Equal(K.None, kingdoms.currentKingdomType);
        Assert.Equal([first], owner.playedKingdoms);
    }
}
