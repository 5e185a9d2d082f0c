using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Table;

public sealed partial class TableManager
{
    static readonly Vector3 KeptTrickTilt = new(25, 0, 0);
    static readonly Vector3 KeptTrixTilt = new(40, 0, 0);

    /// <summary>
    /// Lays a card already played where its flight would have left it: in the current trick by its seat, or in its
    /// Trix column. Nothing is sent to the model; the card is only shown.
    /// </summary>
    public void LayPlayed(PlayerHolder seat, Card card)
    {
        var manager = seat.NewCardObject(card, faceUp: true);
        var front = manager.CardTurnOver.Front;
        if (front is not null) front.color = Color.white;
        foreach (var r in manager.gameObject.GetComponentsInChildren<SpriteRenderer>(true))
            r.sortingOrder = Math.Max(r.sortingOrder, PlayerHolder.FlightOrder);
        var t = manager.transform;
        if (CurrentKingdom == KingdomManager.KingdomType.Trix)
        {
            var slot = getCardPos(card);
            t.position = slot.position;
            t.eulerAngles = KeptTrixTilt;
            if (manager.Collider is not null) manager.Collider.isTrigger = true;
            t.SetParent(slot.parent);
            t.localScale = Vector3.One;
            manager.LandOnTable();
            cardDeck.Add(card);
            OrderTrix(card.kingdom);
            return;
        }
        t.position = seat.tableSeat.transform.position;
        t.eulerAngles = KeptTrickTilt;
        t.localScale = new Vector3(seat.tableCardScale);
        manager.LandOnTable();
        cardsOnTable.Add(manager);
        cardDeck.Add(card);
    }

    /// <summary>The counts and the last trick of a deal laid out from the model rather than played here.</summary>
    public void Resumed(int tricks, IReadOnlyList<(PlayerHolder Seat, Card Card)> lastTrick, PlayerHolder? taker)
    {
        tricksTaken = tricks;
        lastPlayed.Clear();
        lastPlayedBy.Clear();
        foreach (var (seat, card) in lastTrick)
        {
            lastPlayed.Add(card);
            lastPlayedBy.Add(seat);
        }
        lastTaker = lastTrick.Count > 0 ? taker : null;
    }
}
