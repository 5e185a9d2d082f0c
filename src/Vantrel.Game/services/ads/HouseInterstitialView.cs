using Vantrel.Engine;

namespace Vantrel.Game.Services.Ads;

/// <summary>
/// The tip card on screen. Escape, Enter, Space, the button or a click anywhere closes it; it also goes when
/// the score board it covers goes (the computer closes the board itself when it plays every seat).
/// </summary>
public sealed class HouseInterstitialView : Component
{
    public const float FadeSeconds = 0.25f;

    public CanvasGroup group = null!;
    public UIText tipText = null!;

    /// <summary>Whether the board under the card is still up; none when the card was shown elsewhere.</summary>
    public Func<bool>? boardUp;

    public event Action? Closed;

    public bool IsOpen { get; private set; } = true;

    /// <summary>The frame in which a key closed a card: that key is spent and means nothing to the table.</summary>
    [ThreadStatic] static int _keyClosedFrame;

    public static bool SpentKeys(World world) => _keyClosedFrame == world.frameCount && world.frameCount > 0;

    protected override void Start()
    {
        group.alpha = 0f;
        DOTween.To(() => group.alpha, a => group.alpha = a, 1f, FadeSeconds).SetTarget(group);
    }

    protected override void Update()
    {
        var input = World.Input;
        if (input.GetKeyDown(Key.Escape) || input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space))
        {
            _keyClosedFrame = World.frameCount;
            Close();
        }
        else if (boardUp is not null && !boardUp()) Close();
    }

    public void Close()
    {
        if (!IsOpen) return;
        IsOpen = false;
        // Gone already when its scene was left under it.
        if (this.Exists())
        {
            World.Tweens.Kill(group);
            World.Destroy(gameObject);
        }
        Closed?.Invoke();
    }
}
