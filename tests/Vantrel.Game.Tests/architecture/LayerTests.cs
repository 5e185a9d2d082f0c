using System.Text;
using Vantrel.Game.App;

namespace Vantrel.Game.Tests.Architecture;

/// <summary>Each folder of the game is a namespace, and the folders depend on each other one way only.</summary>
public class LayerTests
{
    const string Root = "Vantrel.Game";
    static readonly NamespaceGraph Graph = NamespaceGraph.Of(typeof(VantrelGame).Assembly, Root);

    [Fact]
    public void No_two_folders_depend_on_each_other_even_through_others()
    {
        var cycles = Cycles.Of(Graph.Uses);
        var report = new StringBuilder();
        foreach (var cycle in cycles)
        {
            report.AppendLine("cycle: " + string.Join(", ", cycle.Order()));
            foreach (var from in cycle.Order())
                foreach (var to in Graph.Uses[from].Where(cycle.Contains).Order())
                    report.AppendLine($"  {from} -> {to}: {Graph.Why(from, to)}");
        }
        Assert.True(cycles.Count == 0, report.ToString());
    }

    [Fact]
    public void Every_type_lives_in_its_folders_namespace()
    {
        var loose = typeof(VantrelGame).Assembly.GetTypes()
            .Where(t => t.Namespace == Root && !t.IsNested && !t.Name.StartsWith('<'))
            .Select(t => t.Name).Order().ToList();
        Assert.True(loose.Count == 0, "give these the namespace of their folder (Vantrel.Game.Folder): " + string.Join(", ", loose));
    }

    [Fact]
    public void The_graph_sees_uses_inside_method_bodies()
    {
        // DialogState names the sound player only inside Click's body: a reader of signatures alone misses it.
        Assert.Contains("DialogState->SoundManager", Graph.Why(Root + ".App.Dialogs", Root + ".Assets"));
        Assert.DoesNotContain(Root + ".App", Graph.Uses[Root + ".Common"]);
    }
}
