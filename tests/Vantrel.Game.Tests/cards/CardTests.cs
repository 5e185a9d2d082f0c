/*
 * Checks single cards (Trix order, equality, comparison, text form) and the way a Kingdom builds
 * its cards from the sprites in a folder. The Kingdom tests pass in their own loader, which lets
 * them count loads and choose the sprite names, or register a folder on a World to exercise the
 * default path. A sprite's name supplies the card's name and value.
 */
using Vantrel.Engine;
using Vantrel.Game;
using static Vantrel.Game.Tests.Cards.Hands;

namespace Vantrel.Game.Tests.Cards;

public class CardTests
{
    /// <summary>
    /// Values up to 11 keep their own key, and the higher ones fold back to 16 minus the value: 12
    /// gives 4, 13 gives 3 and 14 gives 2. The 2 and the 14 therefore share a key, and the 11 has
    /// the highest.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(10, 10)]
    [InlineData(11, 11)]
    [InlineData(12, 4)]
    [InlineData(13, 3)]
    [InlineData(14, 2)]
    public void TrixOrderKeepsLowValuesAndFoldsTheCourtCards(int value, int key)
    {
        Assert.Equal(key, Card.TrixOrderOf(value));
        Assert.Equal(key, Card.Of(Kingdom.Heart, value).trixOrderValue);
    }

    [Fact]
    public void EqualityIgnoresThePictureAndHashesAlike()
    {
        // The two cards differ in their sprite alone, so equality must come from the other fields.
        var a = new Card(Kingdom.Heart, "H13", 13, Sprite("one"), 3);
        var b = new Card(Kingdom.Heart, "H13", 13, Sprite("two"), 3);
        Assert.True(a.Equals(b));
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.False(a.Equals(null));
        Assert.False(a.Equals("H13"));
        Assert.False(a.Equals(C("S13")));
    }

    /// <summary>
    /// Cards that compare as 0 need not be equal: C10 and S10 tie here, while Equals tells suits
    /// apart.
    /// </summary>
    [Theory]
    [InlineData("C10", "S10", 0)]
    [InlineData("C2", "H14", -1)]
    [InlineData("D14", "S13", 1)]
    public void OrderingIsByValueAlone(string left, string right, int sign) =>
        Assert.Equal(sign, Math.Sign(C(left).CompareTo(C(right))));

    [Fact]
    public void TextFormNamesTheCard() =>
        Assert.Equal("cardName : S12\n cardValue : 12 kingdom : Spade", C("S12").ToString());

    [Fact]
    public void SuitBuildsItsCardsFromItsFolderOnce()
    {
        int loads = 0;
        var folders = new List<string>();
        IReadOnlyList<Sprite> Loader(string path)
        {
            loads++;
            folders.Add(path);
            return [Sprite("H13"), Sprite("H2"), Sprite("H12")];
        }
        var heart = new Kingdom(Kingdom.Heart, Loader);
        var first = heart.getCards();
        // The second call returns the same list without another load, which the counter confirms.
        Assert.Same(first, heart.getCards());
        Assert.Equal(1, loads);
        Assert.Equal(["Cards/Heart"], folders);
        Assert.Equal("H13 H2 H12", Names(first));
        Assert.Equal([13, 2, 12], first.Select(c => c.cardValue));
        Assert.Equal([3, 2, 4], first.Select(c => c.trixOrderValue));
        Assert.All(first, c => Assert.Equal(Kingdom.Heart, c.kingdom));
        Assert.Equal("H13", first[0].img?.Name);
    }

    [Fact]
    public void EmptyFolderIsTriedAgainAndBadNamesAreSkipped()
    {
        // The queue holds one answer per expected load. An empty result is not kept, so the second
        // call loads again; "Sx" has no number after its suit letter and gives no card.
        var answers = new Queue<IReadOnlyList<Sprite>>([[], [Sprite("Sx"), Sprite("S7")]]);
        var spade = new Kingdom(Kingdom.Spade, _ => answers.Dequeue());
        Assert.Empty(spade.getCards());
        Assert.Equal("S7", Names(spade.getCards()));
    }

    [Fact]
    public void SuitLoadsFromTheWorldsResourceFoldersByDefault()
    {
        var world = new World(new ManualClock());
        // Diamond is the one folder registered. Index 1 loads from it, while Clover at index 0
        // gives an empty list instead of failing.
        world.Resources.RegisterFolder("Cards/Diamond", () => [Sprite("D14"), Sprite("D7")]);
        var diamond = GameAssets.GetKingdoms()[1];
        Assert.Equal("D14 D7", Names(diamond.getCards()));
        Assert.Empty(GameAssets.GetKingdoms()[0].getCards());
    }

    [Fact]
    public void GetKingdomsGivesFourNewEmptySuitsInDeckOrder()
    {
        var first = GameAssets.GetKingdoms();
        var second = GameAssets.GetKingdoms();
        Assert.Equal(["Clover", "Diamond", "Heart", "Spade"], first.Select(k => k.Name));
        Assert.All(first, k => Assert.Empty(k.Cards));
        // Suits cache their cards, so separate calls must hand out separate Kingdom objects.
        Assert.NotSame(first[0], second[0]);
    }

    static Sprite Sprite(string name) => new(new Texture2D(1, 1), name);
}
