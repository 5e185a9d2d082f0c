/*
 * Checks the order of precedence in ButtonFace.Pick: an inert button shows the normal face
 * whatever the pointer does, and on a live one pressed outranks hovered.
 */
using Vantrel.Engine;

namespace Vantrel.Game.Tests.Cycle;

/// <summary>The one rule both kinds of dialog button use to pick their face.</summary>
public class ButtonFaceTests
{
    static readonly Sprite Normal = Face("normal"), Hover = Face("hover"), Pressed = Face("pressed");

    /// <summary>
    /// The texture is a mere single pixel because the faces are compared by name.
    /// </summary>
    static Sprite Face(string name) => new(new Texture2D(1, 1), name);

    [Theory]
    [InlineData(false, true, true, "normal")]
    [InlineData(true, true, true, "pressed")]
    [InlineData(true, true, false, "pressed")]
    [InlineData(true, false, true, "hover")]
    [InlineData(true, false, false, "normal")]
    public void An_inert_button_stays_normal_and_a_live_one_sinks_then_brightens(bool interactable, bool pressed, bool hovered, string face)
        => Assert.Equal(face, ButtonFace.Pick(Normal, Hover, Pressed, interactable, pressed, hovered)!.Name);
}
