using Vantrel.Engine;

namespace Vantrel.Game.Game;

/// <summary>A sliding dialog's state: its buttons answer only between its showing and its hiding.</summary>
public sealed class DialogsPanel : Component
{
    public bool isOpen;

    /// <summary>Set while the dialog is leaving; cleared when it comes in again.</summary>
    public bool isLeaving;

    public void Show()
    {
        isOpen = true;
        isLeaving = false;
        DialogsSlide.In(transform);
    }

    public void Hide()
    {
        isLeaving = isOpen;
        isOpen = false;
        DialogsSlide.Out(transform).OnComplete(() => isLeaving = false);
    }

    /// <summary>Whether a press on one of this object's buttons counts now.</summary>
    public static bool Accepts(Component button) => button.gameObject.GetComponentInParent<DialogsPanel>()?.isOpen ?? true;
}
