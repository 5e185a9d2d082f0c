using Vantrel.Trix;
using Vantrel.Trix.Tests.Flow;
using static Vantrel.Trix.Tests.Cards.Parse;

namespace Vantrel.Trix.Tests.Ease;

public class TrickStrategyTests
{
    [Theory]
    // Ltoosh: lead the lowest, the earlier suit on a tie (Clover, Heart, Spade, Diamond).
    [InlineData(Contract.Ltoosh, "H2 S2 D5 C9", "", "H2")]
    [InlineData(Contract.Ltoosh, "D2 C2 H2", "", "C2")]
    // Ltoosh: stay just under the trick's highest card of the suit led.
    [InlineData(Contract.Ltoosh, "S3 S9 S13 H4", "S10", "S9")]
    [InlineData(Contract.Ltoosh, "S11 S13 H4", "S10", "S11")]
    [InlineData(Contract.Ltoosh, "S3 S9 S13", "S5 S12 H14", "S9")]
    [InlineData(Contract.Ltoosh, "S3 S9 S13", "S5 D14", "S3")]
    // Ltoosh: void in the suit led, the highest card, the earlier suit on a tie.
    [InlineData(Contract.Ltoosh, "H14 C14 D3", "S10", "C14")]
    [InlineData(Contract.Ltoosh, "D14 S14 H2", "C5", "S14")]
    // King of Hearts, following a suit the seat lacks: shed the King, else the Ace of Hearts.
    [InlineData(Contract.KingOfHearts, "H13 H2 S4", "C9", "H13")]
    [InlineData(Contract.KingOfHearts, "H14 H2 S4", "C9", "H14")]
    [InlineData(Contract.KingOfHearts, "H13 C2 S4", "C9", "C2")]
    // King of Hearts, Hearts led: the highest Heart below the King, unless the King or Ace is alone.
    [InlineData(Contract.KingOfHearts, "H4 H9 H13 H14 C2", "H10", "H9")]
    [InlineData(Contract.KingOfHearts, "H13 H14 C2", "H10", "H14")]
    [InlineData(Contract.KingOfHearts, "H13 C2", "H10", "H13")]
    [InlineData(Contract.KingOfHearts, "H4 H9 C2", "H10", "H9")]
    // King of Hearts, playing last to Hearts.
    [InlineData(Contract.KingOfHearts, "H5 H13", "H14 H2 H3", "H13")]
    [InlineData(Contract.KingOfHearts, "H5 H13", "H12 H2 H3", "H5")]
    [InlineData(Contract.KingOfHearts, "H5 H11 H13", "H9 H2 H3", "H11")]
    [InlineData(Contract.KingOfHearts, "H5 H13 H14", "H12 H2 H3", "H14")]
    [InlineData(Contract.KingOfHearts, "H5 H11 H13", "H9 C14 H3", "H5")]
    // King of Hearts, leading.
    [InlineData(Contract.KingOfHearts, "C4 C9 S3 S10 D2 D6", "", "D2")]
    [InlineData(Contract.KingOfHearts, "C4 C9 S3 S10 D2 D6 H3 H8", "", "H8")]
    [InlineData(Contract.KingOfHearts, "H13 C4 C9 S3 S10 S11 D2 D6", "", "C9")]
    [InlineData(Contract.KingOfHearts, "H13 H2 C4 C9 C10 S3 S10 S11 D2", "", "D2")]
    [InlineData(Contract.KingOfHearts, "H13 C4 C9 C10 S3 S10 S11", "", "S3")]
    [InlineData(Contract.KingOfHearts, "H14 H2 C4 C9 C10 S3 S10 S11 D2 D5 D13", "", "C10")]
    [InlineData(Contract.KingOfHearts, "H14 C4 C9 D5 D9 S3", "", "H14")]
    // Queens, void in the suit led: the Queen with the least cover, else the first held.
    [InlineData(Contract.Queens, "H12 H2 H3 H4 H5 S12 S2", "C9", "S12")]
    [InlineData(Contract.Queens, "H12 H2 H3 D12 D2 D3", "C9", "H12")]
    [InlineData(Contract.Queens, "S12 S2 D12 D2 D3", "C9", "S12")]
    [InlineData(Contract.Queens, "S12 S2 D12 D2", "C9", "D12")]
    [InlineData(Contract.Queens, "S12 S2 C3", "C9", "C3")]
    [InlineData(Contract.Queens, "S2 S9 H5", "C9", "S9")]
    // Queens, leading: the highest card of the first suit (Heart, Spade, Diamond, Clover) with no Queen and nothing above it.
    [InlineData(Contract.Queens, "H12 S4 S7 S10 S13 D3 D9", "", "D9")]
    [InlineData(Contract.Queens, "D12 H14 H3 S4 S11 C2", "", "S11")]
    [InlineData(Contract.Queens, "C12 H13 S14 D14 C2", "", "C2")]
    [InlineData(Contract.Queens, "H3 S9 C4", "", "H3")]
    // Diamonds, following: shed the highest Diamond only when void in a suit other than Diamonds.
    [InlineData(Contract.Diamonds, "D3 D11 C5", "S9", "D11")]
    [InlineData(Contract.Diamonds, "D3 D11 S5", "S9", "S5")]
    [InlineData(Contract.Diamonds, "D3 D11 C5", "D9", "D3")]
    [InlineData(Contract.Diamonds, "C5 H9", "S9", "H9")]
    // Diamonds, leading.
    [InlineData(Contract.Diamonds, "D2 C14 C13 H3 S5", "", "D2")]
    [InlineData(Contract.Diamonds, "D9 H2 H5 H7 H10 H12 S3 S4 S6 S8 S10 S12 S14", "", "H2")]
    [InlineData(Contract.Diamonds, "C4 C9 D10 H2 H5 H7 S3", "", "D10")]
    [InlineData(Contract.Diamonds, "C4 C9 D5 D9 H2 H6 S3 S8 S10", "", "C9")]
    [InlineData(Contract.Diamonds, "C4 C9 C10 D5 D9 H2 H6 S3 S8 S10", "", "H6")]
    [InlineData(Contract.Diamonds, "C4 C9 C13 D5 D9 H2 S3 S8 S10", "", "H2")]
    [InlineData(Contract.Diamonds, "D5 D9 D13", "", "D5")]
    // Complex guards the King of Hearts, then the Queens, then the Diamonds.
    [InlineData(Contract.Complex, "H13 H2 S12 D5", "C9", "H13")]
    [InlineData(Contract.Complex, "H2 S12 S3 D5", "C9", "S12")]
    [InlineData(Contract.Complex, "H2 S3 D5 D9", "C9", "D9")]
    [InlineData(Contract.Complex, "H2 S3 C3", "C9", "C3")]
    public void ChoosesTheCardOfItsRules(Contract contract, string hand, string trick, string expected) =>
        Assert.Equal(expected, EasePlayer.ChooseCard(Table.View(Table.Turn(contract, hand, trick))).Name);

    [Theory]
    [InlineData("H4 H9 H13 H14", "H9")]
    [InlineData("H13 H14", "H14")]
    [InlineData("H13", "H13")]
    [InlineData("H2 H5 H13", "H5")]
    [InlineData("H2 H5 H10", "H10")]
    public void KingNextKeepsTheKingBack(string hearts, string expected) =>
        Assert.Equal(expected, KingOfHeartsEase.KingNext(Set(hearts)).Name);

    [Fact]
    public void ComplexChangesRulesAsPenaltyCardsLeaveTheHand()
    {
        var state = Table.Turn(Contract.Complex, "H13 S12 S2 D9 D3", "C9");
        var played = new List<string>();
        for (int turn = 0; turn < 3; turn++)
        {
            var card = EasePlayer.ChooseCard(Table.View(state));
            played.Add(card.Name);
            state._hands[0] &= ~(1UL << card.Code);
        }
        Assert.Equal(["H13", "S12", "D9"], played);
    }

    [Theory]
    [InlineData(Contract.Ltoosh)]
    [InlineData(Contract.KingOfHearts)]
    [InlineData(Contract.Queens)]
    [InlineData(Contract.Diamonds)]
    [InlineData(Contract.Complex)]
    public void EveryTrickStrategyPlaysALegalCardWithAnyHand(Contract contract)
    {
        var rng = new Random(7);
        var deck = CardSet.Full.ToArray();
        for (int round = 0; round < 300; round++)
        {
            var shuffled = deck.OrderBy(_ => rng.Next()).ToList();
            var hand = Names(shuffled.Take(1 + rng.Next(13)));
            var trick = Names(shuffled.Skip(13).Take(rng.Next(4)));
            var state = Table.Turn(contract, hand, trick);
            var card = EasePlayer.ChooseCard(Table.View(state));
            Assert.True(state.CanPlay(0, card).IsAccepted, $"{card} from {hand} to {trick}");
        }
    }
}
