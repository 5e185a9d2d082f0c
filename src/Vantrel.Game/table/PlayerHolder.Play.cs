using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Table;

public sealed partial class PlayerHolder
{
    static readonly Vector3 TrixTilt = new(40, 0, 0);
    static readonly Vector3 TableTilt = new(25, 0, 0);

    public void setCanPlay(bool canPlay)
    {
        foreach (var card in playerCardManagers) card.setIsPlaying(canPlay);
    }

    /// <summary>Marks the cards the model allows this seat now: in Trix those that fit the layout, else the suit led if held.</summary>
    public void setCardsToPlay()
    {
        var kingdoms = KingdomManager.Of(this);
        if (kingdoms is null) return;
        var legal = kingdoms.Game.State.Legal(SeatIndex);
        foreach (var card in playerCardManagers)
            if (legal.Contains(card.card.Value)) card.setIsPlaying(true);
            else card.setIsPlaying(false);
    }

    PlayerCardManager? FindCardObject(Card card)
    {
        foreach (var manager in playerCardManagers)
            if (manager.card.Equals(card)) return manager;
        return null;
    }

    /// <summary>Plays the card object of this seat that shows the given card.</summary>
    public void Play(Card card)
    {
        var manager = FindCardObject(card);
        if (manager is not null) MoveToTable(manager);
    }

    /// <summary>Sorting order of a card once it leaves the hand: above the fans it flies over.</summary>
    public const int FlightOrder = 12;

    public void MoveToTable(PlayerCardManager cardObject)
    {
        // The model decides: a play it refuses goes back to the hand and changes nothing.
        var kingdoms = KingdomManager.Of(this);
        if (kingdoms is not null)
        {
            var result = kingdoms.Game.Play(SeatIndex, cardObject.card.Value);
            if (!result.IsAccepted)
            {
                Log.i("MoveToTable " + cardObject.card.cardName, result.Reason);
                RePostionCards(cardObject);
                return;
            }
        }
        setCanPlay(false);
        TableManager.Instance?.CheckPassTrex();
        var front = cardObject.CardTurnOver.Front;
        if (front is not null) front.color = Color.white;
        foreach (var r in cardObject.gameObject.GetComponentsInChildren<SpriteRenderer>(true))
            r.sortingOrder = Math.Max(r.sortingOrder, FlightOrder);
        if (KingdomManager.Of(this)?.currentKingdomType == KingdomManager.KingdomType.Trix)
            MoveToTableTrix(cardObject);
        else
            MoveToTableCom(cardObject);
        RePostionCards(cardObject);
    }

    /// <summary>Flies a card to its slot in the Trix layout, face up from the start.</summary>
    public void MoveToTableTrix(PlayerCardManager cardObject)
    {
        var table = TableManager.Instance!;
        float d = _moveDuration * GamePace.Factor;
        var slot = table.getCardPos(cardObject.card);
        var faces = cardObject.CardTurnOver;
        if (!isMainPlayer)
        {
            faces.mFront.transform.eulerAngles = Vector3.Zero;
            faces.mBack.SetActive(false);
        }
        removeCardFromHand(cardObject);
        SoundManager.Instance?.PlaySound(SoundManager.Sound.CardDown);
        var t = cardObject.transform;
        var flight = DOTween.Sequence();
        flight.Append(t.DOMove(slot.position, d).SetEase(_moveEase));
        flight.Join(t.DOScale(trixCardScale, d));
        flight.Join(t.DORotate(TrixTilt, d).SetEase(_moveEase));
        flight.Join(faces.mFront.transform.DORotate(TrixTilt, d).SetEase(_moveEase));
        flight.OnComplete(() =>
        {
            if (cardObject.Collider is not null) cardObject.Collider.isTrigger = true;
            t.SetParent(slot.parent);
            t.localScale = Vector3.One;
            table.CardPlayed(cardObject);
        });
    }

    /// <summary>Flies a card to this seat's place on the table; a computer's card turns face up on the way.</summary>
    public void MoveToTableCom(PlayerCardManager cardObject)
    {
        float d = _moveDuration * GamePace.Factor;
        removeCardFromHand(cardObject);
        SoundManager.Instance?.PlaySound(SoundManager.Sound.CardDown);
        var t = cardObject.transform;
        var flight = DOTween.Sequence();
        flight.Append(t.DOMove(tableSeat.transform.position, d).SetEase(_moveEase));
        flight.Join(t.DOScale(tableCardScale, d));
        if (!isMainPlayer) flight.Join(cardObject.CardTurnOver.StartFrontAnim(d, TableTilt));
        flight.OnComplete(() =>
        {
            if (!cardObject.OnTable) TableManager.Instance?.CardPlayed(cardObject);
        });
        this.PostDelay(d * 0.5f, () =>
        {
            if (cardObject.Collider is not null) cardObject.Collider.isTrigger = false;
        });
    }

    public void removeCardFromHand(PlayerCardManager cardObject)
    {
        cardDeck.removeCardFromDeck(cardObject.card);
        playerCardManagers.Remove(cardObject);
        // In Trix the seat's figure is its cards left: it counts the card the moment it leaves the hand.
        if (KingdomManager.Of(this)?.currentKingdomType == KingdomManager.KingdomType.Trix) setTrixScore();
    }
}
