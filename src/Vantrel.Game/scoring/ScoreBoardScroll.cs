using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Scoring;

/// <summary>
/// The board's scroll view: stacks the rows of its content from the top, clips them to the viewport, and scrolls
/// by dragging, by the arrow keys while the board is up, or to a normalized position (1 the top, 0 the bottom).
/// </summary>
public sealed class ScoreBoardScroll : Component, IDragHandler
{
    public UIRect content = null!;
    public UIRect? thumb;

    /// <summary>Canvas units scrolled by one arrow key press.</summary>
    public float keyStep = 38f;

    /// <summary>How far one notch of the mouse wheel scrolls.</summary>
    public const float WheelNotch = 60f;

    /// <summary>Only scrolls by key while this is true (the board is on screen).</summary>
    public Func<bool> acceptsKeys = () => true;

    float _offset;

    UIRect Viewport => GetComponent<UIRect>()!;

    public float ContentHeight
    {
        get
        {
            float h = 0;
            foreach (var child in content.transform.Children)
            {
                if (!IsRow(child)) continue;
                h += child.gameObject.GetComponent<UIRect>()!.size.Y;
            }
            return h;
        }
    }

    public float MaxOffset => MathF.Max(0f, ContentHeight - Viewport.size.Y);

    /// <summary>How far the content is scrolled up, in canvas units (0 shows the first row).</summary>
    public float Offset => _offset;

    public Vector2 normalizedPosition
    {
        get => new(0, MaxOffset <= 0 ? 1f : 1f - _offset / MaxOffset);
        set => SetOffset((1f - Math.Clamp(value.Y, 0f, 1f)) * MaxOffset);
    }

    public void OnDrag(PointerEventData eventData)
    {
        var canvas = Viewport.canvas;
        float scale = canvas is null ? 1f : canvas.scaleFactor;
        // Screen y grows downwards: dragging down shows earlier rows.
        SetOffset(_offset - eventData.delta.Y / MathF.Max(1e-3f, scale));
    }

    public void SetOffset(float offset)
    {
        _offset = Math.Clamp(offset, 0f, MaxOffset);
        Layout();
    }

    /// <summary>Stacks the rows in sibling order from the content's top, skipping rows being destroyed.</summary>
    public void Layout()
    {
        float y = 0;
        foreach (var child in content.transform.Children)
        {
            if (!IsRow(child)) continue;
            var row = child.gameObject.GetComponent<UIRect>()!;
            row.anchorMin = new Vector2(0, 1);
            row.anchorMax = new Vector2(1, 1);
            row.pivot = new Vector2(0.5f, 1);
            row.sizeDelta = new Vector2(0, row.sizeDelta.Y);
            row.anchoredPosition = new Vector2(0, -y);
            y += row.sizeDelta.Y;
        }
        _offset = Math.Clamp(_offset, 0f, MathF.Max(0f, y - Viewport.size.Y));
        content.sizeDelta = new Vector2(content.sizeDelta.X, y);
        content.anchoredPosition = new Vector2(0, _offset);
        PlaceThumb(y);
    }

    void PlaceThumb(float contentHeight)
    {
        if (thumb is null) return;
        float view = Viewport.size.Y;
        bool needed = contentHeight > view + 0.5f;
        if (thumb.gameObject.activeSelf != needed) thumb.gameObject.SetActive(needed);
        if (!needed) return;
        float length = MathF.Max(24f, view * view / contentHeight);
        float travel = view - length;
        float max = contentHeight - view;
        thumb.sizeDelta = new Vector2(thumb.sizeDelta.X, length);
        thumb.anchoredPosition = new Vector2(thumb.anchoredPosition.X, -(max <= 0 ? 0 : _offset / max * travel));
    }

    protected override void Update()
    {
        if (!acceptsKeys()) return;
        var input = World.Input;
        float page = MathF.Max(keyStep, Viewport.size.Y - keyStep);
        if (input.GetKeyDown(Key.Down)) SetOffset(_offset + keyStep);
        else if (input.GetKeyDown(Key.Up)) SetOffset(_offset - keyStep);
        else if (input.GetKeyDown(Key.PageDown)) SetOffset(_offset + page);
        else if (input.GetKeyDown(Key.PageUp)) SetOffset(_offset - page);
        else if (input.GetKeyDown(Key.Home)) SetOffset(0);
        else if (input.GetKeyDown(Key.End)) SetOffset(MaxOffset);
        else if (input.mouseScrollDelta != 0) SetOffset(_offset - input.mouseScrollDelta * WheelNotch);
    }

    static bool IsRow(Transform child) =>
        child.gameObject.activeSelf && !child.gameObject.IsDestroyPending && child.gameObject.GetComponent<UIRect>() is not null;
}
