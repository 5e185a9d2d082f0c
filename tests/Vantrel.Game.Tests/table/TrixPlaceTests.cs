/*
 * Lets the harness play all four seats of a Trix deal and stops after each of the first three
 * finishes. At each stop every seat's text is compared with the model: the place name once PlaceOf
 * is zero or more, otherwise the number of cards left.
 */
using K = Vantrel.Game.Table.KingdomManager.KingdomType;

namespace Vantrel.Game.Tests.Table;

/// <summary>In Trix a seat that is out shows its finishing place where it counted its cards.</summary>
public class TrixPlaceTests
{
    [Theory]
    [InlineData(7)]
    [InlineData(29)]
    public void The_seats_out_show_first_second_and_third(int seed)
    {
        var h = new TableHarness(seed);
        h.StartDeal(K.Trix);
        var state = () => h.Kingdoms.Game.State;
        for (int out_ = 1; out_ <= 3; out_++)
        {
            int want = out_;
            Assert.True(h.World.RunUntil(() => Enumerable.Range(0, 4).Count(i => state().PlaceOf(i) >= 0) >= want, 300, TableHarness.Frame));
            h.World.Run(1.5, TableHarness.Frame);
            // The deal may end during the 1.5 seconds above, and the texts are then no longer
            // compared.
            if (h.DealOver) break;
            for (int i = 0; i < 4; i++)
            {
                int place = state().PlaceOf(i);
                string expected = place >= 0 ? PlayerHolder.PlaceName(place) : h.Seat(i).cardDeck.Count().ToString(System.Globalization.CultureInfo.InvariantCulture);
                Assert.Equal(expected, h.Seat(i).ScoreText);
            }
        }
    }
}
