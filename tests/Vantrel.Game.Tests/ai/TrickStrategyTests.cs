using Vantrel.Engine;
using Vantrel.Game;
using static Vantrel.Game.Tests.Cards.Hands;

namespace Vantrel.Game.Tests.Ai;

public class TrickStrategyTests
{
    [Theory]
    // Ltoosh: lead the lowest, the earlier suit on a tie (Clover, Heart, Spade, Diamond).
    [InlineData("Ltoosh", "H2 S2 D5 C9", "", "H2")]
    [InlineData("Ltoosh", "D2 C2 H2", "", "C2")]
    // Ltoosh: stay just under the trick's highest card of the suit led.
    [InlineData("Ltoosh", "S3 S9 S13 H4", "S10", "S9")]
    [InlineData("Ltoosh", "S11 S13 H4", "S10", "S11")]
    [InlineData("Ltoosh", "S3 S9 S13", "S5 S12 H14", "S9")]
    [InlineData("Ltoosh", "S3 S9 S13", "S5 D14", "S3")]
    // Ltoosh: void in the suit led, the highest card, the earlier suit on a tie.
    [InlineData("Ltoosh", "H14 C14 D3", "S10", "C14")]
    [InlineData("Ltoosh", "D14 S14 H2", "C5", "S14")]
    // King of Hearts, following a suit the seat lacks: shed the King, else the Ace of Hearts.
    [InlineData("KingOfHearts", "H13 H2 S4", "C9", "H13")]
    [InlineData("KingOfHearts", "H14 H2 S4", "C9", "H14")]
    [InlineData("KingOfHearts", "H13 C2 S4", "C9", "C2")]
    // King of Hearts, Hearts led: the highest Heart below the King, unless the King or Ace is alone.
    [InlineData("KingOfHearts", "H4 H9 H13 H14 C2", "H10", "H9")]
    [InlineData("KingOfHearts", "H13 H14 C2", "H10", "H14")]
    [InlineData("KingOfHearts", "H13 C2", "H10", "H13")]
    [InlineData("KingOfHearts", "H4 H9 C2", "H10", "H9")]
    // King of Hearts, playing last to Hearts.
    [InlineData("KingOfHearts", "H5 H13", "H14 H2 H3", "H13")]
    [InlineData("KingOfHearts", "H5 H13", "H12 H2 H3", "H5")]
    [InlineData("KingOfHearts", "H5 H11 H13", "H9 H2 H3", "H11")]
    [InlineData("KingOfHearts", "H5 H13 H14", "H12 H2 H3", "H14")]
    [InlineData("KingOfHearts", "H5 H11 H13", "H9 C14 H3", "H5")]
    // King of Hearts, leading.
    [InlineData("KingOfHearts", "C4 C9 S3 S10 D2 D6", "", "D2")]
    [InlineData("KingOfHearts", "C4 C9 S3 S10 D2 D6 H3 H8", "", "H8")]
    [InlineData("KingOfHearts", "H13 C4 C9 S3 S10 S11 D2 D6", "", "C9")]
    [InlineData("KingOfHearts", "H13 H2 C4 C9 C10 S3 S10 S11 D2", "", "D2")]
    [InlineData("KingOfHearts", "H13 C4 C9 C10 S3 S10 S11", "", "S3")]
    [InlineData("KingOfHearts", "H14 H2 C4 C9 C10 S3 S10 S11 D2 D5 D13", "", "C10")]
    [InlineData("KingOfHearts", "H14 C4 C9 D5 D9 S3", "", "H14")]
    // Queens, void in the suit led: the Queen with the least cover, else the first held.
    [InlineData("Queens", "H12 H2 H3 H4 H5 S12 S2", "C9", "S12")]
    [InlineData("Queens", "H12 H2 H3 D12 D2 D3", "C9", "H12")]
    [InlineData("Queens", "S12 S2 D12 D2 D3", "C9", "S12")]
    [InlineData("Queens", "S12 S2 D12 D2", "C9", "D12")]
    [InlineData("Queens", "S12 S2 C3", "C9", "C3")]
    [InlineData("Queens", "S2 S9 H5", "C9", "S9")]
    // Queens, leading: the highest card of the first suit (Heart, Spade, Diamond, Clover) with no Queen and nothing above it.
    [InlineData("Queens", "H12 S4 S7 S10 S13 D3 D9", "", "D9")]
    [InlineData("Queens", "D12 H14 H3 S4 S11 C2", "", "S11")]
    [InlineData("Queens", "C12 H13 S14 D14 C2", "", "C2")]
    [InlineData("Queens", "H3 S9 C4", "", "H3")]
    // Diamonds, following: shed the highest Diamond only when void in a suit other than Diamonds.
    [InlineData("Diamonds", "D3 D11 C5", "S9", "D11")]
    [InlineData("Diamonds", "D3 D11 S5", "S9", "S5")]
    [InlineData("Diamonds", "D3 D11 C5", "D9", "D3")]
    [InlineData("Diamonds", "C5 H9", "S9", "H9")]
    // Diamonds, leading.
    [InlineData("Diamonds", "D2 C14 C13 H3 S5", "", "D2")]
    [InlineData("Diamonds", "D9 H2 H5 H7 H10 H12 S3 S4 S6 S8 S10 S12 S14", "", "H2")]
    [InlineData("Diamonds", "C4 C9 D10 H2 H5 H7 S3", "", "D10")]
    [InlineData("Diamonds", "C4 C9 D5 D9 H2 H6 S3 S8 S10", "", "C9")]
    [InlineData("Diamonds", "C4 C9 C10 D5 D9 H2 H6 S3 S8 S10", "", "H6")]
    [InlineData("Diamonds", "C4 C9 C13 D5 D9 H2 S3 S8 S10", "", "H2")]
    [InlineData("Diamonds", "D5 D9 D13", "", "D5")]
    public void ChoosesTheCardOfItsRules(string strategy, string hand, string trick, string expected)
    {
        var table = new AiFixture();
        var seat = table.Seat(hand);
        table.Trick(trick);
        Assert.Equal(expected, table.Strategy(strategy).Play(seat)?.cardName);
    }

    [Theory]
    [InlineData("H13 H2 S12 D5", "C9", "H13")]
    [InlineData("H2 S12 S3 D5", "C9", "S12")]
    [InlineData("H2 S3 D5 D9", "C9", "D9")]
    [InlineData("H2 S3 C3", "C9", "C3")]
    public void ComplexGuardsTheKingThenTheQueensThenTheDiamonds(string hand, string trick, string expected)
    {
        var table = new AiFixture();
        var seat = table.Seat(hand);
        table.Trick(trick);
        Assert.Equal(expected, table.Complex.Play(seat)?.cardName);
    }

    [Fact]
    public void ComplexChangesRulesAsPenaltyCardsLeaveTheHand()
    {
        var table = new AiFixture();
        var seat = table.Seat("H13 S12 S2 D9 D3");
        table.Trick("C9");
        var played = new List<string>();
        for (int turn = 0; turn < 3; turn++)
        {
            var card = table.Complex.Play(seat)!;
            played.Add(card.cardName);
            seat.cardDeck.removeCardFromDeck(card);
        }
        Assert.Equal(["H13", "S12", "D9"], played);
    }

    [Fact]
    public void SheddingTheKingOfHeartsLaughs()
    {
        var table = new AiFixture();
        var seat = table.Seat("H13 S4");
        var bubble = table.GiveVoice(seat, Message.MessageType.HHHHHH, "هههههه");
        table.Trick("C9");
        Assert.Equal("H13", table.KingOfHearts.Play(seat)?.cardName);
        Assert.True(bubble.activeSelf);
        Assert.Equal("هههههه", bubble.GetComponentInChildren<TextMesh>()?.text);
    }

    [Theory]
    [InlineData("Ltoosh")]
    [InlineData("Complex")]
    [InlineData("Diamonds")]
    public void Throwing_the_King_of_Hearts_in_another_contract_is_no_laughing_matter(string contract)
    {
        var table = new AiFixture();
        var seat = table.Seat("H13 S4");
        var bubble = table.GiveVoice(seat, Message.MessageType.HHHHHH, "هههههه");
        table.Trick("C9");
        BaseAI strategy = contract switch { "Ltoosh" => table.Ltoosh, "Complex" => table.Complex, _ => table.Diamonds };
        strategy.Play(seat);
        Assert.False(bubble.activeSelf);
    }

    [Theory]
    [InlineData("H4 H9 H13 H14", "H9")]
    [InlineData("H13 H14", "H14")]
    [InlineData("H13", "H13")]
    [InlineData("H2 H5 H13", "H5")]
    [InlineData("H2 H5 H10", "H10")]
    public void KingNextKeepsTheKingBack(string hearts, string expected) =>
        Assert.Equal(expected, new AiFixture().KingOfHearts.getKingNext(List(hearts))?.cardName);

    [Fact]
    public void EveryTrickStrategyFollowsSuitWithAnyHand()
    {
        var rng = new Random(7);
        var deck = Enumerable.Range(0, 52).Select(i => Card.Of(Kingdom.Names[i / 13], 2 + i % 13)).ToList();
        foreach (var name in new[] { "Ltoosh", "KingOfHearts", "Queens", "Diamonds", "Complex" })
        {
            for (int round = 0; round < 300; round++)
            {
                var shuffled = deck.OrderBy(_ => rng.Next()).ToList();
                int size = 1 + rng.Next(13);
                int onTable = rng.Next(4);
                var table = new AiFixture();
                var seat = table.Seat(Names(shuffled.Take(size)));
                table.Trick(Names(shuffled.Skip(13).Take(onTable)));
                var card = table.Strategy(name).Play(seat);
                Assert.NotNull(card);
                Assert.Contains(card, seat.cardDeck.sorted);
                Assert.Contains(card, TrickRules.PlayableCards(seat.cardDeck, table.Table.getKingdomToPlay()));
            }
        }
    }
}
