/*
 * Finds the marked benchmark methods of this assembly by reflection and keeps them as a sorted
 * list of runnable entries. The list is built once, when the class is first used, so a marked
 * method with the wrong shape makes every use of the registry fail and not just its own entry.
 */
using System.Reflection;

namespace Vantrel.Bench;

/// <summary>Every method of this program marked with <see cref="BenchmarkAttribute"/>, by name.</summary>
public static class BenchmarkRegistry
{
    public const string CommandPrefix = "dotnet run -c Release --project bench/Vantrel.Bench --";

    public sealed record Entry(string Name, string Summary, Func<string[], int> Run)
    {
        public string Command => $"{CommandPrefix} {Name}";
    }

    public static IReadOnlyList<Entry> All { get; } = Discover();

    /// <summary>
    /// Upper and lower case are treated alike, the first match wins, and an unknown name gives
    /// null.
    /// </summary>
    public static Entry? Find(string name) => All.FirstOrDefault(e => string.Equals(e.Name, name, StringComparison.OrdinalIgnoreCase));

    static List<Entry> Discover()
    {
        var entries = new List<Entry>();
        foreach (var type in typeof(BenchmarkRegistry).Assembly.GetTypes())
            foreach (var method in type.GetMethods(BindingFlags.Public | BindingFlags.Static))
            {
                var mark = method.GetCustomAttribute<BenchmarkAttribute>();
                if (mark is null) continue;
                // Checked here because CreateDelegate below needs exactly this signature, and the
                // message names the offending method.
                if (method.ReturnType != typeof(int) || method.GetParameters() is not [{ ParameterType: var p }] || p != typeof(string[]))
                    throw new InvalidOperationException($"{type.Name}.{method.Name}: a benchmark must be 'public static int {method.Name}(string[] args)'.");
                entries.Add(new Entry(mark.Name, mark.Summary, method.CreateDelegate<Func<string[], int>>()));
            }
        entries.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        return entries;
    }
}
