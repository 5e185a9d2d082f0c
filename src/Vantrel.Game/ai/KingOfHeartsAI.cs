namespace Vantrel.Game.AI;

/// <summary>Avoid taking the King of Hearts: shed it when void, keep it under a higher Heart.</summary>
public sealed class KingOfHeartsAI : BaseAI
{
    public readonly LtooshAI ltooshAI;

    public KingOfHeartsAI(TableManager Table, LtooshAI ltooshAI) : base(Table) => this.ltooshAI = ltooshAI;

    protected override Trix.Contract Contract => Trix.Contract.KingOfHearts;

    /// <summary>Among own Hearts: the highest one below the King while the King or Ace would otherwise go.</summary>
    public Cards.Card? getKingNext(List<Cards.Card> playableCards)
    {
        ulong bits = 0;
        foreach (var card in playableCards) bits |= 1UL << card.Value.Code;
        var choice = Trix.KingOfHeartsEase.KingNext(new Trix.CardSet(bits));
        return playableCards.Find(c => c.Value == choice);
    }
}
