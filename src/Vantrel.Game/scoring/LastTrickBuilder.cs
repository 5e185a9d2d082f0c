/*
 * Lays out the view of the latest trick and returns it wired but empty: pictures, names and the
 * taker line are filled later by LastPlayDialog.Show. Build opens a sliding frame, makes the
 * title, four slots, taker line and close button in its panel, then hands these parts to the
 * dialog and parks the frame. Both arrays are indexed by playing order, which Show relies on when
 * it puts card i over name i.
 */
using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Scoring;

/// <summary>Builds the last-trick view: four card slots, right to left in playing order, each with its player's name, who took it, and a close button.</summary>
public static class LastTrickBuilder
{
    public const int SortingOrder = 22;
    static readonly Vector2 PanelSize = new(620, 430);
    static readonly Vector2 CardSize = new(104, 150);
    /// <summary>
    /// The centres lie at x 198, 66, -66 and -198 for cards 0 to 3. With slots 112 wide that leaves
    /// 20 between neighbours and 56 to the panel's sides.
    /// </summary>
    const float CardStep = 132f;

    public static LastPlayDialog Build(Transform? parent, ScoreBoardTexts texts)
    {
        var frame = SlidingDialog.Begin("LastPlayDialog", SortingOrder, parent, new Vector2(0, 30), PanelSize);
        var canvas = frame.Canvas;
        var root = frame.Root;
        var panel = frame.Panel;
        DialogKit.Label(panel.transform, "title", texts.LastTrick, 32, DialogArt.Gold, TextAlign.Center,
            DialogKit.Top, new Vector2(0, -14), new Vector2(520, 46));

        var images = new UIImage[4];
        var names = new UIText[4];
        for (int i = 0; i < images.Length; i++)
        {
            // Played first at the right: the view reads right to left like the table's words.
            float x = (1.5f - i) * CardStep;
            var slot = DialogKit.Place(panel.transform, "slot" + i, DialogKit.Center, new Vector2(x, 40), CardSize + new Vector2(8, 8));
            var well = slot.AddComponent<UIImage>();
            well.color = new Color(1f, 1f, 1f, 0.07f);
            well.cornerRadius = 10f;
            var card = DialogKit.Place(slot.transform, "card", DialogKit.Center, Vector2.Zero, CardSize).AddComponent<UIImage>();
            card.preserveAspect = true;
            card.raycastTarget = false;
            images[i] = card;
            names[i] = DialogKit.Label(panel.transform, "player" + i, "", 22, Color.white, TextAlign.Center,
                DialogKit.Center, new Vector2(x, -54), new Vector2(CardStep - 6, 30));
        }
        var taker = DialogKit.Label(panel.transform, "taker", "", 26, DialogArt.Gold, TextAlign.Center,
            DialogKit.Center, new Vector2(0, -96), new Vector2(520, 36));

        // The dialog has to exist before the close button, whose handler is bound to it. Its
        // fields are filled before it is returned, since Show loops over them.
        var dialog = root.AddComponent<LastPlayDialog>();
        var slide = frame.AddSlide();
        var close = DialogKit.Button(panel.transform, "closeBtn", texts.CloseView, DialogKit.Bottom, new Vector2(0, 20), new Vector2(180, 56),
            ButtonColor.Gold, dialog.close);
        KeyFocus.For(root.gameObject, SortingOrder, () => dialog.isShown, [close]);
        dialog.Canvas = canvas;
        dialog.images = images;
        dialog.names = names;
        dialog.taker = taker;
        frame.Park(slide);
        return dialog;
    }
}
