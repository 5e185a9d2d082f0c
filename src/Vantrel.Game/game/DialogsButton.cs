using Vantrel.Engine;

namespace Vantrel.Game.Game;

/// <summary>The face of a dialog button: it brightens under the pointer, sinks while pressed, and dims when inert.</summary>
public sealed class DialogsButton : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    public SpriteRenderer face = null!;
    public Sprite? normal, hover, pressed;

    /// <summary>Pictures and labels on the face, tinted with it.</summary>
    public List<SpriteRenderer> pictures = new();
    public List<TextMesh> labels = new();

    bool _over, _down, _focused;

    /// <summary>Chosen by the keyboard: the hover face, a little larger.</summary>
    public bool focused
    {
        get => _focused;
        set
        {
            if (_focused == value) return;
            _focused = value;
            Refresh();
        }
    }

    BoxCollider2D? Box => GetComponent<BoxCollider2D>();

    public bool interactable => Box?.enabled ?? false;

    const float FocusScale = 1.07f;

    /// <summary>The keyboard's mark under the face, shown while focused.</summary>
    public GameObject? focusMark;

    /// <summary>Shown on the face while the button is inert: the contract is already played.</summary>
    public GameObject? playedMark;

    /// <summary>Marks the button: tappable with the full colours, or inert with the given tint.</summary>
    public void SetTint(Color tint)
    {
        face.color = tint;
        foreach (var p in pictures) p.color = tint;
        // The name stays readable on a dimmed face.
        foreach (var l in labels) l.color = l.color.WithAlpha(MathF.Max(tint.a, 0.75f));
        playedMark?.SetActive(tint != Color.white);
        Refresh();
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        _over = true;
        Refresh();
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        _over = false;
        Refresh();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        _down = true;
        Refresh();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        _down = false;
        Refresh();
    }

    protected override void OnDisable()
    {
        _over = _down = false;
        Refresh();
    }

    void Refresh()
    {
        if (face is null) return;
        // Pressed shows only while the pointer stays on the button; dragged off, it shows the hover face.
        var look = ButtonFace.Pick(normal, hover, pressed, interactable, _down && _over, _over || _down || _focused);
        if (look is not null) face.sprite = look;
        float scale = interactable && _down && _over ? 0.97f : _focused ? FocusScale : 1f;
        transform.localScale = System.Numerics.Vector3.One * scale;
        if (focusMark is not null && focusMark.activeSelf != _focused) focusMark.SetActive(_focused);
    }
}
