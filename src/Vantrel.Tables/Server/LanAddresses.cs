/*
 * Picks the addresses a table server listens on beyond loopback, keeping those of active
 * interfaces that pass IsLan.
 */
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Vantrel.Tables.Server;

/// <summary>The machine's addresses on its local networks: private IPv4 ranges and IPv6 unique-local, never a public address.</summary>
public static class LanAddresses
{
    public static IReadOnlyList<IPAddress> Find()
    {
        var found = new List<IPAddress>();
        foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
        {
            if (nic.OperationalStatus != OperationalStatus.Up || nic.NetworkInterfaceType == NetworkInterfaceType.Loopback) continue;
            // Duplicates are skipped since the server binds each address once; the order matters
            // too, as the invite uses the first non-loopback address.
            foreach (var unicast in nic.GetIPProperties().UnicastAddresses)
                if (IsLan(unicast.Address) && !found.Contains(unicast.Address)) found.Add(unicast.Address);
        }
        return found;
    }

    public static bool IsLan(IPAddress address)
    {
        // The mask ignores the lowest bit, so first bytes FC and FD pass, while link-local FE
        // fails.
        if (address.AddressFamily == AddressFamily.InterNetworkV6) return (address.GetAddressBytes()[0] & 0xFE) == 0xFC;
        if (address.AddressFamily != AddressFamily.InterNetwork) return false;
        var b = address.GetAddressBytes();
        // For 172 the mask admits second bytes 16 to 31: 20 gives 16, but 32 stays 32.
        return b[0] == 10 || (b[0] == 172 && (b[1] & 0xF0) == 16) || (b[0] == 192 && b[1] == 168);
    }
}
