using System.Globalization;
using System.Net;

namespace Vantrel.Tables.Protocol;

/// <summary>What a friend types to join: address:port/KEY, such as 192.168.1.20:47474/K7QF-9M2A (IPv6 in brackets).</summary>
public sealed record InviteCode(IPAddress Address, int Port, string Key)
{
    public override string ToString()
    {
        string host = Address.AddressFamily == System.Net.Sockets.AddressFamily.InterNetworkV6 ? $"[{Address}]" : Address.ToString();
        return $"{host}:{Port.ToString(CultureInfo.InvariantCulture)}/{Key}";
    }

    /// <summary>The hub's address; only an IP literal and a port ever go into it.</summary>
    public Uri HubUri => new($"http://{(Address.AddressFamily == System.Net.Sockets.AddressFamily.InterNetworkV6 ? $"[{Address}]" : Address.ToString())}:{Port.ToString(CultureInfo.InvariantCulture)}{Wire.Path}");

    /// <summary>Reads a code; null with the reason when it is not one.</summary>
    public static InviteCode? Parse(string? text, out string? problem)
    {
        problem = "an invite code looks like 192.168.1.20:47474/K7QF-9M2A";
        if (string.IsNullOrWhiteSpace(text) || text.Length > 80) return null;
        int slash = text.LastIndexOf('/');
        if (slash < 0) return null;
        if (!Vantrel.Tables.TableKey.TryNormalize(text[(slash + 1)..], out var key)) return null;
        var hostPort = text[..slash];
        int colon = hostPort.LastIndexOf(':');
        if (colon <= 0) return null;
        var host = hostPort[..colon];
        if (host.StartsWith('[') && host.EndsWith(']')) host = host[1..^1];
        else if (host.Contains(':')) return null;
        if (!IPAddress.TryParse(host, out var address)) return null;
        if (!int.TryParse(hostPort[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out int port) || port is < 1 or > 65535) return null;
        problem = null;
        return new InviteCode(address, port, key);
    }
}
