/*
 * Checks the painted deck by sampling pixels rather than comparing with stored images. Faces are
 * looked up by suit, by name such as H13, or all together with the back, and the Pixels helper
 * counts ink or reads single points in known regions. Further tests compare a parallel painting
 * with a single-threaded one and load cards through a world's resources. Coordinates are for a
 * texture of 200 by 290 pixels.
 */
using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Tests;

public class CardArtTests
{
    public static TheoryData<string, char> Suits => new()
    {
        { "Clover", 'C' }, { "Diamond", 'D' }, { "Heart", 'H' }, { "Spade", 'S' },
    };

    [Theory]
    [MemberData(nameof(Suits))]
    public void Each_suit_folder_holds_thirteen_faces_named_by_letter_and_value(string suit, char letter)
    {
        var faces = CardArt.Faces(suit);
        // Range(2, 13) runs from 2 to 14, so Clover must give C2 to C14 in that order.
        Assert.Equal(Enumerable.Range(2, 13).Select(v => $"{letter}{v}"), faces.Select(f => f.Name));
        foreach (var face in faces)
        {
            Assert.Equal((200, 290), (face.Texture.Width, face.Texture.Height));
            // 200 by 290 pixels over 2 by 2.9 units means 100 pixels a unit.
            Assert.Equal(new Vector2(2f, 2.9f), face.Size);
            Assert.Same(face, CardArt.Face(face.Name));
        }
    }

    [Theory]
    [InlineData("Hearts")]
    [InlineData("All")]
    [InlineData("")]
    public void Unknown_suits_and_cards_give_empty_results(string suit)
    {
        Assert.Empty(CardArt.Faces(suit));
        Assert.Null(CardArt.Face(suit + "5"));
        // Values run from 2 to 14, so 1 and 15 are the nearest ones outside on either side.
        Assert.Null(CardArt.Face("H1"));
        Assert.Null(CardArt.Face("H15"));
    }

    [Theory]
    [MemberData(nameof(Suits))]
    public void Indices_and_pips_are_printed_in_the_suit_colour(string suit, char letter)
    {
        bool red = letter is 'H' or 'D';
        foreach (var face in CardArt.Faces(suit))
        {
            var t = face.Texture;
            // The top-left corner holds the rank and a small pip.
            int redInk = Pixels.Count(t, 4, 6, 36, 76, Pixels.IsSuitRed);
            // The region covers x 4 to 39 and y 6 to 81, 2736 pixels. The suit's own ink must pass
            // 120 of them, while a single pixel of the other ink fails the card.
            int blackInk = Pixels.Count(t, 4, 6, 36, 76, Pixels.IsInkBlack);
            Assert.True(red ? redInk > 120 && blackInk == 0 : blackInk > 120 && redInk == 0,
                $"{face.Name}: {redInk} red and {blackInk} black pixels in the index");
        }
    }

    [Fact]
    public void Faces_are_rounded_with_transparent_corners_and_an_opaque_body()
    {
        foreach (var face in CardArt.AllFaces().Append(CardArt.Back))
        {
            var t = face.Texture;
            // The points (2, 2) and (197, 287) must be cut away while (12, 12) below must be
            // solid, which bounds the corner's rounding from both sides.
            foreach (var (x, y) in new[] { (0, 0), (199, 0), (0, 289), (199, 289), (2, 2), (197, 287) })
                Assert.True(Pixels.At(t, x, y).A == 0, $"{face.Name} corner ({x}, {y}) is not transparent");
            foreach (var (x, y) in new[] { (100, 1), (1, 145), (100, 145), (198, 145), (12, 12) })
                Assert.True(Pixels.At(t, x, y).A > 200, $"{face.Name} ({x}, {y}) is not opaque");
        }
    }

    [Theory]
    [InlineData("C7")]
    [InlineData("D10")]
    [InlineData("H13")]
    [InlineData("S12")]
    [InlineData("C11")]
    public void Cards_are_double_ended(string name)
    {
        // The bottom-right corner is the top-left one turned half round.
        var t = CardArt.Face(name)!.Texture;
        int diff = 0;
        for (int y = 4; y < 80; y++)
            for (int x = 4; x < 40; x++)
            {
                var a = Pixels.At(t, x, y);
                // A half turn maps (x, y) to (199 - x, 289 - y), so (4, 4) is compared with (195,
                // 285).
                var b = Pixels.At(t, 199 - x, 289 - y);
                diff += Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
            }
        // The sum covers three channels over 76 * 36 = 2736 pixels, so a limit of 6 allows a mean
        // of 2 a channel.
        Assert.True(diff / (76f * 36f) < 6f, $"{name}: corners differ by {diff / (76f * 36f)} a pixel");
    }

    [Fact]
    public void Every_picture_is_different()
    {
        var all = CardArt.AllFaces().Append(CardArt.Back).ToArray();
        // Only the pixels are hashed, so two cards with different names but the same picture are
        // caught: 52 faces and the back make 53.
        var hashes = all.Select(s => Convert.ToHexString(System.Security.Cryptography.SHA1.HashData(s.Texture.Pixels))).ToArray();
        Assert.Equal(53, hashes.Distinct().Count());
    }

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    public void Court_cards_are_coloured_pictures_and_number_cards_are_not(int rank)
    {
        // Counts strong blue or gold in the central 100 by 210 area. Suit red does not pass as
        // gold, because gold needs green above 130 and IsSuitRed needs it below 70.
        static int Coloured(Texture2D t) => Pixels.Count(t, 50, 40, 100, 210, p => p.A > 200 && (p.B > 120 && p.R < 90 || p.R > 180 && p.G > 130 && p.B < 90));
        foreach (char s in "CDHS")
        {
            Assert.True(Coloured(CardArt.Face($"{s}{rank}")!.Texture) > 1500, $"{s}{rank} lacks its blue and gold robes");
            // The nine of the same suit is the control: it shows that the measure does not count
            // ordinary pips.
            Assert.True(Coloured(CardArt.Face($"{s}9")!.Texture) < 50);
        }
    }

    [Fact]
    public void The_back_is_a_strong_colour_inside_a_white_border()
    {
        var t = CardArt.Back.Texture;
        Assert.Equal(CardArt.BackName, CardArt.Back.Name);
        Assert.True(Pixels.Luma(Pixels.At(t, 5, 145)) > 220, "white border");
        int deep = Pixels.Count(t, 20, 20, 160, 250, p => p.R > 110 && p.G < 60 && p.B < 80);
        // A third of the 160 by 250 area is 13333 pixels by integer division.
        Assert.True(deep > 160 * 250 / 3, $"only {deep} deep red pixels");
    }

    [Fact]
    public void Painting_in_parallel_gives_the_same_pictures_as_one_thread()
    {
        var one = CardArt.PaintDeck(parallel: false);
        var many = CardArt.PaintDeck(parallel: true);
        // Equal name lists also prove equal lengths, so the loop below can index both decks.
        Assert.Equal(one.Select(s => s.Name), many.Select(s => s.Name));
        for (int i = 0; i < one.Count; i++) Assert.Equal(one[i].Texture.Pixels, many[i].Texture.Pixels);
    }

    [Fact]
    public void The_suit_folders_feed_the_deck_through_the_resources()
    {
        var world = new World(new ManualClock());
        CardArt.RegisterFolders(world.Resources);
        var cards = Kingdom.Names.SelectMany(n => new Kingdom(n).getCards()).ToList();
        Assert.Equal(52, cards.Count);
        // Both sides are sorted, so only the contents matter: values 2 to 14, four times each.
        Assert.Equal(Enumerable.Range(2, 13).SelectMany(v => Enumerable.Repeat(v, 4)).Order(), cards.Select(c => c.cardValue).Order());
        Assert.Same(CardArt.Face("H13"), world.Resources.Load("Cards/Heart/H13"));
    }
}
