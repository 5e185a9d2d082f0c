using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Table;

public sealed partial class PlayerHolder
{
    /// <summary>Takes a new hand: the old cards go at once, the new ones fly in from the dealer after a short pause.</summary>
    public void AddCards(List<Card> cards, PlayerHolder? dealer)
    {
        cardDealer = dealer;
        cardDeck.Clear();
        foreach (var old in playerCardManagers)
            if (old.Exists()) World.Destroy(old.gameObject);
        this.PostDelay(0.5f * GamePace.Factor, () =>
        {
            playerCardManagers.Clear();
            cardDeck.AddCards(cards);
            AnimateCards(cardDeck.getSortedCards());
        });
    }

    /// <summary>Creates the card objects along the hand curve, one flight every totalSpeed seconds.</summary>
    public void AnimateCards(List<Card> cards)
    {
        if (cards.Count == 0) return;
        const int n = Kingdom.COUNT;
        float step = spline.loop ? 1f / n : 1f / (n - 1);
        var from = (cardDealer ?? this).transform.position;
        var kingdoms = KingdomManager.Of(this);
        for (int i = 0; i < cards.Count; i++)
        {
            var card = cards[i];
            var go = cardTemplate.Instantiate(cardsHolder.transform);
            go.name = card.cardName;
            go.transform.position = from;
            var manager = go.GetComponent<PlayerCardManager>()!;
            manager.DealtTo(this, card);
            if (kingdoms is not null && kingdoms.currentKingdom is null && card.cardName == CardsHelper.H7)
                kingdoms.AddGamePlayer(this);
            var target = spline.GetPoint(step * i);
            var rotation = new Vector3(0, 0, StartAngel - i * 2f * StartAngel / (n - 1));
            playerCardManagers.Add(manager);
            this.PostDelay(totalSpeed * i * GamePace.Factor, () => AnimateCard(manager, target, rotation));
        }
    }

    /// <summary>One dealt card's flight; the human's cards turn face up on the way.</summary>
    public void AnimateCard(PlayerCardManager cardObject, Vector3 position, Vector3 rotation)
    {
        if (!cardObject.Exists()) return;
        float d = cardDeal * GamePace.Factor;
        animatingCards++;
        var t = cardObject.transform;
        var flight = DOTween.Sequence();
        flight.Append(t.DOMove(position, d).SetEase(_moveEase));
        flight.Join(t.DOScale(cardScale, d).SetEase(_moveEase));
        flight.Join(t.DORotate(rotation, d, RotateMode.LocalAxisAdd).SetEase(Ease.Linear));
        if (isMainPlayer)
        {
            flight.Join(cardObject.CardTurnOver.StartFrontAnim(d, rotation));
            SoundManager.Instance?.PlaySound(SoundManager.Sound.CardDeal);
        }
        flight.OnComplete(() =>
        {
            animatingCards--;
            if (animatingCards != 0 || !isMainPlayer) return;
            KingdomManager.Of(this)?.SelectKingdom(playedKingdoms);
        });
    }

    /// <summary>Closes the fan around the middle of the curve after a card has left it.</summary>
    public void RePostionCards(PlayerCardManager? cardObject = null)
    {
        _ = cardObject;
        int n = playerCardManagers.Count;
        for (int i = 0; i < n; i++)
        {
            var (position, angle) = FanSlot(i, n);
            var t = playerCardManagers[i].transform;
            t.DOMove(position, 0.1f).SetEase(_moveEase);
            t.DOLocalRotate(new Vector3(0, 0, angle), 0.1f);
        }
    }

    /// <summary>Where card i of a fan of n lies on the curve, and its turn: the fan centred on the curve's middle.</summary>
    (Vector3 Position, float Angle) FanSlot(int i, int n)
    {
        float first = StartAngel * (n - 1) / 12f;
        float angleStep = n >= 2 ? 2f * first / (n - 1) : 0f;
        return (spline.GetPoint(((13 - n) / 2f + i) / 12f), first - i * angleStep);
    }

    /// <summary>
    /// Lays a hand out at once, as a finished deal and the plays so far would have left it: a kept game going on.
    /// The human's cards lie face up and dimmed until its turn lights the playable ones.
    /// </summary>
    public void LayHand(List<Card> cards, bool faceUp = false)
    {
        cardDeck.Clear();
        foreach (var old in playerCardManagers)
            if (old.Exists()) World.Destroy(old.gameObject);
        playerCardManagers.Clear();
        cardDeck.AddCards(cards);
        var sorted = cardDeck.getSortedCards();
        for (int i = 0; i < sorted.Count; i++)
        {
            var manager = NewCardObject(sorted[i], faceUp: faceUp || isMainPlayer);
            var (position, angle) = FanSlot(i, sorted.Count);
            var t = manager.transform;
            t.position = position;
            t.localEulerAngles = new Vector3(0, 0, angle);
            t.localScale = new Vector3(cardScale);
            playerCardManagers.Add(manager);
        }
    }

    /// <summary>A card object of this seat in its hand holder, face up or down from the start.</summary>
    internal PlayerCardManager NewCardObject(Card card, bool faceUp)
    {
        var go = cardTemplate.Instantiate(cardsHolder.transform);
        go.name = card.cardName;
        var manager = go.GetComponent<PlayerCardManager>()!;
        manager.DealtTo(this, card);
        if (faceUp)
        {
            var faces = manager.CardTurnOver;
            faces.mCardState = 0;
            faces.Init();
            faces.mBack.SetActive(false);
        }
        return manager;
    }
}
