using Vantrel.Trix;

namespace Vantrel.Desktop.Tests;

/// <summary>--partnership and --doubling: named, they fix the variants for the run; unnamed, the mode dialog's switches hold.</summary>
public sealed class VariantOptionsTests
{
    [Theory]
    [InlineData("--seed 3", null, null)]
    [InlineData("--partnership", true, false)]
    [InlineData("--doubling", false, true)]
    [InlineData("--doubling --partnership --mode complex", true, true)]
    public void The_window_takes_the_variants_named(string line, bool? partnership, bool? doubling)
    {
        var r = CommandLineTests.Parse(line.Split(' '));
        Assert.Equal(partnership is null ? null : new GameVariants(partnership.Value, doubling!.Value), r.Game.Variants);
    }
}
