/*
 * Checks that the game's random source repeats for a given seed and that its draws keep to their
 * ranges. Most tests compare two fresh generators, since drawing moves a generator on and one
 * instance cannot be replayed. The last test shows how a world is given a seeded source.
 */
namespace Vantrel.Engine.Tests;

public class GameRandomTests
{
    /// <summary>
    /// Mixes the four kinds of draw in a fixed order, so one kind using up a different amount of
    /// randomness would shift the rest. The "R" format keeps floats exact in text.
    /// </summary>
    static List<string> Draws(GameRandom r)
    {
        var list = new List<string>();
        for (int i = 0; i < 20; i++)
        {
            list.Add(r.Range(0, 4).ToString());
            list.Add(r.Range(-1f, 1f).ToString("R"));
            list.Add(r.value.ToString("R"));
            list.Add(r.NextGuid().ToString());
        }
        return list;
    }

    [Fact]
    public void The_same_seed_repeats_every_kind_of_draw_and_another_seed_does_not()
    {
        Assert.Equal(Draws(new GameRandom(1234)), Draws(new GameRandom(1234)));
        Assert.NotEqual(Draws(new GameRandom(1234)), Draws(new GameRandom(1235)));
        Assert.NotEqual(Draws(new GameRandom()), Draws(new GameRandom()));
    }

    [Fact]
    public void A_seeded_guid_shuffle_of_a_deck_is_reproducible()
    {
        // OrderBy asks for each key once, in element order, so a shuffle takes 52 identifiers and
        // repeats with the seed.
        static int[] Shuffle(GameRandom r) => Enumerable.Range(0, 52).OrderBy(_ => r.NextGuid()).ToArray();
        var first = Shuffle(new GameRandom(7));
        Assert.Equal(first, Shuffle(new GameRandom(7)));
        Assert.NotEqual(Enumerable.Range(0, 52), first);
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(1, 4)]
    [InlineData(-3, 2)]
    public void Whole_number_draws_cover_the_half_open_range(int min, int max)
    {
        var r = new GameRandom(99);
        var seen = new HashSet<int>();
        // At most five values are possible, so 2000 draws leave no realistic chance of missing
        // one. For -3 to 2 the set is -3, -2, -1, 0 and 1; the maximum is excluded.
        for (int i = 0; i < 2000; i++) seen.Add(r.Range(min, max));
        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), seen);
    }

    /// <summary>
    /// A reversed range counts as empty too: from 5 to 2 gives 5.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(5, 2)]
    public void An_empty_range_gives_its_minimum(int min, int max)
        => Assert.Equal(min, new GameRandom(1).Range(min, max));

    [Fact]
    public void Decimal_draws_stay_in_range_and_guids_are_version_4()
    {
        var r = new GameRandom(5);
        for (int i = 0; i < 1000; i++)
        {
            Assert.InRange(r.value, 0f, 1f);
            Assert.InRange(r.Range(2f, 3f), 2f, 3f);
            string g = r.NextGuid().ToString();
            // In the text form, position 14 is the version digit and position 19 holds the
            // variant, which is 8, 9, a or b.
            Assert.Equal('4', g[14]);
            Assert.Contains(g[19], "89ab");
        }
    }

    [Fact]
    public void A_world_starts_unseeded_and_takes_a_seeded_source()
    {
        var world = new World(new ManualClock());
        // A null seed marks a source that cannot be replayed.
        Assert.Null(world.Random.Seed);
        world.Random = new GameRandom(42);
        Assert.Equal(new GameRandom(42).Range(0, 1000), world.Random.Range(0, 1000));
    }
}
