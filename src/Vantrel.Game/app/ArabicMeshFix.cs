using Vantrel.Engine;

namespace Vantrel.Game;

/// <summary>A text element whose text can be replaced by its shaped form.</summary>
public interface IShapableText
{
    string text { get; set; }
}

/// <summary>Shapes the Arabic text of the text elements on its object once, when it is created.</summary>
public sealed class ArabicMeshFix : Component
{
    public bool tashkeel = true;
    public bool hinduNumbers = true;

    protected override void Awake()
    {
        foreach (var element in gameObject.GetComponents<IShapableText>())
            element.text = element.text.FixAr(tashkeel, hinduNumbers);
    }
}
