using Vantrel.Engine;

namespace Vantrel.Game.Menu;

/// <summary>A short line at the bottom of the menu that fades in, stays a moment and fades away.</summary>
public sealed class MenuNotice : Component
{
    public const float ShowSeconds = 3f;
    public const float FadeSeconds = 0.25f;
    public const float TextWidth = 760f;
    public const float FontSize = 28f;

    public UIText label = null!;
    public CanvasGroup group = null!;

    /// <summary>How far left the line moves while the settings panel is open, so none of it is under the panel.</summary>
    public float besidePanel;
    public Func<bool> panelOpen = () => false;

    int _shown;

    public bool IsShown => group.alpha > 0f;

    public string Text => label.text;

    public void Show(string logical)
    {
        label.text = ArabicWrap.Shape(logical, TextWidth, FontSize, World.TextMeasurer);
        var rect = GetComponent<UIRect>();
        if (rect is not null) rect.anchoredPosition = new System.Numerics.Vector2(panelOpen() ? -besidePanel : 0f, rect.anchoredPosition.Y);
        int ticket = ++_shown;
        Fade(1f);
        this.PostDelay(ShowSeconds, () =>
        {
            if (ticket == _shown) Fade(0f);
        });
    }

    void Fade(float to)
    {
        var g = group;
        // Otherwise the old and new fades would both write alpha.
        World.Tweens.Kill(g);
        DOTween.To(() => g.alpha, a => g.alpha = a, to, FadeSeconds).SetTarget(g);
    }
}
