namespace Vantrel.Game.Common;

/// <summary>List helpers used by the dealer and the computer players.</summary>
public static class ListExtensions
{
    /// <summary>
    /// Cuts a list into consecutive chunks of <paramref name="chunkSize"/> elements, the last holding the remainder.
    /// The input is left as it is.
    /// </summary>
    public static List<List<T>> ChunkBy<T>(this IReadOnlyList<T> source, int chunkSize)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(chunkSize);
        var chunks = new List<List<T>>((source.Count + chunkSize - 1) / chunkSize);
        for (int start = 0; start < source.Count; start += chunkSize)
        {
            int size = Math.Min(chunkSize, source.Count - start);
            var chunk = new List<T>(size);
            for (int i = start; i < start + size; i++) chunk.Add(source[i]);
            chunks.Add(chunk);
        }
        return chunks;
    }

    /// <summary>True when the list has no element; a missing list counts as empty.</summary>
    public static bool isEmpty<T>(this IReadOnlyCollection<T>? list) => list == null || list.Count == 0;
}
