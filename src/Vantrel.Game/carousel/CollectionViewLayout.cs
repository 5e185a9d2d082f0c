using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Carousel;

/// <summary>
/// Places the collection view's cells: keeps a window of cells around the current index (from the pool) and
/// moves each toward the position, rotation and scale the concrete layout gives its offset from the front.
/// </summary>
public abstract class CollectionViewLayout : Component
{
    const float SameSquared = 9.9999994e-11f;

    public float m_animTime = 1f;
    public int m_maxCells = 16;
    public string NibInUse = "";
    public Action<object, EventArgs>? OnCellClick;
    public float CurrentIndex;
    public bool RequiresRelayout;
    public bool InstantLayout;

    /// <summary>
    /// Distance of the eye in front of the layout, in world units: a cell this far behind it is drawn at half size.
    /// The camera is orthographic, so this is how depth shows; zero leaves every cell at its layout scale.
    /// </summary>
    public float m_perspective;

    bool _settling;

    public virtual int TotalCellsNeeded => m_maxCells;

    public virtual bool IndexWrap => false;

    public abstract Vector3 EulerAngle(float indexOffset, int cellIndex);

    public abstract Vector3 Position(float indexOffset, int cellIndex);

    public abstract Vector3 Scale(float indexOffset, int cellIndex);

    public virtual float Alpha(float indexOffset, int cellIndex) => 1f;

    public virtual void PreLayout(List<object>? data, List<iCollectionViewCell> cells, bool dragging) { }

    public virtual void PostLayout(List<object>? data, List<iCollectionViewCell> cells, bool dragging) { }

    public void RegisterCell(iCollectionViewCell template, Action<object, EventArgs>? onCellClick)
    {
        CellPoolService.Instance?.RegisterCell(template);
        NibInUse = template.NibName;
        if (onCellClick is not null) OnCellClick = onCellClick;
    }

    /// <summary>One layout pass over the data and the cells shown.</summary>
    public virtual void Layout(List<object>? data, List<iCollectionViewCell> cells, bool dragging)
    {
        int count = data?.Count ?? 0;
        if (data is null || !PrepareCells(data, cells))
        {
            RequiresRelayout = InstantLayout = false;
            return;
        }
        PreLayout(data, cells, dragging);
        _settling = false;
        foreach (var cell in cells) Place(cell, count, dragging);
        PostLayout(data, cells, dragging);
        // A strip held still keeps easing toward where the pointer left it.
        RequiresRelayout = _settling;
        InstantLayout = false;
    }

    void Place(iCollectionViewCell cell, int count, bool dragging)
    {
        bool instant = InstantLayout || cell.Snap;
        float offset = cell.Index - CurrentIndex;
        if (IndexWrap)
        {
            int half = count / 2;
            if (offset > half) offset -= count;
            else if (offset < -half) offset += count;
            if (Math.Abs(cell.FlowIndexOffset - offset) > half) instant = true;
        }
        cell.FlowIndexOffset = offset;

        var position = transform.position + Position(offset, cell.Index);
        var rotation = EulerAngle(offset, cell.Index);
        var scale = Scale(offset, cell.Index) * DepthScale(Position(offset, cell.Index).Z);
        var t = cell.transform;
        if (instant)
        {
            t.DOKill();
            if (!Same(t.position, position)) t.position = position;
            if (!Same(t.localEulerAngles, rotation)) t.localEulerAngles = rotation;
            if (!Same(t.localScale, scale)) t.localScale = scale;
        }
        else if (dragging)
        {
            t.DOKill();
            float step = SmoothStep(World.deltaTime);
            if (!Same(t.position, position)) t.position = Vector3.Lerp(t.position, position, step);
            if (!Same(t.localEulerAngles, rotation)) t.localEulerAngles = Vector3.Lerp(t.localEulerAngles, rotation, step);
            if (!Same(t.localScale, scale)) t.localScale = Vector3.Lerp(t.localScale, scale, step);
            _settling = true;
        }
        else
        {
            if (!Same(t.position, position)) t.DOMove(position, m_animTime);
            if (!Same(t.localEulerAngles, rotation)) t.DOLocalRotate(rotation, m_animTime);
            if (!Same(t.localScale, scale)) t.DOScale(scale, m_animTime);
        }
    }

    /// <summary>How far one frame of the drag-time smoothing goes toward the target (about 95 % after m_animTime).</summary>
    float SmoothStep(float deltaTime) => m_animTime <= 0 ? 1f : 1f - MathF.Exp(-3f * deltaTime / m_animTime);

    /// <summary>The scale that shows a cell's depth in the orthographic view.</summary>
    public float DepthScale(float depth) => m_perspective <= 0 ? 1f : m_perspective / (m_perspective + Math.Max(depth, -0.5f * m_perspective));

    static bool Same(Vector3 a, Vector3 b) => (a - b).LengthSquared() < SameSquared;

    /// <summary>Releases cells outside the window around the current index and fills the window; false when a cell could not be made.</summary>
    public bool PrepareCells(List<object> data, List<iCollectionViewCell> cells)
    {
        int count = data.Count;
        var (s, e) = Window(count);
        int ws, we;
        if (IndexWrap)
        {
            ws = s < 0 ? s + count : s;
            we = e >= count ? e - count : e;
        }
        else
        {
            ws = s;
            we = e;
        }

        foreach (var cell in cells) cell.Snap = false;
        for (int i = cells.Count - 1; i >= 0; i--)
        {
            var cell = cells[i];
            if (cell.IsDestroyed) { cells.RemoveAt(i); continue; }
            int index = cell.Index;
            bool keep = ws == we || (ws < we ? index >= ws && index <= we : index >= ws || index <= we);
            if (keep) continue;
            cell.OnCellDestroy();
            cells.RemoveAt(i);
        }

        for (int p = s; p <= e; p++)
        {
            int i = p < 0 ? p + count : p >= count ? p - count : p;
            if (i < 0 || i >= count) continue;
            var existing = cells.Find(c => c.Index == i);
            if (existing is not null)
            {
                if (existing.Data is null) existing.SetData(data[i]);
                continue;
            }
            var cell = CellPoolService.Instance?.CreateCell(NibInUse, transform);
            if (cell is null) return false;
            cell.transform.localPosition = Vector3.Zero;
            cell.Index = i;
            cell.Snap = true;
            cell.SetData(data[i]);
            if (OnCellClick is not null) cell.OnClickEvent += OnCellClick;
            cells.Add(cell);
        }
        return true;
    }

    /// <summary>The positions [s, e] that get a cell; positions beyond the data stand for wrapped indices.</summary>
    public (int Start, int End) Window(int count)
    {
        int num = Math.Min(TotalCellsNeeded, count);
        int c = FlowIndex.Round(CurrentIndex);
        int half = num / 2;
        int s, e;
        if (IndexWrap)
        {
            s = c - half;
            e = c + half;
        }
        else if (c - half < 0)
        {
            s = 0;
            e = num;
        }
        else if (c + half < count)
        {
            s = c - half;
            e = c + half;
        }
        else
        {
            s = count - num;
            e = count;
        }
        if (!IndexWrap && e >= count)
        {
            s = Math.Max(count - 1 - m_maxCells, -count);
            e = count - 1;
        }
        return (s, e);
    }
}
