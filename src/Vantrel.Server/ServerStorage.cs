namespace Vantrel.Server;

/// <summary>The names of the server's grain stores.</summary>
public static class ServerStorage
{
    public const string Tables = "tables";
}
