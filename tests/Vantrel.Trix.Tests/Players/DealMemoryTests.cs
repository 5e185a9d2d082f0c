using Vantrel.Trix.Players;

namespace Vantrel.Trix.Tests.Players;

public class DealMemoryTests
{
    public static TheoryData<string, Contract, string, string[], string> Cases => new()
    {
        // Nobody but the leader holds hearts: the other three are void in them after one card each.
        { "one suit each", Contract.Ltoosh, "2:H2 1:D2 0:C2 3:S2", ["Heart", "Heart", "", "Heart"], "H2 D2 C2 S2" },
        // Seat 3 discards on the first clover; the later tricks follow suit and teach nothing more.
        { "mixed", Contract.Ltoosh, "2:C11 1:C7 0:C2 3:D12 2:H6 1:H4 0:H2 3:H9 3:S11 2:S8 1:S5 0:S2 3:D13 2:D9 1:D5 0:D2",
            ["", "", "", "Clover"], "C11 C7 C2 D12 H6 H4 H2 H9 S11 S8 S5 S2 D13 D9 D5 D2" },
        // The trick's taker leads the next one: its card leads, even off the last suit.
        { "mixed, second lead", Contract.KingOfHearts, "2:C14 1:C10 0:C6 3:H13", ["", "", "", "Clover"], "C14 C10 C6 H13" },
        // A pass in Trix: seat 0 holds no Jack and neither neighbour of the clover run.
        { "trix pass", Contract.Trix, "2:C11 1:C10 0:pass 3:H11", ["C9 C12 D11 H11 S11", "", "", ""], "C11 C10 H11" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Remembers_the_cards_out_and_what_each_seat_cannot_hold(string deal, Contract contract, string steps, string[] lacks, string played)
    {
        var game = TableFixture.Dealt(deal == "one suit each" ? TableFixture.OneSuitEach : TableFixture.Mixed, contract, out var memory);
        TableFixture.Play(game, steps);

        Assert.Equal(TableFixture.Mask(played), memory.Facts.Played);
        for (int seat = 0; seat < 4; seat++)
        {
            ulong expected = Enum.TryParse<Suit>(lacks[seat], out var suit) && lacks[seat].Length > 0
                ? CardMask.Suit((int)suit)
                : TableFixture.Mask(lacks[seat]);
            Assert.Equal(expected, memory.Facts.Excluded[seat]);
        }
    }

    [Fact]
    public void Forgets_the_deal_when_the_next_contract_starts()
    {
        var game = TableFixture.Dealt(TableFixture.OneSuitEach, Contract.KingOfHearts, out var memory);
        // The King of Hearts falls in the first trick and ends the deal.
        TableFixture.Play(game, "2:H13 1:D2 0:C2 3:S2");
        Assert.Equal(Phase.DealOver, game.State.Phase);
        Assert.True(game.NextDeal().IsAccepted);
        Assert.True(game.ChooseContract(game.State.Owner, Contract.Queens).IsAccepted);

        Assert.Equal(0UL, memory.Facts.Played);
        for (int seat = 0; seat < 4; seat++) Assert.Equal(0UL, memory.Facts.Excluded[seat]);
        Assert.Equal(0, memory.Moves);
    }
}
