namespace Vantrel.Engine;

[Flags]
public enum ButtonTransition
{
    None = 0,
    /// <summary>The target graphic is tinted with the state's colour.</summary>
    ColorTint = 1,
    /// <summary>The element grows a little under the pointer and shrinks while pressed.</summary>
    Scale = 2,
    TintAndScale = ColorTint | Scale,
}
