namespace Vantrel.Engine;

/// <summary>Width of a line of shaped text in pixels at a font size in pixels. The backend supplies the real font's metrics.</summary>
public interface ITextMeasurer
{
    float Measure(string text, float fontSize);
}

/// <summary>Headless estimate: a little over half the font size a character.</summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    public float Measure(string text, float fontSize) => text.Length * fontSize * 0.55f;
}
