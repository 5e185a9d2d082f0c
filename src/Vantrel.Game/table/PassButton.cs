using Vantrel.Engine;

namespace Vantrel.Game.Table;

/// <summary>The Trix pass button on the table: pressable only while enabled, dimmed otherwise.</summary>
public sealed class PassButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public SpriteRenderer? face;
    public Color disabledTint = new(0.45f, 0.45f, 0.45f, 0.8f);
    bool _interactable;
    bool _pressed;

    public bool interactable
    {
        get => _interactable;
        set
        {
            // Set every frame by the table: only a change redraws.
            if (_interactable == value) return;
            _interactable = value;
            Refresh();
        }
    }

    protected override void Start() => Refresh();

    void Refresh()
    {
        if (face is not null) face.color = _interactable ? Color.white : disabledTint;
        transform.localScale = System.Numerics.Vector3.One * (_pressed && _interactable ? 0.94f : 1f);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        _pressed = true;
        Refresh();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        _pressed = false;
        Refresh();
        // Asked afresh: the button's look may be a frame behind the turn.
        if (!_interactable || TableManager.Instance is not { HumanMayPass: true }) return;
        if (DialogState.IsShown(World)) return;
        TableManager.Instance?.PassTrex();
    }
}
