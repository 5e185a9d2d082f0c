/*
 * Lays out the menu's first panel: the titles, a fan of four cards on either side, a central
 * column of buttons, one button in the top left corner and four along the bottom. BuildMain runs
 * before the menu's manager exists, so it creates the buttons with empty actions and hands them
 * back in a MainPanel, to which Wire and Create attach the real handlers. The kept flag decides
 * whether the column holds two buttons or three.
 */
using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Menu;

public static partial class MenuSceneBuilder
{
    /// <summary>
    /// Continue is null when no game is kept, so Wire attaches its handler with a null-conditional
    /// call.
    /// </summary>
    public sealed record MainPanel(UIRect Panel, Button Play, Button Help, Button Settings, Button Share, Button Exit, Button Statistics, Button? Continue);

    /// <summary>
    /// The bottom row places its buttons 230 apart (345, 115, -115, -345), so a width of 210 leaves
    /// 20 between neighbours.
    /// </summary>
    static readonly Vector2 SmallButton = new(210, 62);

    /// <param name="kept">Whether a kept game can be continued: its button then takes the first place, gold, and play moves down.</param>
    static MainPanel BuildMain(Transform canvas, MenuTexts texts, bool kept)
    {
        var panel = DialogKit.Fill(canvas, "mainManu");
        Title(panel.transform, texts.Label("title"), 132, DialogKit.Top, new Vector2(0, -70), new Vector2(700, 170));
        var subtitle = DialogKit.Label(panel.transform, "subtitle", texts.Label("subtitle"), 30, DialogArt.Cream, TextAlign.Center,
            DialogKit.Top, new Vector2(0, -240), new Vector2(1000, 48));
        subtitle.shadow = true;

        // At 410 from the centre, a fan 238 wide comes no nearer than 291, clear of the button
        // column, which reaches 180.
        Spread(panel.transform, "Aces", ["H14", "C14", "D14", "S14"], -410f);
        Spread(panel.transform, "Courts", ["S11", "D12", "C13", "H13"], 410f);

        var goOn = kept
            ? Pressable(DialogKit.Button(panel.transform, "ContinueBtn", MenuTexts.Resume.Label("continue"), DialogKit.Center, new Vector2(0, -15),
                new Vector2(360, 88), ButtonColor.Gold, () => { }))
            : null;
        // With a kept game, play gives up the gold and shrinks from 88 to 66 high; play at -110
        // and help at -188 then leave 12 between them.
        var play = kept
            ? Pressable(DialogKit.Button(panel.transform, "PlayBtn", texts.Label("play"), DialogKit.Center, new Vector2(0, -110),
                new Vector2(360, 66), ButtonColor.Green, () => { }))
            : Pressable(DialogKit.Button(panel.transform, "PlayBtn", texts.Label("play"), DialogKit.Center, new Vector2(0, -30),
                new Vector2(360, 88), ButtonColor.Gold, () => { }));
        var help = Pressable(DialogKit.Button(panel.transform, "HelpBtn", texts.Label("help"), DialogKit.Center, new Vector2(0, kept ? -188 : -140),
            new Vector2(360, kept ? 66 : 70), ButtonColor.Green, () => { }));

        // In the corner: the column of buttons is full when a kept game adds its own.
        var games = Pressable(DialogKit.Button(panel.transform, "GamesBtn", MenuTexts.Load("ar", "replay").Label("button"), DialogKit.TopLeft,
            new Vector2(18, -16), new Vector2(190, 56), ButtonColor.Green, () => { }));
        // Wired here because this button is not part of MainPanel, so Wire cannot reach it.
        games.onClick.AddListener(() => MainMenuManager.OpenGames(games.World));

        // Right to left: the settings first, the exit last.
        var settings = Pressable(DialogKit.Button(panel.transform, "MenuBtn", texts.Label("settings"), DialogKit.Bottom,
            new Vector2(345, 56), SmallButton, ButtonColor.Green, () => { }));
        var statistics = Pressable(DialogKit.Button(panel.transform, "StatisticsBtn", MenuTexts.Statistics.Label("button"), DialogKit.Bottom,
            new Vector2(115, 56), SmallButton, ButtonColor.Green, () => { }));
        var share = Pressable(DialogKit.Button(panel.transform, "ShareBtn", texts.Label("share"), DialogKit.Bottom,
            new Vector2(-115, 56), SmallButton, ButtonColor.Green, () => { }));
        var exit = Pressable(DialogKit.Button(panel.transform, "ExitBtn", texts.Label("exit"), DialogKit.Bottom,
            new Vector2(-345, 56), SmallButton, ButtonColor.Green, () => { }));
        return new MainPanel(panel, play, help, settings, share, exit, statistics, goOn);
    }

    static readonly Vector2 SpreadCard = new(118, 165);

    /// <summary>Four cards fanned out side by side beside the buttons, the way a hand is held.</summary>
    static void Spread(Transform panel, string name, string[] cards, float x)
    {
        const float Step = 40f;
        var holder = DialogKit.Place(panel, name, DialogKit.Center, new Vector2(x, -70),
            new Vector2(SpreadCard.X + Step * (cards.Length - 1), SpreadCard.Y + 3 * 10));
        for (int i = 0; i < cards.Length; i++)
        {
            // Offsets are measured from the middle of the hand: four cards get dx -60, -20, 20, 60
            // and dy -12, -4, -4, -12, so the outer cards hang lowest.
            float dx = (i - (cards.Length - 1) / 2f) * Step;
            float dy = -Math.Abs(i - (cards.Length - 1) / 2f) * 8f;
            var card = DialogKit.Place(holder.transform, cards[i], DialogKit.Center, new Vector2(dx, dy), SpreadCard).AddComponent<UIImage>();
            card.sprite = CardArt.Face(cards[i]);
            card.preserveAspect = true;
            // The cards are decoration and must not catch clicks.
            card.raycastTarget = false;
        }
    }
}
