using Vantrel.Engine;

namespace Vantrel.Game.Table;

/// <summary>
/// The keyboard's place in the human's hand: Left/Right (Tab goes on to the right, round again) move over the
/// playable cards only, and the focused card stands lifted and warm-tinted so it reads at a glance.
/// </summary>
public sealed class HandFocus
{
    public static readonly Color Tint = new(1f, 0.88f, 0.55f, 1f);

    public PlayerCardManager? Focused { get; private set; }

    /// <summary>The playable cards as the player sees them, left to right.</summary>
    public static List<PlayerCardManager> Playable(PlayerHolder? seat)
    {
        var cards = new List<PlayerCardManager>();
        if (seat is null) return cards;
        foreach (var card in seat.playerCardManagers)
            if (card.isPlaying && !card.goMove) cards.Add(card);
        cards.Sort((a, b) => a.transform.position.X.CompareTo(b.transform.position.X));
        return cards;
    }

    /// <summary>Moves the focus by step (-1 left, +1 right); the first press lands on the end it points from.</summary>
    public void Move(PlayerHolder seat, int step, bool wrap)
    {
        var cards = Playable(seat);
        if (cards.Count == 0)
        {
            Clear();
            return;
        }
        int at = Focused is null ? -1 : cards.IndexOf(Focused);
        int next;
        if (at < 0) next = step > 0 ? 0 : cards.Count - 1;
        else if (wrap) next = ((at + step) % cards.Count + cards.Count) % cards.Count;
        else next = Math.Clamp(at + step, 0, cards.Count - 1);
        Set(cards[next]);
    }

    /// <summary>Drops the focus when its card is no longer in the hand or no longer playable.</summary>
    public void Check(PlayerHolder? seat)
    {
        if (Focused is null) return;
        if (seat is null || !Playable(seat).Contains(Focused)) Clear();
    }

    public void Clear()
    {
        var card = Focused;
        Focused = null;
        if (card is null) return;
        card.StopDragAnim();
        var front = card.CardTurnOver.Front;
        if (front is not null && !card.goMove) front.color = card.isPlaying ? Color.white : card.dimmed;
    }

    /// <summary>Puts the focus on this card (the hint), as the arrows would.</summary>
    public void Set(PlayerCardManager card)
    {
        if (Focused == card) return;
        Clear();
        Focused = card;
        card.StartDragAnim();
        var front = card.CardTurnOver.Front;
        if (front is not null) front.color = Tint;
    }
}
