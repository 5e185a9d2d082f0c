/*
 * Scales the child transforms in two phases timed by _since: OnChanged starts or stops the clock,
 * a tween drives the scale until popDuration, then Update takes over with a sine.
 */
using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Scoring;

/// <summary>The winner's cups: when the animator's "start" turns on they pop in, then swell gently while shown.</summary>
public sealed class ScoreBoardCheer : Component
{
    public float popDuration = 0.6f;
    public float pulse = 0.06f;
    public float pulsePeriod = 1.4f;

    Animator? _animator;
    /// <summary>
    /// Time since the start parameter turned on; negative means idle.
    /// </summary>
    float _since = -1f;

    protected override void Awake()
    {
        _animator = GetComponent<Animator>();
        if (_animator is not null) _animator.Changed += OnChanged;
    }

    protected override void OnDestroy()
    {
        if (_animator is not null) _animator.Changed -= OnChanged;
    }

    public bool isCheering => _since >= 0f;

    void OnChanged(AnimatorChange change)
    {
        if (change.Name != ScoreDialog.StartParameter) return;
        if (!change.Value)
        {
            _since = -1f;
            return;
        }
        _since = 0f;
        foreach (var child in transform.Children)
        {
            // Finds the earlier pop through the SetTarget(child) below, so a restart doesn't leave
            // two tweens writing one scale.
            World.Tweens.Kill(child);
            child.localScale = Vector3.Zero;
            child.DOScale(Vector3.One, popDuration).SetEase(Ease.OutBack).SetTarget(child);
        }
    }

    protected override void Update()
    {
        if (_since < 0f) return;
        _since += World.deltaTime;
        if (_since < popDuration) return;
        // Subtracting popDuration starts the sine at zero, so the swell leaves scale 1 without a
        // jump; with the defaults it first peaks at 1.06 when _since is 0.95.
        float s = 1f + pulse * MathF.Sin((_since - popDuration) * MathF.Tau / pulsePeriod);
        foreach (var child in transform.Children) child.localScale = new Vector3(s, s, 1f);
        World.MarkDirty();
    }
}
