namespace Vantrel.Desktop;

/// <summary>The code points shaped text can contain: Basic Latin, Arabic, both presentation-form blocks and a little punctuation.</summary>
public static class ArabicCodepoints
{
    static readonly (int First, int Last)[] Ranges =
    {
        (0x20, 0x7E),
        (0xA0, 0xBB),
        (0xD7, 0xD7),
        (0x600, 0x6FF),
        (0xFB50, 0xFDFF),
        (0xFE70, 0xFEFF),
        (0x2013, 0x2014),
        (0x2018, 0x201D),
        (0x2022, 0x2022),
        (0x2026, 0x2026),
    };

    public static IReadOnlyList<int> All { get; } = Build();

    static int[] Build()
    {
        var list = new List<int>();
        foreach (var (first, last) in Ranges)
            for (int c = first; c <= last; c++) list.Add(c);
        return list.ToArray();
    }
}
