namespace Vantrel.Engine;

/// <summary>
/// Already shaped text in the world, drawn with the sprites at its transform (position, z turn and
/// scale), sorted like a sprite. Lines split at '\n'; the block is centred vertically on the origin.
/// </summary>
public sealed class TextMesh : Component
{
    string _text = "";
    float _size = 0.3f;
    Color _color = Color.white;
    TextAlign _alignment = TextAlign.Center;
    int _sortingOrder;
    internal readonly TextLines Cache = new();

    public string text { get => _text; set { _text = value ?? ""; World.MarkDirty(); } }

    /// <summary>Font size in world units (0.3 is 30 pixels at the reference view).</summary>
    public float size { get => _size; set { _size = Math.Max(0.001f, value); World.MarkDirty(); } }
    public Color color { get => _color; set { _color = value; World.MarkDirty(); } }
    public TextAlign alignment { get => _alignment; set { _alignment = value; World.MarkDirty(); } }
    public int sortingOrder { get => _sortingOrder; set { _sortingOrder = value; World.MarkDirty(); } }
    public float lineSpacing { get; set; } = 1.2f;
}
