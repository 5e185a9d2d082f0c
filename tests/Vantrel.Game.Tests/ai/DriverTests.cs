/*
 * Plays whole deals on the real table scene and checks each turn the driver takes against the
 * rules of the contract. The nested Game builds the world, puts its own Turn around the seats'
 * onPlayerTurn handler, and collects faults in a list instead of throwing inside the game loop. A
 * test creates a Game, sets Human or the contract chooser if needed, starts a mode, and runs the
 * clock until a condition holds. It then expects Faults to be empty.
 */
using Vantrel.Engine;
using Vantrel.Game;
using K = Vantrel.Game.Table.KingdomManager.KingdomType;

namespace Vantrel.Game.Tests.Ai;

/// <summary>The turn driver on the real table scene, on a manual clock.</summary>
public class DriverTests
{
    const double Frame = 1.0 / 30;

    sealed class Game
    {
        public readonly World World;
        public readonly TableScene Scene;
        public readonly GameAIManager Driver;
        public readonly List<string> Faults = new();
        /// <summary>
        /// Written right after the driver has answered. Card is null for a pass, but also for a
        /// human who has yet to play, since Human runs later.
        /// </summary>
        public readonly List<(int Seat, string? Card)> Turns = new();
        public int DealsEnded;

        /// <summary>What the human does at its turn, after the driver has answered; null leaves it waiting.</summary>
        public Action<PlayerHolder>? Human;

        public Game(int seed, bool autoPlay)
        {
            // Scores are held statically and would otherwise carry over from a game played by an
            // earlier test.
            ScoreHelper.Clear();
            World = new World(new ManualClock()) { Random = new GameRandom(seed) };
            GameAssets.Instance!.speedFactor = 0.2f;
            GameAssets.Instance.difficulty = GameDifficulty.Ease;
            Scene = TableSceneBuilder.Create(World, new TableSceneBuilder.Options());
            Scene.Kingdoms.seed = seed;
            Driver = new GameObject("GameAIManager").AddComponent<GameAIManager>();
            Driver.tableManager = Scene.Table;
            Driver.playersHandler = Scene.Seats;
            Driver.autoPlay = autoPlay;
            // One step lets the new components start, so that the turn handler is in place when it
            // is read on the next line.
            World.Step();
            var drive = Scene.Seats.onPlayerTurn!;
            // Replaces the handler with the checking one, which calls the old handler itself.
            // Without that call nobody would take a turn.
            Scene.Seats.onPlayerTurn = () => Turn(drive);
            Scene.Table.DealEnded += () => DealsEnded++;
        }

        /// <summary>Checks what the driver did against the rules: a legal card, or a pass only with nothing to lay.</summary>
        void Turn(Action drive)
        {
            // Seat, contract, legal cards and hand are all read before drive runs, because drive
            // can change the hand and move the turn on to another seat.
            var seat = Scene.Seats.activePlayer!;
            int index = seat.SeatIndex;
            bool trix = Scene.Kingdoms.currentKingdomType == K.Trix;
            var legal = trix
                ? seat.cardDeck.getPlayableTrixCards(Scene.Table.getPlayableTrixCards())
                : TrickRules.PlayableCards(seat.cardDeck, Scene.Table.getKingdomToPlay()).ToList();
            // A copy, so that the hand before the turn can be compared with the hand after it. For
            // example, 13 cards before and 12 after leave one in gone.
            var before = seat.cardDeck.sorted.ToList();
            drive();
            var gone = before.Except(seat.cardDeck.sorted).ToList();
            // True once the turn has moved on within the drive call. It counts as a pass only
            // together with an unchanged hand.
            bool passed = Scene.Seats.activePlayerIndex != index;
            Turns.Add((index, gone.Count == 1 ? gone[0].cardName : null));
            bool byDriver = !seat.isMainPlayer || Driver.autoPlay;
            if (gone.Count > 1) Faults.Add($"seat {index} lost {gone.Count} cards in one turn");
            if (gone.Count == 1 && !legal.Contains(gone[0])) Faults.Add($"seat {index} played {gone[0].cardName}, not allowed");
            // A driven seat that laid nothing is excused in one case: the contract is Trix, the
            // turn has moved on and no card fitted.
            if (byDriver && gone.Count == 0 && !(trix && passed && legal.Count == 0)) Faults.Add($"seat {index} neither played nor passed rightly");
            if (!byDriver && gone.Count == 1) Faults.Add("the driver played the human's card");
            // For the human, the pass must match the need exactly. Passing with a playable card is
            // a fault, and so is waiting in Trix with none.
            if (!byDriver && passed != (trix && legal.Count == 0)) Faults.Add($"human pass {passed} with {legal.Count} cards to lay");
            // Runs after the checks, so the human's own card is not taken for one the driver
            // played.
            if (!byDriver && !passed) Human?.Invoke(seat);
        }

        public void Start(K contract)
        {
            // Every owner picks the wanted contract while it is open and the first open one after
            // that. The chooser is set before the game type, so it is ready when the first
            // contract is asked for.
            Scene.Kingdoms.chooseKingdom = (_, open) => open.Contains(contract) ? contract : open[0];
            // Complex is a contract of the Complex mode; the other contracts are played in
            // Kingdoms mode.
            Scene.Kingdoms.SetGameType(contract == K.Complex ? KingdomManager.GameType.Complex : KingdomManager.GameType.Kingdoms);
        }

        // The score board waits for a press after every deal; nobody is there to read it.
        public bool RunUntil(Func<bool> done, double seconds = 900) => World.RunUntil(() =>
        {
            // Done on each check, before the condition is tested, so a game of several deals isn't
            // held up between them.
            ScoreBoards.CloseIfOpen(World);
            return done();
        }, seconds, Frame);
    }

    [Theory]
    [InlineData(K.Ltoosh, 1)]
    [InlineData(K.KingOfHearts, 2)]
    [InlineData(K.Queens, 3)]
    [InlineData(K.Diamonds, 4)]
    [InlineData(K.Trix, 5)]
    [InlineData(K.Complex, 6)]
    [InlineData(K.Trix, 7)]
    public void AutoPlayFinishesADealWithLegalCardsOnly(K contract, int seed)
    {
        var game = new Game(seed, autoPlay: true);
        game.Start(contract);
        Assert.True(game.RunUntil(() => game.DealsEnded == 1), "the deal did not end");
        Assert.Empty(game.Faults);
        // Makes sure that autoPlay covers seat 0 as well, and that cards were really recorded for
        // it.
        Assert.Contains(game.Turns, t => t.Seat == 0 && t.Card is not null);
        // The driver's currentPlayer must still be the seat that took the last recorded turn.
        Assert.Same(game.Scene.Seats.players[game.Turns[^1].Seat], game.Driver.currentPlayer);
        Assert.Same(game.Driver, GameAIManager.Instance);
    }

    [Fact]
    public void TheHumansCardIsLeftToTheHuman()
    {
        var game = new Game(21, autoPlay: false);
        game.Start(K.Ltoosh);
        var human = game.Scene.Seat(0);
        Assert.True(game.RunUntil(() => game.Turns.Exists(t => t.Seat == 0)), "the human's turn never came");
        // Gives the driver 20 more seconds of game time in which it could wrongly play for the
        // human.
        game.World.Run(20, Frame);
        Assert.Same(human, game.Scene.Seats.activePlayer);
        Assert.Same(human, game.Driver.currentPlayer);
        // The human has had one turn and left it open, so the full hand of 13 (52 cards over four
        // seats) must still be there.
        Assert.Equal(13, human.cardDeck.Count());
        Assert.Empty(game.Faults);
    }

    [Theory]
    [InlineData(31)]
    [InlineData(32)]
    [InlineData(33)]
    public void InTrixTheHumanIsPassedOnlyWithNothingToLay(int seed)
    {
        // Human is called only when the driver didn't pass, which under the rules means that at
        // least one card fits, so index 0 exists.
        var game = new Game(seed, autoPlay: false);
        // The human lays the first card that fits, by hand; the driver passes for it otherwise.
        game.Human = seat => seat.Play(seat.cardDeck.getPlayableTrixCards(game.Scene.Table.getPlayableTrixCards())[0]);
        game.Start(K.Trix);
        Assert.True(game.RunUntil(() => game.DealsEnded == 1), "the Trix deal did not end");
        Assert.Empty(game.Faults);
        Assert.Contains(game.Turns, t => t.Seat == 0 && t.Card is null);
    }

    [Fact]
    public void ComputerOwnersChooseTheirContractsThroughAWholeGame()
    {
        var game = new Game(41, autoPlay: true);
        // Puts the real contract choice to the test for all four owners, seat 0 included. A choice
        // that isn't open is noted but still returned.
        game.Scene.Kingdoms.chooseKingdom = (owner, open) =>
        {
            var k = ContractChoice.getBestKingdom(owner);
            if (!open.Contains(k)) game.Faults.Add($"{k} chosen, not open");
            return k;
        };
        game.Scene.Kingdoms.SetGameType(KingdomManager.GameType.Complex);
        // Four owners with two contracts each make 8 deals, hence a longer limit than for a single
        // deal.
        Assert.True(game.RunUntil(() => game.DealsEnded == 8, 3000), $"{game.DealsEnded} of 8 deals ended");
        Assert.Empty(game.Faults);
        // Each seat must have played both contracts exactly once. The list is sorted first because
        // a seat may choose them in either order.
        foreach (var seat in game.Scene.Seats.players)
            Assert.Equal([K.Trix, K.Complex], seat!.playedKingdoms.Order());
    }
}
