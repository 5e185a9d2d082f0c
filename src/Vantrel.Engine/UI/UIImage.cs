namespace Vantrel.Engine;

/// <summary>A sprite, or a solid colour when there is none, filling the element's rectangle.</summary>
public sealed class UIImage : UIGraphic
{
    Sprite? _sprite;
    float _cornerRadius;
    bool _preserveAspect;
    UIImageType _type;

    public Sprite? sprite { get => _sprite; set { _sprite = value; World.MarkDirty(); } }

    /// <summary>Rounded corners of a solid-colour image, in canvas units; clamped to half the shorter side.</summary>
    public float cornerRadius { get => _cornerRadius; set { _cornerRadius = Math.Max(0, value); World.MarkDirty(); } }

    /// <summary>Fits the sprite inside the rectangle at its own aspect ratio, centred.</summary>
    public bool preserveAspect { get => _preserveAspect; set { _preserveAspect = value; World.MarkDirty(); } }

    /// <summary>Sliced uses the sprite's <see cref="Sprite.Border"/>.</summary>
    public UIImageType type { get => _type; set { _type = value; World.MarkDirty(); } }
}
