namespace Vantrel.Game;

/// <summary>A card-choosing strategy for one contract. Shared by all seats: the seat is given at every call.</summary>
public abstract class BaseAI
{
    public readonly TableManager Table;

    /// <summary>The seat of the latest call of <see cref="Play"/>.</summary>
    public PlayerHolder? player;

    protected BaseAI(TableManager Table) => this.Table = Table;

    /// <summary>The card this seat plays now, at the game's difficulty; null when there is none.</summary>
    public Card? Play(PlayerHolder player)
    {
        this.player = player;
        PreparePlay();
        return (GameAssets.Instance?.difficulty ?? GameDifficulty.Ease) switch
        {
            GameDifficulty.Ease => PlayEase(),
            GameDifficulty.Hard => PlayHard(),
            GameDifficulty.SuperHard => PlaySuperHard(),
            _ => null,
        };
    }

    public abstract Card? PlayEase();

    // The harder levels are never selected; they play as the easy level does.
    public virtual Card? PlayHard() => PlayEase();

    public virtual Card? PlaySuperHard() => PlayEase();

    public virtual void PreparePlay() { }

    protected CardDeck Hand => player!.cardDeck;

    protected bool Leading => Table.cardsOnTable.Count == 0;

    /// <summary>The highest card of the list, the earlier one on a tie; null for an empty list.</summary>
    protected static Card? Highest(List<Card>? cards)
    {
        Card? best = null;
        if (cards is null) return best;
        foreach (var card in cards)
            if (best is null || card.cardValue > best.cardValue) best = card;
        return best;
    }
}
