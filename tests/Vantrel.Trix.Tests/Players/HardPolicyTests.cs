using Vantrel.Trix.Players;

namespace Vantrel.Trix.Tests.Players;

public class HardPolicyTests
{
    /// <summary>
    /// Seat 0 to play: its hand, the trick so far (played by seats 1, 2, 3 in turn order before it), other
    /// cards already out, the suits seats 1 to 3 are known not to hold, and the card Hard plays.
    /// </summary>
    public static TheoryData<string, Contract, string, string, string, string[], string> Cases => new()
    {
        { "a Queen goes under the King already on the trick", Contract.Queens, "S12 S5 H2", "S13", "", ["", "", ""], "S12" },
        { "void: the Ace of Hearts goes while the King is still out", Contract.KingOfHearts, "H14 H3 D9 S2", "C5", "", ["", "", ""], "H14" },
        // The seats still to play are known to hold no spade: the trick is ours whatever we play.
        { "sure to take it: the higher card goes", Contract.Ltoosh, "S10 S14 H2", "S5", "", ["", "spades", "spades"], "S14" },
        { "may be overtaken: the lower card goes", Contract.Ltoosh, "S10 S14 H2", "S5", "", ["", "", ""], "S10" },
        { "last to play with the Queen's King: the trick is taken without the Queen", Contract.Queens, "S12 S14 D4", "S3 S8 S9", "", ["", "", ""], "S14" },
        { "no King or Ace of Hearts: lead a heart to drive the King out", Contract.KingOfHearts, "H5 H9 C2 D3 S4", "", "", ["", "", ""], "H5" },
        { "Trix: nothing fits, pass", Contract.Trix, "C2 D3", "", "", ["", "", ""], "pass" },
        { "Trix: towards our own two", Contract.Trix, "H10 H2 S12", "", "H11 S11", ["", "", ""], "H10" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Plays_as_its_memory_says(string name, Contract contract, string hand, string trick, string played, string[] lacks, string expected)
    {
        var deal = new PlayoutDeal { Contract = contract, LedSuit = -1, WinnerCard = CardMask.NoCard };
        deal.Hands[0] = TableFixture.Mask(hand);
        deal.Memory.Played = TableFixture.Mask(played);
        for (int seat = 1; seat < 4; seat++) deal.Left[seat] = 13;
        deal.Left[0] = CardMask.Count(deal.Hands[0]);
        var cards = trick.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // The trick was led by the seat that many turns before seat 0: seats play 0, 3, 2, 1.
        deal.Turn = cards.Length;
        foreach (var card in cards)
        {
            deal.Hands[deal.Turn] |= TableFixture.Mask(card);
            deal.Play(TableFixture.Card(card).Code);
        }
        Assert.Equal(0, deal.Turn);
        for (int seat = 1; seat < 4; seat++)
            if (lacks[seat - 1] == "spades") deal.Memory.Excluded[seat] |= CardMask.Suit(CardMask.Spade);

        int choice = HardPolicy.Choose(deal);
        Assert.True((choice == CardMask.NoCard ? "pass" : Card.FromCode(choice).Name) == expected,
            $"{name}: played {(choice == CardMask.NoCard ? "pass" : Card.FromCode(choice).Name)}");
    }
}
