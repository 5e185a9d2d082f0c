/*
 * Looks up function names in the native window library and in files that are no library. Names
 * that exist must come back with distinct values above zero, and unknown names must simply be
 * absent. Empty, textual or cut-off files must give an empty result without throwing.
 */
namespace Vantrel.Desktop.Tests;

/// <summary>The symbol table reader behind the quick-click hook and the idle wake-up.</summary>
public sealed class ElfSymbolsTests
{
    static readonly string Library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [Fact]
    public void The_window_library_names_its_hidden_windowing_functions_and_its_exports()
    {
        Assert.True(File.Exists(Library), "the window library is copied beside the tests");
        string[] names = ["InitWindow", "glfwSetMouseButtonCallback", "glfwPostEmptyEvent", "glfwSetWindowRefreshCallback", "no_such_function"];
        var found = ElfSymbols.Find(Library, names);
        // The slice drops the last, made-up name; sorting both sides makes the order of the
        // dictionary irrelevant.
        Assert.Equal(names[..4].Order(), found.Keys.Order());
        Assert.All(found.Values, v => Assert.True(v > 0));
        Assert.Equal(4, found.Values.Distinct().Count());
    }

    /// <summary>
    /// The third row begins with the ELF signature, so a check of the first bytes alone would let
    /// it through.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not an ELF file at all, just text")]
    [InlineData("\u007fELF\u0002\u0001 and then nothing")]
    public void Anything_else_yields_nothing_and_no_exception(string content)
    {
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllText(path, content);
            Assert.Empty(ElfSymbols.Find(path, ["InitWindow"]));
        }
        finally { File.Delete(path); }
    }
}
