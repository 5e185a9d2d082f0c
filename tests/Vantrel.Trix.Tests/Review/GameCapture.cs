/*
 * Collects a game as its events arrive: the mode opens a game, the deal supplies dealer and hands,
 * the contract starts a deal record, and turns fill its moves. A deal joins the game only once it
 * is scored, so an unfinished one is absent.
 */
using Vantrel.Trix.Players;
using Vantrel.Trix.Records;

namespace Vantrel.Trix.Tests.Review;

/// <summary>Turns a model game's events into the games a record file reads into.</summary>
internal sealed class GameCapture(int? seed, IReadOnlyList<string> levels) : GameObserver
{
    public readonly List<RecordedGame> Games = [];
    SeatMasks _hands;
    int _dealer;
    List<RecordedMove> _moves = [];
    RecordedDeal? _deal;

    public override void ModeChosen(GameMode mode) => Games.Add(new RecordedGame { Mode = mode, Seed = seed, Levels = levels });

    public override void Dealt(int deal, int dealer, ReadOnlySpan<Card> deck)
    {
        _dealer = dealer;
        _hands = default;
        // The deck holds 13 cards per seat in seat order, so card 12 goes to seat 0 and card 13 to
        // seat 1.
        for (int i = 0; i < 52; i++) _hands[i / 13] |= CardMask.Bit(deck[i].Code);
    }

    public override void ContractChosen(int owner, Contract contract)
    {
        // A fresh list for each deal keeps later turns out of earlier records, which hold on to
        // the list they were given.
        _moves = [];
        _deal = new RecordedDeal { Number = Games[^1].Deals.Count + 1, Dealer = _dealer, Owner = owner, Contract = contract, Hands = _hands, Moves = _moves };
    }

    public override void CardPlayed(int seat, Card card) => _moves.Add(new RecordedMove(seat, card.Code));

    public override void Passed(int seat) => _moves.Add(new RecordedMove(seat, CardMask.NoCard));

    public override void DealScored(int deal, int owner, Contract contract) => Games[^1].Deals.Add(_deal!);

    /// <summary>A whole game between computer levels, captured.</summary>
    public static RecordedGame Play(int seed, GameMode mode, GameDifficulty[] levels, SearchBudget budget)
    {
        var game = new TrixGame(seed);
        ComputerLevels.Seat(game, levels, budget);
        var capture = new GameCapture(seed, levels.Select(l => l.ToString().ToLowerInvariant()).ToList());
        // Subscribing must precede the first step, since the mode event creates the game that
        // Single returns.
        game.Subscribe(capture);
        while (game.StepComputer(mode)) { }
        return capture.Games.Single();
    }
}
