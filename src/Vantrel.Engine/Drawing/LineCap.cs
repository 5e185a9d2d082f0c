namespace Vantrel.Engine;

/// <summary>How the open ends of a stroke are finished.</summary>
public enum LineCap
{
    Round,
    Butt,
    Square,
}
