using Vantrel.Trix;

namespace Vantrel.Game.Table;

/// <summary>
/// The table's doubling phase: each seat the model asks answers in turn, the human through the question with
/// the card shown, a computer by its level's choice; a double is said and marked before the next seat answers,
/// and once every holder has answered the owner leads.
/// </summary>
internal sealed class DoublingRound(KingdomManager kingdoms)
{
    /// <summary>Seconds a double stays the table's news before the next seat answers.</summary>
    public const float DoublePause = 1.2f;

    Action? _play;

    /// <summary>Runs the phase when the model is in it, then <paramref name="play"/>; straight to play otherwise.</summary>
    public void Run(Action play)
    {
        _play = play;
        Step();
    }

    void Step()
    {
        var game = kingdoms.Game;
        var state = game.State;
        if (state.Phase != Phase.Doubling)
        {
            var play = _play;
            _play = null;
            play?.Invoke();
            return;
        }
        int seat = state.Answering;
        var holder = kingdoms.playersHandler.players[seat];
        if (holder is { isMainPlayer: true } && !kingdoms.screens.AutoPlay)
        {
            var card = HandQueries.Highest(state.Doublable(seat));
            kingdoms.screens.AskDouble(card, doubles => Answer(seat, doubles ? card : default));
            return;
        }
        Answer(seat, game.ComputerDouble());
    }

    void Answer(int seat, Trix.Card card)
    {
        var game = kingdoms.Game;
        // The table may have moved on (a new game) while the question was up.
        if (game.State.Phase != Phase.Doubling || game.State.Answering != seat) return;
        bool doubled = card.IsCard && game.Double(seat, card).IsAccepted;
        if (!doubled) game.NoDouble(seat);
        kingdoms.PostDelay((doubled ? DoublePause : 0.2f) * GamePace.Factor, Step);
    }
}
