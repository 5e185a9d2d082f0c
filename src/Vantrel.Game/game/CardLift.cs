/*
 * Listens to the card's Animator from Start until OnDestroy and follows its IsDrag flag. Lift
 * records each renderer's sorting order before raising it, and Drop puts the recorded orders back,
 * so both work through _restingOrders.
 */
using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Game;

/// <summary>The pick-up animation: while the card's "IsDrag" flag is set it grows a little and draws above everything.</summary>
public sealed class CardLift : Component
{
    public float liftScale = 1.12f;
    public int liftOrder = 60;
    public float duration = 0.08f;

    Animator? _animator;
    readonly List<(SpriteRenderer Renderer, int Order)> _restingOrders = new();

    protected override void Start()
    {
        _animator = GetComponent<Animator>();
        if (_animator is not null) _animator.Changed += OnChanged;
    }

    protected override void OnDestroy()
    {
        if (_animator is not null) _animator.Changed -= OnChanged;
    }

    void OnChanged(AnimatorChange change)
    {
        if (change.Name != "IsDrag") return;
        if (change.Value) Lift(); else Drop();
    }

    void Lift()
    {
        _restingOrders.Clear();
        // Passing true takes in inactive renderers too, so a face switched on during the drag is
        // already on top.
        foreach (var r in gameObject.GetComponentsInChildren<SpriteRenderer>(true))
        {
            _restingOrders.Add((r, r.sortingOrder));
            r.sortingOrder = liftOrder;
        }
        // Only the children are scaled; the card's own transform keeps its size.
        foreach (Transform face in transform.Children) face.DOScale(liftScale, duration);
    }

    void Drop()
    {
        foreach (var (renderer, order) in _restingOrders) renderer.sortingOrder = order;
        _restingOrders.Clear();
        foreach (Transform face in transform.Children) face.DOScale(Vector3.One, duration);
    }
}
