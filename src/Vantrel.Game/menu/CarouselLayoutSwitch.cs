/*
 * Keeps a row of layout buttons in step with a collection view. The view's m_layout decides which
 * choice is active: Choose changes it and then calls Mark, which compares each button's layout
 * with it and repaints the row. Start does the first marking, so view and choices must be filled
 * before it runs.
 */
using Vantrel.Engine;

namespace Vantrel.Game.Menu;

/// <summary>The row of buttons that switches the carousel's layout; the active one is drawn gold.</summary>
public sealed class CarouselLayoutSwitch : Component
{
    public UICollectionView view = null!;
    public readonly List<(CollectionViewLayout Layout, Button Button)> choices = new();

    protected override void Start() => Mark();

    public void Choose(int index)
    {
        if (index < 0 || index >= choices.Count) return;
        DialogState.Click();
        var layout = choices[index].Layout;
        // Pressing the active button leaves the view alone; only a different layout is set.
        if (view.m_layout != layout) view.SetLayout(layout);
        Mark();
    }

    /// <summary>
    /// Gives -1 when the view's layout is not among the choices.
    /// </summary>
    public int Active => choices.FindIndex(c => c.Layout == view.m_layout);

    /// <summary>The active layout's button wears the gold face with dark ink, the others the green one.</summary>
    void Mark()
    {
        foreach (var (layout, button) in choices)
        {
            var faces = button.GetComponent<ButtonFaces>();
            var label = DialogKit.LabelOf(button.gameObject);
            var color = layout == view.m_layout ? ButtonColor.Gold : ButtonColor.Green;
            if (label is not null) label.color = color == ButtonColor.Green ? DialogArt.Cream : DialogArt.ButtonInk;
            if (faces is null) continue;
            var size = button.GetComponent<UIRect>()!.sizeDelta;
            int w = (int)MathF.Round(size.X), h = (int)MathF.Round(size.Y);
            faces.normal = DialogArt.Button(w, h, color, ButtonLook.Normal);
            faces.hover = DialogArt.Button(w, h, color, ButtonLook.Hover);
            faces.pressed = DialogArt.Button(w, h, color, ButtonLook.Pressed);
            var handler = button.GetComponent<ButtonHandler>();
            // ButtonHandler puts its own normal sprite back when the pressed look ends, so it
            // needs the new faces too; otherwise a press would bring back the old colour.
            if (handler is not null)
            {
                handler.normal = faces.normal;
                handler.clicked = faces.pressed;
            }
        }
    }
}
