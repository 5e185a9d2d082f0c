using Vantrel.Engine;
using Vantrel.Game;
using K = Vantrel.Game.Table.KingdomManager.KingdomType;

namespace Vantrel.Game.Tests.Table;

/// <summary>
/// The real table scene on a manual clock, with every seat played through PlayerHolder.Play by a small
/// scripted chooser (the lowest legal card; in Trix the first card that fits, or a pass).
/// </summary>
internal sealed class TableHarness
{
    public const double Frame = 1.0 / 30;

    public readonly World World;
    public readonly TableScene Scene;
    public readonly List<Turn> Turns = new();
    public readonly List<string> Faults = new();
    public bool DealOver;

    /// <summary>Leave the human's seat to the pointer, as in the real game.</summary>
    public bool HumanByHand;
    public Action? OnDealEnded;

    public sealed record Turn(int Seat, Card? Card, float Time, bool Passed);

    /// <param name="resume">A kept game the table goes on with, as the menu's continue (and an undo) open it.</param>
    public TableHarness(int seed, float speed = 1f, SavedGame? resume = null)
    {
        ScoreHelper.Clear();
        World = new World(new ManualClock()) { Random = new GameRandom(seed) };
        GameAssets.Instance!.speedFactor = speed;
        Scene = TableSceneBuilder.Create(World, new TableSceneBuilder.Options());
        Scene.Kingdoms.seed = resume?.Seed ?? seed;
        Scene.Kingdoms.resume = resume;
        World.Step();
        Scene.Seats.onPlayerTurn = PlayTurn;
        Scene.Table.DealEnded += () =>
        {
            DealOver = true;
            OnDealEnded?.Invoke();
        };
    }

    public TableManager Table => Scene.Table;
    public PlayersHandler Seats => Scene.Seats;
    public KingdomManager Kingdoms => Scene.Kingdoms;
    public PlayerHolder Seat(int i) => Scene.Seat(i);

    /// <summary>Starts a game whose first contract is the given one; the cards fly and the owner then plays.</summary>
    public void StartDeal(K contract)
    {
        Kingdoms.chooseKingdom = (_, open) => open.Contains(contract) ? contract : open[0];
        Kingdoms.SetGameType(contract == K.Complex ? KingdomManager.GameType.Complex : KingdomManager.GameType.Kingdoms);
    }

    /// <summary>Runs frames until the deal has ended, checking after every frame.</summary>
    public bool RunDeal(double maxSeconds = 600, Action? everyFrame = null) =>
        World.RunUntil(() =>
        {
            everyFrame?.Invoke();
            return DealOver;
        }, maxSeconds, Frame);

    void PlayTurn()
    {
        var seat = Seats.activePlayer!;
        CheckMarks(seat);
        if (HumanByHand && seat.isMainPlayer) return;
        var contract = Kingdoms.currentKingdomType;
        Card? card;
        if (contract == K.Trix)
        {
            var fits = seat.cardDeck.getPlayableTrixCards(Table.getPlayableTrixCards());
            card = fits.Count > 0 ? fits[0] : null;
        }
        else
        {
            var legal = TrickRules.PlayableCards(seat.cardDeck, Table.getKingdomToPlay());
            card = legal.Count > 0 ? legal[0] : null;
        }
        Turns.Add(new Turn(seat.SeatIndex, card, World.time, card is null));
        if (Table.animatingCards != 0) Faults.Add("turn while a trick is flying at " + World.time);
        if (card is not null) seat.Play(card);
        else if (contract == K.Trix) Table.PassTrex();
        else Faults.Add("no card for seat " + seat.SeatIndex);
    }

    /// <summary>Only the active seat's legal cards are marked playable.</summary>
    void CheckMarks(PlayerHolder active)
    {
        var contract = Kingdoms.currentKingdomType;
        var legal = contract == K.Trix
            ? active.cardDeck.getPlayableTrixCards(Table.getPlayableTrixCards())
            : TrickRules.PlayableCards(active.cardDeck, Table.getKingdomToPlay());
        foreach (var seat in Seats.players)
        {
            foreach (var card in seat!.playerCardManagers)
            {
                bool expected = seat == active && legal.Contains(card.card);
                if (card.isPlaying != expected)
                    Faults.Add($"seat {seat.SeatIndex} card {card.card.cardName} marked {card.isPlaying}, expected {expected} at {World.time} active {active.SeatIndex} model {Kingdoms.Game.State.Turn}");
            }
        }
    }

    /// <summary>The last score block: the four seats' points for the deal just played.</summary>
    public List<Score> LastScores()
    {
        var ledger = ScoreHelper.get();
        return ledger.mScores[ledger.kingdomOnwer!][^1].Scores;
    }

    public static List<Card> CardsUnder(Transform parent)
    {
        var cards = new List<Card>();
        foreach (var child in parent.Children)
        {
            var manager = child.gameObject.GetComponent<PlayerCardManager>();
            if (manager is not null) cards.Add(manager.card);
        }
        return cards;
    }
}
