using Vantrel.Trix;
using Card = Vantrel.Trix.Card;

namespace Vantrel.Game.Resume;

/// <summary>
/// Hears the model and keeps <see cref="Saved"/>'s command list in step with it; after every card or pass it
/// hands the save on to be written, and at the game's end says the save is done with.
/// </summary>
public sealed class SaveRecorder : GameObserver
{
    readonly TrixGame _game;
    readonly Action<SavedGame> _write;
    readonly Action _clear;
    long _modeDraws = -1;
    bool _modeDealt;

    public SaveRecorder(TrixGame game, SavedGame saved, Action<SavedGame> write, Action clear)
    {
        _game = game;
        Saved = saved;
        _write = write;
        _clear = clear;
        // A resumed game goes on from its replayed commands.
        _modeDealt = saved.Commands.Count > 0;
    }

    public SavedGame Saved { get; }

    long Draws => _game.Stream.Draws;

    void Add(SavedCommandKind kind, int seat, int value, long draws) => Saved.Commands.Add(new SavedCommand(kind, seat, value, draws));

    public override void ModeChosen(GameMode mode)
    {
        _modeDraws = Draws;
        _modeDealt = false;
        Saved.Mode = (int)mode;
        Saved.Partnership = _game.Variants.Partnership;
        Saved.Doubling = _game.Variants.Doubling;
    }

    public override void Dealt(int deal, int dealer, ReadOnlySpan<Card> deck)
    {
        // The deal's shuffle drew once per card just before this.
        long before = Draws - deck.Length;
        if (!_modeDealt)
        {
            _modeDealt = true;
            // The model drew the dealer itself when one draw lies between the mode and the shuffle.
            int seat = before == _modeDraws + 1 ? -1 : dealer;
            Add(SavedCommandKind.ChooseMode, seat, Saved.Mode, _modeDraws);
            return;
        }
        Add(SavedCommandKind.NextDeal, dealer, 0, before);
    }

    public override void ContractChosen(int owner, Contract contract) => Add(SavedCommandKind.ChooseContract, owner, (int)contract, Draws);

    // The doubles wait for the deal's first card to be written, as the contract does.
    public override void Doubled(int seat, Card card) => Add(SavedCommandKind.Double, seat, card.Code, Draws);

    public override void DeclinedDouble(int seat) => Add(SavedCommandKind.NoDouble, seat, 0, Draws);

    public override void CardPlayed(int seat, Card card)
    {
        Add(SavedCommandKind.Play, seat, card.Code, Draws);
        _write(Saved);
    }

    public override void Passed(int seat)
    {
        Add(SavedCommandKind.Pass, seat, 0, Draws);
        _write(Saved);
    }

    public override void GameOver(Ranking ranking) => _clear();
}
