using System.Numerics;
using System.Text;
using Vantrel.Engine;

namespace Vantrel.Game.Art.Cache;

/// <summary>
/// Whether a stored picture's header holds values a painted sprite can have; a file that does not is set aside
/// (numbered .bad copies) and the picture painted again. The first in a run gets one line; the rest are only counted.
/// </summary>
public static class ArtCacheCheck
{
    static int _setAside;

    /// <summary>Damaged pictures set aside in this run.</summary>
    public static int SetAsideCount => _setAside;

    /// <summary>Null when the header's numbers fit a sprite of that size (no border past its longer side); else what is wrong.</summary>
    public static string? Problem(int width, int height, float pixelsPerUnit, Vector2 pivot, Vector4 border)
    {
        if (!float.IsFinite(pixelsPerUnit) || pixelsPerUnit <= 0) return "its pixels per unit are not a positive number";
        if (!float.IsFinite(pivot.X) || !float.IsFinite(pivot.Y) || Math.Abs(pivot.X) > 1 || Math.Abs(pivot.Y) > 1) return "its pivot lies outside the picture";
        bool bordersFinite = float.IsFinite(border.X) && float.IsFinite(border.Y) && float.IsFinite(border.Z) && float.IsFinite(border.W);
        float widest = Math.Max(width, height);
        if (!bordersFinite || Math.Min(Math.Min(border.X, border.Y), Math.Min(border.Z, border.W)) < 0 || Math.Max(Math.Max(border.X, border.Y), Math.Max(border.Z, border.W)) > widest)
            return "its border does not fit the picture";
        return null;
    }

    /// <summary>The stored name, or null when it is not UTF-8 text.</summary>
    public static string? Name(byte[] bytes)
    {
        try
        {
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    public static void SetAside(string path, string why)
    {
        bool first = Interlocked.Increment(ref _setAside) == 1;
        DamagedFile.SetAside(path, "the stored picture", why, "painting it again", say: first);
    }
}
