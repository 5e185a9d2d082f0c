/*
 * Builds the gallery scene on a manual clock at 1280 by 720, steps it once and checks the
 * resulting layout. Cards are taken from the children of the Cards object, projected through the
 * main camera and compared as screen rectangles.
 */
using Vantrel.Engine;

namespace Vantrel.Game.Tests;

public class GallerySceneTests
{
    [Fact]
    public void The_gallery_lays_out_every_card_at_hand_size_within_the_view()
    {
        var world = new World(new ManualClock());
        world.Input.SetScreenSize(1280, 720);
        world.AddScene("Gallery", GalleryScene.Build);
        world.LoadSceneNow(0);
        world.Step();

        Assert.NotNull(Camera.MainOf(world));
        var cards = world.Find("Cards")!.transform.Children.Select(c => c.gameObject.GetComponent<SpriteRenderer>()!).ToList();
        Assert.Equal(53, cards.Count);
        Assert.Equal(CardArt.AllFaces().Select(f => f.Name).Append(CardArt.BackName), cards.Select(c => c.sprite!.Name));

        var camera = Camera.MainOf(world)!;
        var rects = new List<(float X0, float Y0, float X1, float Y1)>();
        foreach (var card in cards)
        {
            var size = card.sprite!.Size * card.transform.lossyScale.X;
            // Cards of 2 by 2.9 units at a scale of 0.45 measure 0.9 by 1.305.
            Assert.Equal(0.9f, size.X, 3);
            Assert.Equal(1.305f, size.Y, 3);
            var p = camera.WorldToScreenPoint(card.transform.position);
            // The half sizes assume 100 pixels a unit: 0.9 units is 90 pixels wide, and 130.5 high
            // is taken as 130.
            var r = (p.X - 45f, p.Y - 65f, p.X + 45f, p.Y + 65f);
            Assert.True(r.Item1 >= 0 && r.Item3 <= 1280 && r.Item2 >= 0 && r.Item4 <= 720, $"{card.sprite.Name} is off screen");
            // Strict comparisons let cards touch. Comparing with earlier cards only still covers
            // each pair once.
            Assert.DoesNotContain(rects, o => r.Item1 < o.X1 && o.X0 < r.Item3 && r.Item2 < o.Y1 && o.Y0 < r.Item4);
            rects.Add(r);
        }

        var felt = world.Find("Felt")!.GetComponent<SpriteRenderer>()!;
        Assert.True(felt.sortingOrder < cards.Min(c => c.sortingOrder));
    }
}
