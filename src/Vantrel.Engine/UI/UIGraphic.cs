namespace Vantrel.Engine;

/// <summary>Something a <see cref="UIRect"/> draws: an image or a text.</summary>
public abstract class UIGraphic : Component
{
    Color _color = Color.white;
    Color _stateTint = Color.white;

    public Color color { get => _color; set { _color = value; World.MarkDirty(); } }

    /// <summary>Catches the pointer inside its rectangle (and so hides what lies under it).</summary>
    public bool raycastTarget { get; set; } = true;

    /// <summary>Multiplied into <see cref="color"/> by a button's hover, press and disabled feedback.</summary>
    internal Color stateTint
    {
        get => _stateTint;
        set
        {
            if (_stateTint == value) return;
            _stateTint = value;
            World.MarkDirty();
        }
    }
}
