using Vantrel.Engine;

namespace Vantrel.Game.Common;

/// <summary>
/// Shapes the Arabic text of the world text and the UI text on its object once, when it is created; later changes
/// of the text are not reshaped. Add it after the text element. To use other options than the defaults, add it to
/// an inactive object, set them, then activate the object.
/// </summary>
public sealed class ArabicMeshFix : Component
{
    public bool tashkeel = true;
    public bool hinduNumbers = true;

    protected override void Awake()
    {
        var mesh = GetComponent<TextMesh>();
        if (mesh != null) mesh.text = mesh.text.FixAr(tashkeel, hinduNumbers);
        var label = GetComponent<UIText>();
        if (label != null) label.text = label.text.FixAr(tashkeel, hinduNumbers);
    }
}
