using Vantrel.Engine;

namespace Vantrel.Game.Draw;

/// <summary>
/// "Kingdom selector", named as given: one face-down card of the dealer draw. The human taps one: every card turns up showing a random card
/// of the deck, and the human's seat deals only when its card is the highest (the first of equals wins).
/// </summary>
public sealed class KingdonSelector : Component
{
    /// <summary>Picks come from the first this many cards of the deck.</summary>
    public const int PickRange = 52;

    public const float DealPause = 0.8f;

    public CardsDistirbuter? cardsDistirbuter;
    public CardTurnOver? cardTurnOver;
    public Card? selectedCard;
    public bool clicked;
    public int clickIndex;

    protected override void Awake()
    {
        cardsDistirbuter = World.Find("CardsDistirbuter")?.GetComponent<CardsDistirbuter>();
        cardTurnOver = GetComponent<CardTurnOver>();
    }

    /// <summary>Opens this card once; the human's tap also schedules the resolution.</summary>
    public void OnCardClick(bool byHuman)
    {
        if (!clicked)
        {
            // Only the first card the human taps may start the draw's one deal.
            if (byHuman && (!AcceptsTaps || AnyOpened())) return;
            clickIndex = transform.GetSiblingIndex();
            selectedCard = Pick();
            if (selectedCard is not null && cardTurnOver?.mFront is { } front) front.sprite = selectedCard.img;
            cardTurnOver?.StartFront(0f);
            if (byHuman) this.PostDelay((cardTurnOver?.mTime ?? 0f) * GamePace.Factor, Resolve);
        }
        clicked = true;
        // An opened card no longer answers the pointer, so it stops growing under it.
        if (GetComponent<Button>() is { } button) button.interactable = false;
    }

    /// <summary>Opens the others, then after a pause the winner's side deals: the human's seat, or a random computer seat.</summary>
    public void Resolve()
    {
        int winner = Winner();
        this.PostDelay(DealPause * GamePace.Factor, () =>
        {
            var kingdoms = KingdomManager.Of(this);
            if (kingdoms is not null && kingdoms.World != World) kingdoms = null;
            // The draw decides the first dealer, so it draws from the game's stream.
            int dealer = winner == clickIndex ? 0 : kingdoms?.Game.Stream.Range(1, 4) ?? World.Random.Range(1, 4);
            var draw = gameObject.GetComponentInParent<DealerDraw>();
            draw?.Dealing(dealer, winner);
            kingdoms?.StartGame(dealer);
        });
    }

    /// <summary>Opens every card of the row still face down and returns the first position of the highest value.</summary>
    int Winner()
    {
        int winner = -1, best = int.MinValue;
        var row = transform.parent;
        if (row is null) return clickIndex;
        for (int i = 0; i < row.childCount; i++)
        {
            var other = row.GetChild(i).gameObject.GetComponent<KingdonSelector>();
            if (other is null) continue;
            if (!other.clicked) other.OnCardClick(false);
            int value = other.selectedCard?.cardValue ?? int.MinValue;
            if (value > best)
            {
                best = value;
                winner = i;
            }
        }
        return winner;
    }

    Card? Pick()
    {
        var cards = cardsDistirbuter?.cards;
        if (cards is null || cards.Count == 0) return null;
        var stream = KingdomManager.Of(this)?.Game.Stream;
        int range = Math.Min(PickRange, cards.Count);
        return cards[stream?.Range(0, range) ?? World.Random.Range(0, range)];
    }

    bool AcceptsTaps => gameObject.GetComponentInParent<DealerDraw>()?.isShown ?? true;

    bool AnyOpened()
    {
        var row = transform.parent;
        if (row is null) return false;
        for (int i = 0; i < row.childCount; i++)
            if (row.GetChild(i).gameObject.GetComponent<KingdonSelector>() is { clicked: true }) return true;
        return false;
    }
}
