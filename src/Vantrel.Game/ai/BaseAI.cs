using Vantrel.Trix;

namespace Vantrel.Game.AI;

/// <summary>
/// A card-choosing strategy for one contract, as the scene names it: a face over the model's strategy of that
/// contract, asked about the seat's hand and the table as they are now. Shared by all seats.
/// </summary>
public abstract class BaseAI
{
    public readonly TableManager Table;

    /// <summary>The seat of the latest call of <see cref="Play"/>.</summary>
    public PlayerHolder? player;

    protected BaseAI(TableManager Table) => this.Table = Table;

    /// <summary>The contract whose strategy this is.</summary>
    protected abstract Contract Contract { get; }

    /// <summary>The card this seat plays now, at the game's difficulty; null when there is none.</summary>
    public Cards.Card? Play(PlayerHolder player)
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

    public virtual Cards.Card? PlayEase()
    {
        var hand = player!.cardDeck;
        var trick = new Trix.Card[Table.cardsOnTable.Count];
        for (int i = 0; i < trick.Length; i++) trick[i] = Table.cardsOnTable[i].card.Value;
        var state = GameState.ForTurn(Contract, 0, hand.ToSet(), trick, Table.cardDeck.ToSet());
        var choice = EasePlayer.ChooseCard(new SeatView(state, 0));
        if (ShedsTheKing(state, choice, GameDifficulty.Ease)) player.ShowMessage(Message.MessageType.HHHHHH);
        return hand.Find(choice);
    }

    // The table's computer seats play their level through the model game's players (ComputerLevels), which
    // remember the deal; these faces keep no memory and answer with the easy rules at every level.
    public virtual Cards.Card? PlayHard() => PlayEase();

    public virtual Cards.Card? PlaySuperHard() => PlayEase();

    public virtual void PreparePlay() { }

    /// <summary>An easy seat in King of Hearts throws the King on another suit's trick: it laughs.</summary>
    public static bool ShedsTheKing(GameState state, Trix.Card card, GameDifficulty level) =>
        level == GameDifficulty.Ease && state.Contract == Trix.Contract.KingOfHearts
        && card == Trix.Card.KingOfHearts && state.Led is Suit led && led != Suit.Heart && state.Hand(state.Turn).CountOf(led) == 0;
}
