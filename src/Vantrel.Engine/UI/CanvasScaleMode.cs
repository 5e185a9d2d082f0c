namespace Vantrel.Engine;

public enum CanvasScaleMode
{
    /// <summary>The smaller of the width and height ratios: the whole reference area always fits the window.</summary>
    FitInside,
    /// <summary>Height ratio only: the canvas is always the reference height; narrow windows cut the sides.</summary>
    MatchHeight,
    /// <summary>One canvas unit is one pixel.</summary>
    ConstantPixelSize,
}
