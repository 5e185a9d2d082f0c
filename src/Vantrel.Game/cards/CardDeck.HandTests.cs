using Vantrel.Trix;

namespace Vantrel.Game.Cards;

// How a computer kingdom owner judges its hand for each contract: the model's hand tests.
public sealed partial class CardDeck
{
    public bool suggestTrix() => HandTests.SuggestTrix(ToSet());

    public bool suggestComplex() => HandTests.SuggestComplex(ToSet());

    public bool suggestKingOfHearts() => HandTests.SuggestKingOfHearts(ToSet());

    public bool suggestQueens() => HandTests.SuggestQueens(ToSet());

    public bool suggestDiamonds() => HandTests.SuggestDiamonds(ToSet());

    public bool suggestLtoosh() => HandTests.SuggestLtoosh(ToSet());
}
