using System.Text;
using Vantrel.Engine;

namespace Vantrel.Game.Common;

/// <summary>Turns a line shaped for display (presentation forms, right to left) back into plain text in reading order.</summary>
public static class LogicalText
{
    static readonly Dictionary<char, string> Letters = BuildLetters();

    public static string Of(string shaped)
    {
        bool arabic = false;
        foreach (char c in shaped)
            if (Letters.ContainsKey(c)) { arabic = true; break; }
        if (!arabic) return shaped;
        var text = new StringBuilder(shaped.Length + 4);
        int i = 0;
        while (i < shaped.Length)
        {
            if (!Letters.ContainsKey(shaped[i]))
            {
                text.Append(shaped[i++]);
                continue;
            }
            // One shaped run: from this letter to the last letter before plain text; spaces inside it belong to it.
            int end = i;
            for (int j = i; j < shaped.Length; j++)
            {
                if (Letters.ContainsKey(shaped[j])) end = j;
                else if (shaped[j] != ' ') break;
            }
            // Reading order is the display order reversed; a lam-alef ligature unfolds into lam then alef.
            for (int k = end; k >= i; k--)
                text.Append(Letters.TryGetValue(shaped[k], out var letters) ? letters : shaped[k].ToString());
            i = end + 1;
        }
        return text.ToString();
    }

    /// <summary>Each presentation form the shaper writes, back to its letter: a letter's forms follow its isolated form.</summary>
    static Dictionary<char, string> BuildLetters()
    {
        var map = new Dictionary<char, string>();
        var isolated = new List<(char Letter, char Form)>();
        for (char c = '\u0621'; c <= '\u064A'; c++)
        {
            var shaped = ArabicShaper.Shape(c.ToString());
            if (shaped.Length != 1 || shaped[0] == c) continue;
            map[shaped[0]] = c.ToString();
            isolated.Add((c, shaped[0]));
        }
        // Final, initial and medial forms, where the letter has them: a form already taken belongs to the next letter.
        for (int k = 1; k <= 3; k++)
            foreach (var (letter, form) in isolated)
                map.TryAdd((char)(form + k), letter.ToString());
        char[] alefs = ['\u0622', '\u0623', '\u0625', '\u0627'];
        for (int i = 0; i < alefs.Length; i++)
        {
            string pair = "\u0644" + alefs[i];
            map[(char)('\uFEF5' + 2 * i)] = pair;
            map[(char)('\uFEF5' + 2 * i + 1)] = pair;
        }
        return map;
    }
}
