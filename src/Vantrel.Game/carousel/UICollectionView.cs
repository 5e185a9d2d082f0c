/*
 * Turns input into changes of the active layout's CurrentIndex and marks the view dirty; Update
 * then runs at most one layout pass per frame. The index lives in the layout, so a change of
 * layout has to carry it over. A press moves m_dragState from None to Starting, then to Dragging
 * once it has travelled far enough, and StopDrag returns it to None and settles the index. The
 * view holds the list of shown cells, but the layout fills and empties it.
 */
using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Carousel;

/// <summary>
/// A browsable strip of data items: a fractional current index moved by mouse drags, the arrow keys and the wheel,
/// and taps on cells; where each cell stands is the job of the active layout.
/// </summary>
public sealed class UICollectionView : Component
{
    public int m_inputDragLayer = Physics2D.AllLayers;
    public Camera? m_inputCamera;
    public iCollectionViewCell? m_cell;
    public CollectionViewLayout? m_layout;
    public bool m_tapSelectEnabled = true;
    public bool m_dragEnabled = true;
    /// <summary>
    /// Index steps for a pointer travel of one full screen width.
    /// </summary>
    public float m_dragSpeed = 1f;
    /// <summary>
    /// Drag amounts are fractions of the screen size, not pixels.
    /// </summary>
    public float m_minDragAmount = 0.05f;
    public float m_maxDragAmount = 0.2f;
    public DragState m_dragState = DragState.None;
    public Vector2 m_lastScreenPos;
    public Vector2 m_totalDrag;
    public bool Dirty;
    public CollectionViewLayout? m_prevLayout;
    List<object>? m_data;
    public readonly List<iCollectionViewCell> m_cells = new();

    /// <summary>While false the view ignores the keys, the wheel and new presses (another screen is in front).</summary>
    public bool acceptsInput = true;

    public List<object>? Data
    {
        get => m_data;
        set
        {
            m_data = value;
            Dirty = true;
            // New data is placed at once instead of sliding in from the old positions.
            if (m_layout is not null) m_layout.InstantLayout = true;
        }
    }

    int Count => m_data?.Count ?? 0;

    /// <summary>Every layout component on this object, in the order they were added.</summary>
    public List<CollectionViewLayout> Layouts => gameObject.GetComponents<CollectionViewLayout>();

    protected override void Awake()
    {
        // Matching the two here keeps the first Update from treating the starting layout as a
        // switch.
        m_prevLayout = m_layout;
        if (m_cell is null || m_layout is null) return;
        m_layout.RegisterCell(m_cell, OnCellClickEvent);
        // The other layouts get the template and click handler too, so they can make cells if
        // m_layout is later assigned directly.
        foreach (var other in Layouts)
            if (other != m_layout) other.RegisterCell(m_cell, OnCellClickEvent);
    }

    /// <summary>
    /// Needed after the data list is edited in place, since only the Data setter marks the view
    /// dirty by itself.
    /// </summary>
    public void Relayout() => Dirty = true;

    public void SetLayout(CollectionViewLayout layout)
    {
        if (m_cell is not null) layout.RegisterCell(m_cell, OnCellClickEvent);
        if (m_layout is not null) layout.CurrentIndex = m_layout.CurrentIndex;
        // Keeping the old layout here makes the next Update run its switch branch as well.
        m_prevLayout = m_layout;
        m_layout = layout;
        Dirty = true;
        layout.InstantLayout = true;
    }

    public void StepLeft()
    {
        if (m_layout is null || Count == 0) return;
        if (m_layout.CurrentIndex > 0) m_layout.CurrentIndex -= 1;
        else if (m_layout.IndexWrap) m_layout.CurrentIndex = Count - 1;
        else return;
        Dirty = true;
    }

    public void StepRight()
    {
        if (m_layout is null || Count == 0) return;
        if (m_layout.CurrentIndex < Count - 1) m_layout.CurrentIndex += 1;
        else if (m_layout.IndexWrap) m_layout.CurrentIndex = 0;
        else return;
        Dirty = true;
    }

    protected override void Update()
    {
        if (acceptsInput)
        {
            var input = World.Input;
            if (input.GetKeyDown(Key.Right)) StepRight();
            if (input.GetKeyDown(Key.Left)) StepLeft();
            Wheel(input.mouseScrollDelta);
        }
        // Runs even when acceptsInput is false, so a drag already begun can still finish;
        // MouseDrag itself refuses new presses then.
        if (m_dragEnabled) MouseDrag();

        // Catches a layout assigned straight to the field, which has not yet received the current
        // index.
        if (m_layout != m_prevLayout && m_layout is not null)
        {
            m_layout.InstantLayout = true;
            if (m_prevLayout is not null) m_layout.CurrentIndex = m_prevLayout.CurrentIndex;
            Dirty = true;
            m_prevLayout = m_layout;
        }
        // RequiresRelayout keeps the passes coming while a strip held still eases toward its
        // target.
        if (m_layout is not null && (Dirty || m_layout.RequiresRelayout))
        {
            m_layout.Layout(m_data, m_cells, m_dragState == DragState.Dragging);
            Dirty = false;
            World.MarkDirty();
        }
    }

    /// <summary>One notch of the wheel is one step; a wheel turned away from the reader brings later items forward.</summary>
    void Wheel(float notches)
    {
        if (notches == 0 || m_dragState != DragState.None) return;
        // Only the sign counts, so a delta of 3 in one frame still moves one step.
        if (notches < 0) StepRight();
        else StepLeft();
    }

    void MouseDrag()
    {
        if (m_layout is null || Count == 0) return;
        var input = World.Input;
        var pointer = input.mousePosition;
        if (m_dragState == DragState.None)
        {
            if (!acceptsInput || !input.GetMouseButtonDown(0)) return;
            // A press on a button over the strip belongs to the button.
            if (input.IsPointerOverUI) return;
            if (Physics2D.Raycast(World, pointer, m_inputDragLayer) is null) return;
            m_dragState = DragState.Starting;
            m_totalDrag = Vector2.Zero;
            m_lastScreenPos = pointer;
            return;
        }
        // The release is checked first, so pointer movement in that frame is not applied.
        if (!input.GetMouseButton(0))
        {
            StopDrag();
            return;
        }
        DragBy(pointer, input.ScreenWidth, input.ScreenHeight);
    }

    /// <summary>Moves the strip by the pointer's movement since the last frame, once the start threshold is passed.</summary>
    public void DragBy(Vector2 pointer, int screenWidth, int screenHeight)
    {
        if (m_layout is null || Count == 0) return;
        // Moving left gives a positive dx and brings later items forward: 100 pixels on a
        // 1000-pixel screen add 0.1 to the index at speed 1. The clamp limits what one call can
        // add.
        float dx = Math.Clamp((m_lastScreenPos.X - pointer.X) / screenWidth, -m_maxDragAmount, m_maxDragAmount);
        float dy = Math.Clamp((m_lastScreenPos.Y - pointer.Y) / screenHeight, -m_maxDragAmount, m_maxDragAmount);
        if (m_dragState == DragState.Starting)
        {
            // Absolute amounts add up, so back-and-forth movement also reaches the threshold;
            // vertical travel counts here but never moves the strip.
            m_totalDrag += new Vector2(Math.Abs(dx), Math.Abs(dy));
            if (m_totalDrag.X < m_minDragAmount && m_totalDrag.Y < m_minDragAmount)
            {
                // Moving the reference point along keeps the travel below the threshold from being
                // applied as a jump once dragging starts.
                m_lastScreenPos = pointer;
                return;
            }
            m_dragState = DragState.Dragging;
        }
        float index = m_layout.CurrentIndex + dx * m_dragSpeed;
        // Without wrapping the index may run past either end during the drag; StopDrag clamps it.
        if (m_layout.IndexWrap) index = FlowIndex.WrapOnce(index, Count);
        m_layout.CurrentIndex = index;
        Dirty = true;
        m_lastScreenPos = pointer;
    }

    public void StopDrag()
    {
        m_dragState = DragState.None;
        m_totalDrag = Vector2.Zero;
        m_lastScreenPos = Vector2.Zero;
        Dirty = true;
        if (m_layout is null) return;
        m_cell?.OnActive();
        // With five items, 4.6 rounds to 5, which becomes 0 when wrapping and 4 when not.
        m_layout.CurrentIndex = FlowIndex.Settle(m_layout.CurrentIndex, Count, m_layout.IndexWrap);
    }

    public void OnCellClickEvent(object sender, EventArgs args)
    {
        Log.i("OnCellClickEvent", sender);
        if (!m_tapSelectEnabled || m_dragState == DragState.Dragging) return;
        if (sender is not iCollectionViewCell cell || m_layout is null) return;
        // StopDrag comes first to clear the press that began this tap; the index it settles on is
        // then replaced by the tapped cell's.
        StopDrag();
        m_layout.CurrentIndex = cell.Index;
        Dirty = true;
    }
}
