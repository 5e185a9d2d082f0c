namespace Vantrel.Engine;

/// <summary>Draws a sprite at its transform in world space. Ordered by sorting order, then by depth (smaller z on top).</summary>
public class SpriteRenderer : Component
{
    Sprite? _sprite;
    Color _color = Color.white;
    int _sortingOrder;

    public Sprite? sprite { get => _sprite; set { _sprite = value; World.MarkDirty(); } }
    public Color color
    {
        get => _color;
        set
        {
            if (value == _color) return;
            _color = value;
            World.MarkDirty();
        }
    }
    public int sortingOrder { get => _sortingOrder; set { _sortingOrder = value; World.MarkDirty(); } }
    bool _flipX, _flipY;

    public bool flipX { get => _flipX; set { _flipX = value; World.MarkDirty(); } }
    public bool flipY { get => _flipY; set { _flipY = value; World.MarkDirty(); } }
}
