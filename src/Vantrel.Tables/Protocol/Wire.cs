namespace Vantrel.Tables.Protocol;

/// <summary>The protocol's version and limits, shared by the host and its clients.</summary>
public static class Wire
{
    public const int Version = 1;

    /// <summary>The hub's path on the host.</summary>
    public const string Path = "/table";

    /// <summary>The transport drops a connection that sends more than this in one message.</summary>
    public const int MaxTransportMessage = 16 * 1024;

    /// <summary>A message above this, though the transport takes it, is refused unread.</summary>
    public const int MaxMessage = 1024;

    public const int MaxName = 24;

    // Method names, client to host.
    public const string Join = "Join";
    public const string Command = "Command";

    // Method names, host to client.
    public const string Joined = "Joined";
    public const string Update = "Update";
    public const string Refused = "Refused";
    public const string Closed = "Closed";
}
