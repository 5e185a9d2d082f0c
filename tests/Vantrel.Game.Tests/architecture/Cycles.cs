/*
 * Finds strongly connected groups in one depth-first pass. Of starts the recursive Visit at nodes
 * that have no number yet, and those calls share the local numbering, the lowest number reached
 * and the stack of nodes not yet put in a group.
 */
namespace Vantrel.Game.Tests.Architecture;

/// <summary>The strongly connected groups of a directed graph that hold more than one node (Tarjan).</summary>
static class Cycles
{
    public static List<HashSet<string>> Of(IReadOnlyDictionary<string, HashSet<string>> edges)
    {
        var index = new Dictionary<string, int>();
        var low = new Dictionary<string, int>();
        var stack = new Stack<string>();
        var onStack = new HashSet<string>();
        var found = new List<HashSet<string>>();

        void Visit(string node)
        {
            // index.Count is read before the new entry is stored, so the first node gets 0.
            index[node] = low[node] = index.Count;
            stack.Push(node);
            onStack.Add(node);
            foreach (var next in edges.TryGetValue(node, out var n) ? n : [])
            {
                if (!index.ContainsKey(next))
                {
                    Visit(next);
                    low[node] = Math.Min(low[node], low[next]);
                }
                else if (onStack.Contains(next)) low[node] = Math.Min(low[node], index[next]);
            }
            // Only the first visited node of a group keeps low equal to index; the others stay
            // stacked until it pops them.
            if (low[node] != index[node]) return;
            var group = new HashSet<string>();
            string member;
            do
            {
                member = stack.Pop();
                onStack.Remove(member);
                group.Add(member);
            } while (member != node);
            // A node alone is dropped, even if it has an edge to itself.
            if (group.Count > 1) found.Add(group);
        }

        foreach (var node in edges.Keys.Order())
            if (!index.ContainsKey(node)) Visit(node);
        return found;
    }
}
