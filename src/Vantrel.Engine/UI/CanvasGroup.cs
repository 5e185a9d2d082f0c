namespace Vantrel.Engine;

/// <summary>Fades and gates a whole subtree of the user interface.</summary>
public sealed class CanvasGroup : Component
{
    float _alpha = 1f;
    bool _interactable = true;
    bool _blocksRaycasts = true;

    public float alpha { get => _alpha; set { _alpha = Math.Clamp(value, 0f, 1f); World.MarkDirty(); } }

    /// <summary>Off: buttons and toggles below do not react, though they still block the pointer.</summary>
    public bool interactable { get => _interactable; set { _interactable = value; World.MarkDirty(); } }

    /// <summary>Off: nothing below catches the pointer; what lies under it does.</summary>
    public bool blocksRaycasts { get => _blocksRaycasts; set { _blocksRaycasts = value; World.MarkDirty(); } }
}
