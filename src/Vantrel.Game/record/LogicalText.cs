using System.Text;

namespace Vantrel.Game;

/// <summary>Turns a line shaped for display (presentation forms, right to left) back into plain text in reading order.</summary>
public static class LogicalText
{
    static bool IsPresentationForm(char c) => c is (>= '\uFB50' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFF');

    public static string Of(string shaped)
    {
        bool arabic = false;
        foreach (char c in shaped)
            if (IsPresentationForm(c)) { arabic = true; break; }
        if (!arabic) return shaped;
        var chars = shaped.ToCharArray();
        Array.Reverse(chars);
        // Reversed first, so a lam-alef ligature unfolds into lam then alef.
        return new string(chars).Normalize(NormalizationForm.FormKC);
    }
}
