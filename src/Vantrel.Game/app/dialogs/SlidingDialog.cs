using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.App.Dialogs;

/// <summary>The frame every sliding dialog starts from: its canvas (built hidden), veil, root and panel; then its slide.</summary>
public sealed record SlidingDialog(UIRect Canvas, CanvasGroup Backdrop, UIRect Root, UIImage Panel)
{
    public static SlidingDialog Begin(string name, int sortingOrder, Transform? parent, Vector2 panelAt, Vector2 panelSize)
    {
        var canvas = DialogKit.Canvas(name + "Canvas", sortingOrder, parent);
        canvas.gameObject.SetActive(false);
        var backdrop = DialogKit.Backdrop(canvas.transform);
        var root = DialogKit.Fill(canvas.transform, name);
        var panel = DialogKit.Panel(root.transform, "Panel", DialogKit.Center, panelAt, panelSize);
        return new SlidingDialog(canvas, backdrop, root, panel);
    }

    /// <summary>The slide that carries the dialog in and out; add it after the dialog's own component.</summary>
    public SlidingPanel AddSlide()
    {
        var slide = Root.AddComponent<SlidingPanel>();
        slide.Canvas = Canvas;
        slide.backdrop = Backdrop;
        return slide;
    }

    /// <summary>Shows the canvas again with the dialog parked above it.</summary>
    public void Park(SlidingPanel slide)
    {
        Canvas.gameObject.SetActive(true);
        slide.Park();
    }
}
