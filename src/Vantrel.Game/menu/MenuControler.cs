/*
 * Flips the animator's open flag, so one method both opens and closes the panel; without an
 * animator a toggle does nothing beyond the click.
 */
using Vantrel.Engine;

namespace Vantrel.Game.Menu;

/// <summary>Opens and closes the slide-out settings panel through its animator's flag "open".</summary>
public sealed class MenuControler : Component
{
    public const string OpenFlag = "open";

    public GameObject? panel;
    public Animator? animator;
    public bool isOpend;

    protected override void Awake()
    {
        if (panel is not null) animator = panel.GetComponent<Animator>();
    }

    public bool IsOpen => animator?.GetBool(OpenFlag) ?? false;

    public void toggle()
    {
        DialogState.Click();
        if (animator is null) return;
        // Takes the flag as it was before the flip, while IsOpen reads it live.
        isOpend = animator.GetBool(OpenFlag);
        animator.SetBool(OpenFlag, !isOpend);
    }
}
