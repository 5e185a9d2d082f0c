using Vantrel.Server.Grains;
using Vantrel.Tables;

namespace Vantrel.Server.Lobby;

/// <summary>Opens a table under a fresh key (trying another when one is taken).</summary>
public static class TableOpener
{
    /// <summary>The new table's key, or null with the reason the setup makes no table.</summary>
    public static async Task<(string? Key, string? Refusal)> Open(IGrainFactory grains, TableSetup setup)
    {
        for (int attempt = 0; attempt < 3; attempt++)
        {
            var key = TableKey.New();
            var refusal = await grains.GetGrain<ITableGrain>(Table.KeyHash(key)).Open(key, setup);
            if (refusal is null) return (key, null);
            if (refusal != TableGrain.Taken) return (null, refusal);
        }
        return (null, "could not find a free key; try again");
    }
}
