using Vantrel.Trix.Players;

namespace Vantrel.Trix.Tests.Players;

public class DealSamplerTests
{
    /// <summary>Seat 0 samples; each case is a deal part-way through, with what the others cannot hold.</summary>
    public static TheoryData<string, string, string[], int[]> Cases => new()
    {
        // name, seat 0's hand, cards the others lack (seat 1, 2, 3), their hand sizes
        { "no facts yet", "C2 C3 C4 C5 C6 D2 D3 D4 H2 H3 S2 S3 S4", ["", "", ""], [13, 13, 13] },
        { "two seats void in hearts", "C2 C3 C4 C5 C6 D2 D3 D4 H2 H3 S2 S3 S4", ["hearts", "hearts", ""], [13, 13, 13] },
        // Seat 3 must take every heart: exactly its room; the others share the rest.
        { "one seat holds a whole suit", "C2 C3 C4 C5 C6 C7 C8 C9 C10 C11 C12 C13 C14",
            ["hearts", "hearts", "diamonds spades"], [13, 13, 13] },
        { "trix passes", "C2 C3 C4 C5 C6 D2 D3 D4 H2 H3 S2 S3 S4", ["C9 C12 D11 H11 S11", "C9 C12", "D11"], [13, 13, 13] },
        { "short hands late in a deal", "C2 D2", ["diamonds", "clubs hearts", ""], [2, 2, 2] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Never_deals_a_seat_a_card_it_cannot_hold(string name, string mine, string[] lacks, int[] sizes)
    {
        var known = Known(mine, lacks, sizes, out ulong unseen);
        for (ulong seed = 0; seed < 300; seed++)
        {
            var random = new SearchRandom(seed);
            Assert.True(DealSampler.Sample(known, 0, ref random, out var world), name);
            ulong dealt = 0;
            Assert.Equal(known.Hands[0], world.Hands[0]);
            for (int seat = 1; seat < 4; seat++)
            {
                Assert.Equal(0UL, world.Hands[seat] & known.Memory.Excluded[seat]);
                Assert.Equal(sizes[seat - 1], CardMask.Count(world.Hands[seat]));
                Assert.Equal(0UL, dealt & world.Hands[seat]);
                dealt |= world.Hands[seat];
            }
            Assert.Equal(unseen, dealt);
        }
    }

    [Fact]
    public void Spreads_the_free_cards_over_every_seat_that_may_hold_them()
    {
        var known = Known("C2 C3 C4 C5 C6 D2 D3 D4 H2 H3 S2 S3 S4", ["hearts", "", ""], [13, 13, 13], out _);
        var counts = new int[4];
        var random = new SearchRandom(7);
        for (int i = 0; i < 3000; i++)
        {
            DealSampler.Sample(known, 0, ref random, out var world);
            for (int seat = 1; seat < 4; seat++)
                if ((world.Hands[seat] & TableFixture.Mask("C14")) != 0) counts[seat]++;
        }
        // Seat 1 has less room for clubs (no hearts there means more of everything else), yet all three get the Ace.
        Assert.All(counts[1..], c => Assert.InRange(c, 600, 1500));
    }

    [Fact]
    public void A_pass_that_hid_a_playable_card_falls_back_to_the_voids()
    {
        // Seat 1 passed though it must hold the clover ten: every other seat is void in clovers.
        var known = Known("C2 C3 C4 C5 C6 C7 C8 C9 C11 C12 C13 C14 D2", ["C10", "clubs", "clubs"], [13, 13, 13], out ulong unseen);
        var random = new SearchRandom(3);
        Assert.False(DealSampler.Sample(known, 0, ref random, out var world));
        Assert.NotEqual(0UL, world.Hands[1] & TableFixture.Mask("C10"));
        Assert.Equal(unseen, world.Hands[1] | world.Hands[2] | world.Hands[3]);
    }

    static PlayoutDeal Known(string mine, string[] lacks, int[] sizes, out ulong unseen)
    {
        var known = new PlayoutDeal { Contract = Contract.Ltoosh, LedSuit = -1 };
        known.Hands[0] = TableFixture.Mask(mine);
        known.Left[0] = CardMask.Count(known.Hands[0]);
        for (int seat = 1; seat < 4; seat++)
        {
            known.Left[seat] = sizes[seat - 1];
            known.Memory.Excluded[seat] = Lacks(lacks[seat - 1]);
        }
        // Everything neither in seat 0's hand nor in the others' is out of play.
        int free = sizes.Sum();
        ulong rest = CardMask.All & ~known.Hands[0];
        unseen = 0;
        for (int i = 0; i < free; i++)
        {
            // Keep the cards the cases need: take the highest first.
            int card = CardMask.Highest(rest & ~unseen);
            unseen |= CardMask.Bit(card);
        }
        known.Memory.Played = CardMask.All & ~known.Hands[0] & ~unseen;
        return known;
    }

    static ulong Lacks(string text)
    {
        ulong mask = 0;
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            mask |= word switch
            {
                "clubs" => CardMask.Suit(CardMask.Clover),
                "diamonds" => CardMask.Suit(CardMask.Diamond),
                "hearts" => CardMask.Suit(CardMask.Heart),
                "spades" => CardMask.Suit(CardMask.Spade),
                _ => TableFixture.Mask(word),
            };
        return mask;
    }
}
