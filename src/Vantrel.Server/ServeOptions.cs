using System.Globalization;
using System.Net;

namespace Vantrel.Server;

/// <summary>The server's command line: where players reach it, where its silo talks to others, and its store.</summary>
public sealed record ServeOptions
{
    public const int DefaultPort = 47480;

    /// <summary>The players' port (the gateway: SignalR, the lobby, /health and /status).</summary>
    public int Port { get; init; } = DefaultPort;

    /// <summary>The silo-to-silo port.</summary>
    public int SiloPort { get; init; } = 11111;

    /// <summary>Redis as HOST:PORT for a cluster's membership and tables; null for one silo kept in memory.</summary>
    public string? Redis { get; init; }

    /// <summary>Connections one address may hold at once.</summary>
    public int PerAddress { get; init; } = 64;

    /// <summary>The cluster's name, shared by every silo of one cluster.</summary>
    public string Cluster { get; init; } = "vantrel";

    public bool LoopbackOnly { get; init; }

    const string Usage = "usage: vantrel serve [--port N] [--redis HOST:PORT] [--silo-port N] [--per-address N] [--cluster NAME] [--loopback]";

    /// <summary>Reads the arguments after "serve"; null with a one-line reason when they are wrong.</summary>
    public static ServeOptions? Parse(IReadOnlyList<string> args, out string? problem)
    {
        problem = null;
        var options = new ServeOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            if (name == "--loopback") { options = options with { LoopbackOnly = true }; continue; }
            if (name is "--help" or "-h") { problem = Usage; return null; }
            if (name is not ("--port" or "--silo-port" or "--per-address" or "--redis" or "--cluster")) { problem = $"unknown option {name}; {Usage}"; return null; }
            if (i + 1 >= args.Count) { problem = $"{name} needs a value; {Usage}"; return null; }
            string value = args[++i];
            switch (name)
            {
                case "--port" when PortOf(value) is int p: options = options with { Port = p }; break;
                case "--silo-port" when PortOf(value) is int p: options = options with { SiloPort = p }; break;
                case "--per-address" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n is > 0 and <= 100_000:
                    options = options with { PerAddress = n }; break;
                case "--redis" when IsHostPort(value): options = options with { Redis = value }; break;
                case "--cluster" when value.Length is > 0 and <= 40 && value.All(c => char.IsAsciiLetterOrDigit(c) || c == '-'):
                    options = options with { Cluster = value }; break;
                default:
                    problem = $"bad value for {name}: {value}"; return null;
            }
        }
        return options;
    }

    static int? PortOf(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int port) && port is >= 1 and <= 65535 ? port : null;

    static bool IsHostPort(string text)
    {
        int colon = text.LastIndexOf(':');
        if (colon <= 0 || PortOf(text[(colon + 1)..]) is null) return false;
        var host = text[..colon];
        return IPAddress.TryParse(host.Trim('[', ']'), out _) || Uri.CheckHostName(host) == UriHostNameType.Dns;
    }
}
