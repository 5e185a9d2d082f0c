using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Menu;

/// <summary>
/// The settings panel's animation: slides in from the right edge when its animator's flag "open" turns on and
/// back out when it turns off; a parked panel follows the canvas when the window is resized.
/// </summary>
public sealed class SlideOutPanel : Component
{
    public const float Duration = 0.35f;

    public float width = 420f;

    /// <summary>Dims the menu while the panel is open; a click on it closes the panel.</summary>
    public CanvasGroup? shade;

    Animator _animator = null!;

    UIRect Rect => GetComponent<UIRect>()!;

    float OpenX => 0f;

    float ClosedX => width + 40f;

    protected override void Awake()
    {
        _animator = GetComponent<Animator>()!;
        _animator.Changed += OnChanged;
        Rect.anchoredPosition = new Vector2(ClosedX, 0);
    }

    protected override void OnDestroy() => _animator.Changed -= OnChanged;

    void OnChanged(AnimatorChange change)
    {
        if (change.Name != MenuControler.OpenFlag) return;
        if (shade is not null)
        {
            var g = shade;
            World.Tweens.Kill(g);
            g.blocksRaycasts = change.Value;
            DOTween.To(() => g.alpha, a => g.alpha = a, change.Value ? 1f : 0f, Duration).SetTarget(g);
        }
        var rect = Rect;
        World.Tweens.Kill(rect);
        float x = change.Value ? OpenX : ClosedX;
        var slide = DOTween.To(() => rect.anchoredPosition, v => rect.anchoredPosition = v, new Vector2(x, 0), Duration)
            .SetEase(Ease.OutQuad).SetTarget(rect);
        // The items show as the panel starts to open and stay until it has closed.
        var menu = GetComponent<MenuComponent>();
        if (change.Value) menu?.showComponent();
        else slide.OnComplete(() => menu?.showComponent());
    }
}
