using Vantrel.Engine;

namespace Vantrel.Game.App.Dialogs;

/// <summary>One thing the keyboard can focus: whether it may be focused now, how it shows the focus, what Enter does.</summary>
public sealed record FocusItem(GameObject target, Func<bool> canFocus, Action<bool> show, Action activate)
{
    /// <summary>A canvas button or switch: focused it looks hovered and wears a gold ring; Enter presses or flips it.</summary>
    public static FocusItem Of(Selectable control)
    {
        var ring = FocusRing.Around(control.GetComponent<UIRect>()!);
        return new FocusItem(control.gameObject, () => control.IsInteractable() && control.gameObject.activeInHierarchy,
            on =>
            {
                control.isFocused = on;
                if (ring.activeSelf != on) ring.SetActive(on);
            },
            () =>
            {
                // A button still popping in cannot be pressed blind: Enter held through a deal's end keeps the final board.
                if (!control.IsInteractable() || control.transform.localScale.X < 0.5f) return;
                if (control is Button button) button.onClick.Invoke();
                else if (control is Toggle toggle) toggle.isOn = !toggle.isOn;
            });
    }
}
