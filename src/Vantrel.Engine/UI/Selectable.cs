namespace Vantrel.Engine;

/// <summary>Base of the controls that react to the pointer: hover, press and disabled feedback.</summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    bool _interactable = true;
    bool _hovered, _pressed, _focused;

    /// <summary>Chosen by the keyboard: shown like the pointer over it.</summary>
    public bool isFocused
    {
        get => _focused;
        set
        {
            if (_focused == value) return;
            _focused = value;
            Refresh();
        }
    }

    public bool interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            Refresh();
        }
    }

    public ButtonTransition transition { get; set; } = ButtonTransition.TintAndScale;

    /// <summary>Tinted by the feedback; the graphic on the same object when not set.</summary>
    public UIGraphic? targetGraphic { get; set; }

    public Color normalColor { get; set; } = Color.white;
    public Color highlightedColor { get; set; } = new(1.08f, 1.08f, 1.08f, 1f);
    public Color pressedColor { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);
    public Color disabledColor { get; set; } = new(0.55f, 0.55f, 0.55f, 0.6f);
    public float highlightedScale { get; set; } = 1.04f;
    public float pressedScale { get; set; } = 0.95f;

    /// <summary>Scale added by the feedback, applied about the pivot on top of the transform's own.</summary>
    internal float feedbackScale
    {
        get
        {
            if ((transition & ButtonTransition.Scale) == 0 || !IsInteractable()) return 1f;
            return _pressed ? pressedScale : _hovered || _focused ? highlightedScale : 1f;
        }
    }

    /// <summary>The colour multiplied into the target graphic now.</summary>
    public Color currentTint
    {
        get
        {
            if ((transition & ButtonTransition.ColorTint) == 0) return Color.white;
            if (!IsInteractable()) return disabledColor;
            return _pressed ? pressedColor : _hovered || _focused ? highlightedColor : normalColor;
        }
    }

    public bool isHovered => _hovered;
    public bool isPressed => _pressed;

    /// <summary>Interactable, enabled, active, and no canvas group above says otherwise.</summary>
    public bool IsInteractable()
    {
        if (!_interactable || !isActiveAndEnabled) return false;
        for (var t = transform; t is not null; t = t.parent)
        {
            var g = t.gameObject.GetComponent<CanvasGroup>();
            if (g is not null && g.enabled && !g.interactable) return false;
        }
        return true;
    }

    protected internal override void Awake() => Refresh();
    protected internal override void OnEnable() => Refresh();

    protected internal override void OnDisable()
    {
        _hovered = _pressed = false;
        Refresh();
    }

    public void OnPointerEnter(PointerEventData eventData) { _hovered = true; Refresh(); }
    public void OnPointerExit(PointerEventData eventData) { _hovered = false; Refresh(); }
    public void OnPointerDown(PointerEventData eventData) { _pressed = true; Refresh(); }
    public void OnPointerUp(PointerEventData eventData) { _pressed = false; Refresh(); }

    /// <summary>Redraws with the new state; a target graphic on another object gets its tint here.</summary>
    public void Refresh()
    {
        if (targetGraphic is not null && targetGraphic.gameObject != gameObject) targetGraphic.stateTint = currentTint;
        World.MarkDirty();
    }
}
