/*
 * Each scenario runs at two window sizes in a real GameWindow, with a world on a ManualClock, so
 * simulated time passes through world.Run and not by waiting. The first test starts the game with
 * the house provider as its ads and reaches the tip through the score dialog; the second builds
 * the view straight from the longest tip. Both draw through Shot, which turns the world into draw
 * commands and saves the frame as a PNG. RequireDisplay comes before the window is opened.
 */
using Vantrel.Desktop;
using Vantrel.Engine;
using Vantrel.Game;

namespace Vantrel.Desktop.Tests;

/// <summary>
/// The house interstitial in a real window: it covers the score board after a deal, the screen around the
/// card is veiled, and Escape takes it away and leaves the board. The pictures are kept for a look
/// (VANTREL_SHOTS names a folder; else the temporary folder).
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class HouseInterstitialWindowTests
{
    readonly DisplayFixture _display;

    public HouseInterstitialWindowTests(DisplayFixture display) => _display = display;

    public static TheoryData<int, int> Sizes => new() { { 1280, 720 }, { 960, 540 } };

    [SkippableTheory]
    [MemberData(nameof(Sizes))]
    public void The_tip_covers_the_board_after_a_deal_and_Escape_closes_it(int width, int height)
    {
        _display.RequireDisplay();
        using var window = GameWindow.Open(new WindowSettings { Width = width, Height = height, Audio = false, VSync = false });
        Assert.NotNull(window);
        var world = new World(new ManualClock());
        window!.Install(world);
        var texts = ServiceTexts.Current;
        // The services go into the world before the game is configured and its scene loaded.
        // Random(7) and Seed 5 give the tip and the deal fixed seeds.
        GameServices.Use(world, new GameServices { Ads = new HouseInterstitialProvider(world, texts, new Random(7)) });
        VantrelGame.Configure(world, new GameOptions { Seed = 5 });
        world.LoadSceneNow(world.SceneIndex(VantrelGame.TableScene));
        world.Run(1.0);

        ScoreDialog.Instance!.Show(() => { });
        world.Run(1.0);
        var view = world.FindObjectOfType<HouseInterstitialView>();
        Assert.NotNull(view);
        string shot = Shot(window, world, $"vantrel-tip-{width}x{height}.png");
        var png = PngPixels.Load(shot);
        // Around the card the table and the board lie under a dark veil.
        var corner = png[4, 4];
        Assert.True(corner.R < 40 && corner.G < 40 && corner.B < 40, "the veil is dark: " + corner);

        // The key stays down across a short run, so that frames see it pressed before it is let
        // go.
        world.Input.KeyDown(Key.Escape);
        world.Run(0.1);
        world.Input.KeyUp(Key.Escape);
        Assert.False(view!.IsOpen);
        Assert.Null(world.FindObjectOfType<HouseInterstitialView>());
        // Escape must be spent on the tip alone: the dialog under it stays shown.
        Assert.True(ScoreDialog.Instance!.isShown);
    }

    [SkippableTheory]
    [MemberData(nameof(Sizes))]
    public void The_longest_tip_fits_its_card(int width, int height)
    {
        _display.RequireDisplay();
        using var window = GameWindow.Open(new WindowSettings { Width = width, Height = height, Audio = false, VSync = false });
        Assert.NotNull(window);
        var world = new World(new ManualClock());
        window!.Install(world);
        world.MakeCurrent();
        var texts = ServiceTexts.Current;
        var longest = texts.Tips.OrderByDescending(t => t.Text.Length).First();
        var view = HouseInterstitialBuilder.Build(world, longest, texts);
        world.Run(0.5);
        Shot(window, world, $"vantrel-tip-longest-{width}x{height}.png");
        var lines = view.tipText.GetLines(view.tipText.GetComponent<UIRect>()!.size, out float used);
        // GetLines hands back the font size it used, so equality means the text was not shrunk to
        // fit.
        Assert.Equal(HouseInterstitialBuilder.TipFontSize, used);
        Assert.InRange(lines.Count, 2, 6);
    }

    static string Shot(GameWindow window, World world, string name)
    {
        string folder = Environment.GetEnvironmentVariable("VANTREL_SHOTS") is { Length: > 0 } f ? f : Path.GetTempPath();
        string path = Path.Combine(folder, name);
        var commands = new List<DrawCommand>();
        SceneRenderer.Build(world, commands);
        // DrawFrame returns null when it has nothing to report, and the picture must be on disk by
        // then, since a caller loads it next.
        Assert.Null(window.DrawFrame(commands, path));
        return path;
    }
}
