namespace Vantrel.Bench;

/// <summary>
/// Marks a <c>public static int Method(string[] args)</c> as a benchmark or tool run by name:
/// <c>dotnet run -c Release --project bench/Vantrel.Bench -- NAME [args]</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false)]
public sealed class BenchmarkAttribute(string name, string summary) : Attribute
{
    public string Name { get; } = name;
    public string Summary { get; } = summary;
}
