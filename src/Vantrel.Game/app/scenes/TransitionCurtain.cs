using Vantrel.Engine;

namespace Vantrel.Game.App.Scenes;

/// <summary>
/// The closing transition: a black veil over everything that fades in when its animator's trigger "end" fires,
/// and fades away as a scene opens.
/// </summary>
public sealed class TransitionCurtain : Component
{
    public const int SortingOrder = 100;
    public float openDuration = 0.35f;

    CanvasGroup _veil = null!;
    Animator _animator = null!;

    /// <summary>A tagged curtain on its own canvas, above every dialog.</summary>
    public static TransitionCurtain Build(Transform? parent = null)
    {
        var canvas = DialogKit.Canvas("TransitionCurtain", SortingOrder, parent);
        canvas.gameObject.tag = GameManager.TransitionTag;
        var veil = DialogKit.Fill(canvas.transform, "Veil");
        var image = veil.AddComponent<UIImage>();
        image.color = Color.black;
        image.raycastTarget = false;
        var group = veil.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        canvas.AddComponent<Animator>();
        var curtain = canvas.AddComponent<TransitionCurtain>();
        curtain._veil = group;
        return curtain;
    }

    protected override void Awake()
    {
        _animator = GetComponent<Animator>()!;
        _animator.Changed += OnChanged;
    }

    protected override void OnDestroy() => _animator.Changed -= OnChanged;

    protected override void Start()
    {
        // The run's first scene has nothing behind the veil to fade from: it shows at once, on the window's first frame.
        if (World.SceneGeneration <= 1) _veil.alpha = 0f;
        else Fade(0f, openDuration);
    }

    void OnChanged(AnimatorChange change)
    {
        if (change.Name != GameManager.TransitionTrigger || !change.Value) return;
        _animator.ConsumeTrigger(GameManager.TransitionTrigger);
        var manager = GameManager.Instance;
        Fade(1f, manager?.TranstionDuration ?? 0.1f);
    }

    void Fade(float to, float duration)
    {
        var veil = _veil;
        World.Tweens.Kill(veil);
        DOTween.To(() => veil.alpha, a => veil.alpha = a, to, Math.Max(0.01f, duration)).SetTarget(veil);
    }
}
