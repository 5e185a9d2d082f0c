/*
 * Reads membership snapshots until the host stops and, once for each dead silo, has TableHomes
 * drop the connections whose tables lived there.
 */
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Vantrel.Server.Gateway;

/// <summary>Hears the cluster's membership: when a silo is declared dead, the players of its tables are let go here.</summary>
sealed class SiloWatch(IClusterMembershipService membership, TableHomes homes, ILogger<SiloWatch> log) : BackgroundService
{
    protected override async Task ExecuteAsync(CancellationToken stop)
    {
        try
        {
            // Snapshots list members, not changes, so a dead silo can appear again; this set keeps
            // it from being handled and logged twice.
            var handled = new HashSet<SiloAddress>();
            await foreach (var snapshot in membership.MembershipUpdates.WithCancellation(stop))
                foreach (var member in snapshot.Members.Values)
                {
                    if (member.Status != SiloStatus.Dead || !handled.Add(member.SiloAddress)) continue;
                    // Counts only connections recorded in this process's TableHomes, so 0 is
                    // normal.
                    int dropped = homes.Lost(member.SiloAddress);
                    log.LogWarning("Silo {Silo} is gone; {Players} players of its tables sent to find them again", member.SiloAddress, dropped);
                }
        }
        catch (OperationCanceledException) when (stop.IsCancellationRequested)
        {
        }
    }
}
