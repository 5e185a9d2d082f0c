using Vantrel.Trix;
using Vantrel.Trix.Tests.Flow;
using static Vantrel.Trix.Tests.Cards.Parse;

namespace Vantrel.Trix.Tests.Ease;

public class TrixStrategyTests
{
    [Theory]
    // Nothing may be laid: the seat passes.
    [InlineData("C2 H14 S13 D10", "", null)]
    [InlineData("H5 C9", "H7-11 C11", null)]
    // Low-card rule: lay down towards the seat's own twos and threes.
    [InlineData("H11 H3 S9", "", "H11")]
    [InlineData("H6 H2 S11", "H7-11", "H6")]
    [InlineData("C4 C13 C2", "C5-12", "C4")]
    [InlineData("C4 C2 H12 H13", "C5-11 H11", "C4")]
    [InlineData("S11 H11 S3", "", "S11")]
    [InlineData("H12 S3 S11", "H11", "S11")]
    // Otherwise: the first card, in Trix order, with more of its suit beyond it.
    [InlineData("D8 D12 D14", "D9-11", "D12")]
    [InlineData("D8 D12 D5", "D9-11", "D8")]
    [InlineData("S13 H10 D5", "S11-12 H11", "S13")]
    [InlineData("C11 C5 H11 H14", "", "C11")]
    [InlineData("H13 H14 S10 S9", "H11-12 S11", "H13")]
    // Equal Trix keys keep the order the runtime's sort has always given them.
    [InlineData("C10 C12 D10 D12", "C11 D11", "C12")]
    [InlineData("H9 H10 C9 C10 D12", "H11 C11 D11", "C10")]
    public void LaysTheCardOfItsRules(string hand, string layout, string? expected)
    {
        var card = EasePlayer.ChooseCard(Table.View(Table.Turn(Contract.Trix, hand, "", layout)));
        Assert.Equal(expected, card.IsCard ? card.Name : null);
    }

    [Fact]
    public void NeverLaysACardTheLayoutRefuses()
    {
        var rng = new Random(11);
        var deck = CardSet.Full.ToArray();
        for (int round = 0; round < 500; round++)
        {
            var layout = new List<Card>();
            for (int s = 0; s < 4; s++)
            {
                if (rng.Next(3) == 0) continue;
                int low = 2 + rng.Next(10), high = 11 + rng.Next(4);
                layout.AddRange(Enumerable.Range(low, high - low + 1).Select(v => new Card((Suit)s, v)));
            }
            var free = deck.Where(c => !layout.Contains(c)).OrderBy(_ => rng.Next()).Take(1 + rng.Next(13));
            var state = Table.Turn(Contract.Trix, Names(free), "", Names(layout));
            var card = EasePlayer.ChooseCard(Table.View(state));
            if (state.Legal(0).IsEmpty) Assert.False(card.IsCard);
            else Assert.True(state.CanPlay(0, card).IsAccepted);
        }
    }
}
