using Vantrel.Engine;

namespace Vantrel.Game.Carousel;

/// <summary>
/// A pooled cell of the collection view. A release over the same cell the press began on is a tap, unless the
/// press turned into a drag of the strip.
/// </summary>
public abstract class iCollectionViewCell : Component, IPointerDownHandler, IPointerUpHandler
{
    public Action<object, EventArgs>? OnClickEvent;
    public int Index;
    public bool Snap;
    public float FlowIndexOffset;
    public bool IsActive;
    public object? Data;

    /// <summary>The pool key of the template this cell was made from.</summary>
    public abstract string NibName { get; }

    public abstract void OnSelected(Action<object, EventArgs>? callback);

    public abstract void OnActive();

    public virtual void SetData(object? item) => Data = item;

    public virtual void OnCellDestroy()
    {
        IsActive = false;
        Data = null;
        OnClickEvent = null;
        Index = 0;
        FlowIndexOffset = 0;
        var pool = CellPoolService.Instance;
        if (pool is not null) transform.SetParent(pool.transform, false);
        gameObject.SetActive(false);
    }

    public virtual void OnCellReuse()
    {
        IsActive = true;
        gameObject.SetActive(true);
    }

    /// <summary>A new copy of this template, built from the resource registered under its pool key; none when there is none.</summary>
    public iCollectionViewCell? CreateCell()
    {
        var copy = World.Resources.Instantiate(NibName);
        var cell = copy?.GetComponent<iCollectionViewCell>();
        if (cell is null)
        {
            Log.e("CreateCell", "no cell template " + NibName);
            if (copy is not null) World.Destroy(copy);
        }
        return cell;
    }

    public void SetActive(bool active, Transform? owner)
    {
        if (active)
        {
            if (owner is not null) transform.SetParent(owner, false);
            OnCellReuse();
        }
        else OnCellDestroy();
    }

    public void OnClick()
    {
        var callback = OnClickEvent;
        if (callback is null) return;
        callback(this, EventArgs.Empty);
        OnSelected(callback);
    }

    /// <summary>Set while the press that began on this cell is still held.</summary>
    bool _pressed;

    public void OnPointerDown(PointerEventData eventData) => _pressed = true;

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!_pressed) return;
        _pressed = false;
        // A press that became a drag of the strip is not a tap.
        var view = gameObject.GetComponentInParent<UICollectionView>();
        if (view is not null && view.m_dragState == DragState.Dragging) return;
        var under = World.Input.HitTest(eventData.position, out bool isUI);
        if (!isUI && under == gameObject) OnClick();
    }
}
