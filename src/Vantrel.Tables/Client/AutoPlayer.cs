using Vantrel.Tables.Protocol;
using Vantrel.Trix;

namespace Vantrel.Tables.Client;

/// <summary>
/// Plays a joined seat by itself from what the seat is sent: the Ease strategies on the seat's own view, and
/// for a contract one the hand suits, drawn from the client's own random stream.
/// </summary>
public sealed class AutoPlayer
{
    readonly TableClient? _client;
    readonly Random _random;
    long _acted = -1;

    /// <summary>Plays the client's seat: answers each update that asks for a move.</summary>
    public AutoPlayer(TableClient client, int seed) : this(seed)
    {
        _client = client;
        client.Updated += OnUpdate;
    }

    /// <summary>Only chooses (<see cref="Choose"/>), for a caller that sends itself.</summary>
    public AutoPlayer(int seed) => _random = new Random(seed);

    /// <summary>Commands sent so far.</summary>
    public int Sent { get; private set; }

    void OnUpdate(SeatUpdate update)
    {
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

    static Card ChooseCard(SeatViewMessage view)
    {
        if (!Enum.TryParse<Contract>(view.Contract, out var contract)) return default;
        var state = GameState.ForTurn(contract, view.Seat, Cards(view.Hand), Ordered(view.Trick), Cards(view.Pile));
        var card = EasePlayer.ChooseCard(new SeatView(state, view.Seat));
        return Cards(view.Legal).Contains(card) ? card : default;
    }

    Contract ChooseContract(SeatViewMessage view)
    {
        var hand = Cards(view.Hand);
        var left = view.ContractsLeft.Select(n => Enum.Parse<Contract>(n)).ToList();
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
