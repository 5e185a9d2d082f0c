using Vantrel.Engine;

namespace Vantrel.Game.App.Dialogs;

/// <summary>Shows the normal, hover or pressed face of its button's picture as the pointer moves and presses.</summary>
public sealed class ButtonFaces : Component
{
    public UIImage image = null!;
    public Sprite normal = null!;
    public Sprite hover = null!;
    public Sprite pressed = null!;

    protected override void LateUpdate()
    {
        var button = GetComponent<Button>();
        if (button is null) return;
        var face = ButtonFace.Pick(normal, hover, pressed, button.IsInteractable(), button.isPressed, button.isHovered || button.isFocused);
        if (image.sprite != face) image.sprite = face;
    }
}
