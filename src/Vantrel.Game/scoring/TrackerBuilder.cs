/*
 * Lays out the tracker panel once, with empty card slots and no game data. Build makes the suit
 * rows and the still-out row through Slots, adds the TrackerDialog, then hands it those arrays,
 * the caption and the texts. The dialog puts pictures into the same slots each time it is shown,
 * so a slot's place in its array decides which card it gets.
 */
using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Scoring;

/// <summary>Builds the card tracker: a row of small cards per suit, the penalty cards still out, and a close button.</summary>
public static class TrackerBuilder
{
    public const int SortingOrder = 24;
    static readonly Vector2 PanelSize = new(960, 600);
    static readonly Vector2 Small = new(48, 68);
    const float Step = 52f;
    const float Right = 300f;
    /// <summary>
    /// Read with the same index as Kingdom.Names, so the order must match and there must be a key
    /// for each name.
    /// </summary>
    static readonly string[] SuitKeys = ["suitClover", "suitDiamond", "suitHeart", "suitSpade"];

    public static TrackerDialog Build(Transform? parent, ScoreBoardTexts texts)
    {
        var frame = SlidingDialog.Begin("TrackerDialog", SortingOrder, parent, Vector2.Zero, PanelSize);
        var root = frame.Root;
        var panel = frame.Panel.transform;
        DialogKit.Label(panel, "title", texts.Label("tracker"), 36, DialogArt.Gold, TextAlign.Center,
            DialogKit.Top, new Vector2(0, -14), new Vector2(600, 48));

        var rows = new UIImage[Kingdom.Names.Count][];
        for (int s = 0; s < rows.Length; s++)
        {
            // Rows go down 84 units at a time: 175, 91, 7, -77, which leaves -160 free for the
            // still-out row.
            float y = 175 - s * 84;
            DialogKit.Label(panel, "suit" + s, texts.Label(SuitKeys[s]), 26, DialogArt.Cream, TextAlign.Right,
                DialogKit.Center, new Vector2(Right + 90, y), new Vector2(150, 40));
            rows[s] = Slots(panel, "row" + s, Kingdom.COUNT, y, Step);
        }
        var caption = DialogKit.Label(panel, "stillOutCaption", "", 24, DialogArt.Gold, TextAlign.Right,
            DialogKit.Center, new Vector2(Right + 90, -160), new Vector2(150, 64));
        caption.wrap = true;
        // A step of 40 under 48-wide cards overlaps them by 8, so the 17th sits at 300 - 16 * 40 =
        // -340, inside the panel's left edge at -480.
        var stillOut = Slots(panel, "stillOut", 17, -160, 40f);

        var dialog = root.AddComponent<TrackerDialog>();
        var slide = frame.AddSlide();
        var close = DialogKit.Button(panel, "closeBtn", texts.CloseView, DialogKit.Bottom, new Vector2(0, 18), new Vector2(180, 54),
            ButtonColor.Gold, dialog.close);
        KeyFocus.For(root.gameObject, SortingOrder, () => dialog.isShown, [close]);
        dialog.rows = rows;
        dialog.stillOut = stillOut;
        dialog.stillOutCaption = caption;
        dialog.texts = texts;
        frame.Park(slide);
        return dialog;
    }

    /// <summary>Small card pictures from the right, a right-to-left reader's start.</summary>
    static UIImage[] Slots(Transform panel, string name, int count, float y, float step)
    {
        var slots = new UIImage[count];
        for (int i = 0; i < count; i++)
        {
            var image = DialogKit.Place(panel, name + "_" + i, DialogKit.Center, new Vector2(Right - i * step, y), Small).AddComponent<UIImage>();
            image.preserveAspect = true;
            image.raycastTarget = false;
            // Stays hidden until the dialog's Fill gives the slot a picture.
            image.enabled = false;
            slots[i] = image;
        }
        return slots;
    }
}
