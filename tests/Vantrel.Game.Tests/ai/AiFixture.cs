using Vantrel.Engine;
using Vantrel.Game;
using Vantrel.Game.Tests.Cards;

namespace Vantrel.Game.Tests.Ai;

/// <summary>A bare table with the cards of the current trick, a Trix layout and seats holding given hands.</summary>
internal sealed class AiFixture
{
    public readonly World World = new(new ManualClock());
    public readonly TableManager Table;
    public readonly LtooshAI Ltoosh;
    public readonly KingOfHeartsAI KingOfHearts;
    public readonly QueensAI Queens;
    public readonly DiamondsAI Diamonds;
    public readonly TrixAI Trix;
    public readonly ComplexAi Complex;

    public AiFixture()
    {
        Table = new GameObject("table").AddComponent<TableManager>();
        Ltoosh = new LtooshAI(Table);
        KingOfHearts = new KingOfHeartsAI(Table, Ltoosh);
        Queens = new QueensAI(Table, Ltoosh);
        Diamonds = new DiamondsAI(Table, Ltoosh);
        Trix = new TrixAI(Table);
        Complex = new ComplexAi(Table, Ltoosh, KingOfHearts, Queens, Diamonds);
    }

    public BaseAI Strategy(string name) => name switch
    {
        "Ltoosh" => Ltoosh,
        "KingOfHearts" => KingOfHearts,
        "Queens" => Queens,
        "Diamonds" => Diamonds,
        "Trix" => Trix,
        "Complex" => Complex,
        _ => throw new ArgumentException("no strategy " + name),
    };

    /// <summary>A seat that is never shown: its hand is set directly and nothing of the scene is built.</summary>
    public PlayerHolder Seat(string hand, string name = "seat")
    {
        var go = new GameObject(name);
        go.SetActive(false);
        var seat = go.AddComponent<PlayerHolder>();
        seat.player = new Player(name);
        seat.cardDeck = new CardDeck(seat);
        seat.cardDeck.AddCards(Hands.List(hand));
        return seat;
    }

    /// <summary>Lays the trick's cards on the table in playing order.</summary>
    public void Trick(string cards)
    {
        foreach (var card in Hands.List(cards))
        {
            var manager = new GameObject(card.cardName).AddComponent<PlayerCardManager>();
            manager.card = card;
            Table.cardsOnTable.Add(manager);
            Table.cardDeck.Add(card);
        }
    }

    /// <summary>Lays Trix runs ("H7-11 C11") on the table's pile.</summary>
    public void Layout(string runs) => Table.cardDeck.AddCards(Hands.List(Hands.Runs(runs)));

    /// <summary>A speech bubble that records the line the seat says.</summary>
    public GameObject GiveVoice(PlayerHolder seat, Message.MessageType type, string line)
    {
        var dialog = new GameObject("dialog").AddComponent<SpeekDialog>();
        dialog.messages.Add(new Message(type, line));
        var bubble = new GameObject("bubble", dialog.transform);
        bubble.SetActive(false);
        new GameObject("text", bubble.transform).AddComponent<TextMesh>();
        seat.dialog = dialog;
        return bubble;
    }
}
