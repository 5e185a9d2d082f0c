using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game;

public static partial class MenuSceneBuilder
{
    public sealed record MainPanel(UIRect Panel, Button Play, Button Help, Button Settings, Button Share, Button Exit);

    static readonly Vector2 SmallButton = new(210, 62);

    static MainPanel BuildMain(Transform canvas, MenuTexts texts)
    {
        var panel = DialogKit.Fill(canvas, "mainManu");
        Title(panel.transform, texts.Label("title"), 132, DialogKit.Top, new Vector2(0, -70), new Vector2(700, 170));
        var subtitle = DialogKit.Label(panel.transform, "subtitle", texts.Label("subtitle"), 30, DialogArt.Cream, TextAlign.Center,
            DialogKit.Top, new Vector2(0, -240), new Vector2(1000, 48));
        subtitle.shadow = true;

        var play = Pressable(DialogKit.Button(panel.transform, "PlayBtn", texts.Label("play"), DialogKit.Center, new Vector2(0, -30),
            new Vector2(360, 88), ButtonColor.Gold, () => { }));
        var help = Pressable(DialogKit.Button(panel.transform, "HelpBtn", texts.Label("help"), DialogKit.Center, new Vector2(0, -140),
            new Vector2(360, 70), ButtonColor.Green, () => { }));

        // Right to left: the settings first, the exit last.
        var settings = Pressable(DialogKit.Button(panel.transform, "MenuBtn", texts.Label("settings"), DialogKit.Bottom,
            new Vector2(250, 56), SmallButton, ButtonColor.Green, () => { }));
        var share = Pressable(DialogKit.Button(panel.transform, "ShareBtn", texts.Label("share"), DialogKit.Bottom,
            new Vector2(0, 56), SmallButton, ButtonColor.Green, () => { }));
        var exit = Pressable(DialogKit.Button(panel.transform, "ExitBtn", texts.Label("exit"), DialogKit.Bottom,
            new Vector2(-250, 56), SmallButton, ButtonColor.Green, () => { }));
        return new MainPanel(panel, play, help, settings, share, exit);
    }
}
