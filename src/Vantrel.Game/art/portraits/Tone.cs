using Vantrel.Engine;

namespace Vantrel.Game.Art.Portraits;

/// <summary>Colour arithmetic for the portraits: lighter, darker and the outline ink of a fill.</summary>
internal static class Tone
{
    static readonly Color Deep = Color.Hex("#1E1216");

    public static Color Lighter(Color c, float amount) => Color.Lerp(c, Color.white, amount) with { a = c.a };

    /// <summary>Darkens towards a warm near-black so shadows keep some colour.</summary>
    public static Color Darker(Color c, float amount) => Color.Lerp(c, Deep, amount) with { a = c.a };

    /// <summary>The line drawn round a shape of this fill: a deep shade of the same colour.</summary>
    public static Color InkOf(Color fill) => Color.Lerp(fill, Deep, 0.68f) with { a = 1f };

    public static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, t);
}
