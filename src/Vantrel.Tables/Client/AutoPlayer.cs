using Vantrel.Tables.Protocol;
using Vantrel.Trix;
using Vantrel.Trix.Players;

namespace Vantrel.Tables.Client;

/// <summary>
/// Plays a joined seat by itself from what the seat is sent, at a level: Ease on the seat's own view (for a
/// contract one the hand suits, drawn from the client's own random stream); Hard and SuperHard on the deal the
/// seat's events and view make (<see cref="RemoteKnowledge"/>), their contract chosen by the contract search.
/// </summary>
public sealed class AutoPlayer
{
    readonly TableClient? _client;
    readonly Random _random;
    readonly int _seed;
    readonly GameDifficulty _level;
    readonly RemoteKnowledge _knowledge = new();
    long _acted = -1;

    /// <summary>Plays the client's seat: answers each update that asks for a move.</summary>
    public AutoPlayer(TableClient client, int seed, GameDifficulty level = GameDifficulty.Ease) : this(seed, level)
    {
        _client = client;
        client.Updated += OnUpdate;
    }

    /// <summary>Only chooses (<see cref="Choose"/>), for a caller that sends itself and feeds <see cref="Hear"/>.</summary>
    public AutoPlayer(int seed, GameDifficulty level = GameDifficulty.Ease)
    {
        _seed = seed;
        _level = level;
        _random = new Random(seed);
    }

    /// <summary>Takes in an update's events, for the levels that remember the deal.</summary>
    public void Hear(SeatUpdate update)
    {
        foreach (var e in update.Events) _knowledge.Hear(e);
    }

    /// <summary>Commands sent so far.</summary>
    public int Sent { get; private set; }

    void OnUpdate(SeatUpdate update)
    {
        Hear(update);
        var command = Choose(update.View);
        if (command is null) return;
        // One answer per view: a view heard again (a seat joined or left meanwhile) does not send twice.
        long key = update.Seq + update.Events.Length;
        if (key == _acted && update.Events.Length > 0) return;
        _acted = key;
        Sent++;
        _ = _client!.Send(command with { Ref = key });
    }

    /// <summary>The command for this view, or null when the seat has nothing to do.</summary>
    public CommandMessage? Choose(SeatViewMessage view)
    {
        if (view.Phase == nameof(Phase.ChoosingContract) && view.Owner == view.Seat)
            return new CommandMessage(Wire.Version, TableCommandKind.ChooseContract, Contract: (int)ChooseContract(view));
        if (view.Phase != nameof(Phase.Playing) || view.Turn != view.Seat) return null;
        // With nothing to lay the table passes for the seat.
        if (view.Legal.Length == 0) return null;
        var card = ChooseCard(view);
        if (card.IsCard) return new CommandMessage(Wire.Version, TableCommandKind.Play, card.Name);
        return view.CanPass ? new CommandMessage(Wire.Version, TableCommandKind.Pass) : null;
    }

    Card ChooseCard(SeatViewMessage view)
    {
        if (!Enum.TryParse<Contract>(view.Contract, out var contract)) return default;
        if (_level != GameDifficulty.Ease)
        {
            var known = _knowledge.Deal(view);
            var random = SearchRandom.For((uint)_seed, view.Seat, view.Deal, _knowledge.Moves);
            int code = _level == GameDifficulty.Hard ? HardPolicy.Choose(known) : CardSearch.Choose(known, SearchBudget.SuperHard, ref random);
            var chosen = ComputerLevels.ToCard(code);
            return Cards(view.Legal).Contains(chosen) ? chosen : default;
        }
        var state = GameState.ForTurn(contract, view.Seat, Cards(view.Hand), Ordered(view.Trick), Cards(view.Pile));
        var card = EasePlayer.ChooseCard(new SeatView(state, view.Seat));
        return Cards(view.Legal).Contains(card) ? card : default;
    }

    Contract ChooseContract(SeatViewMessage view)
    {
        var hand = Cards(view.Hand);
        var left = view.ContractsLeft.Select(n => Enum.Parse<Contract>(n)).ToList();
        if (_level != GameDifficulty.Ease && left.Count > 0)
        {
            var random = SearchRandom.For((uint)_seed, view.Seat, view.Deal, -1);
            var budget = _level == GameDifficulty.Hard ? SearchBudget.Hard : SearchBudget.SuperHard;
            return ContractSearch.Choose(hand.Bits, view.Seat, left, budget.ContractWorlds, ref random);
        }
        var liked = left.Where(c => HandTests.Suggests(hand, c)).ToList();
        var from = liked.Count > 0 ? liked : left;
        return from.Count == 0 ? Contract.None : from[_random.Next(from.Count)];
    }

    static Card[] Ordered(string[] names)
    {
        var cards = new List<Card>(names.Length);
        foreach (var name in names)
            if (Card.TryParse(name, out var card)) cards.Add(card);
        return [.. cards];
    }

    static CardSet Cards(string[] names)
    {
        var set = default(CardSet);
        foreach (var name in names)
            if (Card.TryParse(name, out var card)) set = set.With(card);
        return set;
    }
}
