/*
 * Assembles the dialog while its canvas is inactive: panel and label, then the two components on
 * the root, then the buttons that call into the dialog. The references are filled in before the
 * canvas is activated, and parking comes last. Both sets of buttons are built; MessageDialog
 * switches between them at each showing.
 */
using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.App.Dialogs;

/// <summary>Builds a scene's confirmation dialog on its own canvas, above the score board and the last-trick view.</summary>
public static class MessageDialogBuilder
{
    /// <summary>
    /// Also the order given to KeyFocus, so a focus with a lower order gets no keys while this
    /// dialog is up.
    /// </summary>
    public const int SortingOrder = 30;
    static readonly Vector2 PanelSize = new(680, 300);
    static readonly Vector2 ButtonSize = new(190, 60);

    public static MessageDialog Build(Transform? parent = null, ScoreBoardTexts? texts = null)
    {
        texts ??= ScoreBoardTexts.Current;
        var canvas = DialogKit.Canvas("MessageDialogCanvas", SortingOrder, parent);
        canvas.gameObject.SetActive(false);
        var backdrop = DialogKit.Backdrop(canvas.transform);

        var root = DialogKit.Fill(canvas.transform, "MessageDialog");
        var panel = DialogKit.Panel(root.transform, "Panel", DialogKit.Center, new Vector2(0, 40), PanelSize);
        var message = DialogKit.Label(panel.transform, "message", "", MessageDialog.FontSize, DialogArt.Cream, TextAlign.Right,
            DialogKit.Top, new Vector2(0, -30), new Vector2(MessageDialog.TextWidth, 160));
        message.lineSpacing = 1.35f;

        // Both components share the root because MessageDialog finds its SlidingPanel with
        // GetComponent on its own object.
        var dialog = root.AddComponent<MessageDialog>();
        var slide = root.AddComponent<SlidingPanel>();
        slide.Canvas = canvas;
        slide.backdrop = backdrop;

        // Confirm at the right, where a right-to-left reader looks first.
        var ok = DialogKit.Button(panel.transform, "okBtn", texts.Yes, DialogKit.Bottom, new Vector2(110, 28), ButtonSize,
            ButtonColor.Gold, dialog.Done);
        var cancel = DialogKit.Button(panel.transform, "cancelBtn", texts.No, DialogKit.Bottom, new Vector2(-110, 28), ButtonSize,
            ButtonColor.Green, dialog.close);
        // Centred between the other two; Show and ShowLine never switch it on together with them.
        var close = DialogKit.Button(panel.transform, "closeBtn", texts.Close, DialogKit.Bottom, new Vector2(0, 28), ButtonSize,
            ButtonColor.Gold, dialog.close);

        // Yes first: Enter confirms as the dialog always did; the arrows reach No.
        KeyFocus.For(root.gameObject, SortingOrder, () => dialog.isShown, [ok, cancel, close]).vertical = false;
        dialog.Canvas = canvas;
        dialog.message = message;
        dialog.okBtn = ok.gameObject;
        dialog.cancelBtn = cancel.gameObject;
        dialog.closeBtn = close.gameObject;
        canvas.gameObject.SetActive(true);
        // Needs slide.Canvas, whose height sets the parking place; it also leaves the backdrop
        // clear and open to clicks.
        slide.Park();
        return dialog;
    }
}
