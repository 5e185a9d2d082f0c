using Vantrel.Engine;

namespace Vantrel.Game.App.Dialogs;

/// <summary>Which of its three faces a dialog button shows, on the table or on the canvas.</summary>
public static class ButtonFace
{
    /// <summary>An inert button keeps its normal face; a live one sinks while pressed and brightens under the pointer.</summary>
    public static Sprite? Pick(Sprite? normal, Sprite? hover, Sprite? pressed, bool interactable, bool isPressed, bool isHovered)
        => !interactable ? normal : isPressed ? pressed : isHovered ? hover : normal;
}
