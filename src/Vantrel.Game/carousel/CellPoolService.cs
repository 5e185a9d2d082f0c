using Vantrel.Engine;

namespace Vantrel.Game.Carousel;

/// <summary>
/// Keeps every cell ever made, per template, and hands out idle ones. Lives for the whole run; cells that were
/// destroyed with an old scene are dropped from the pools before any lookup.
/// </summary>
public sealed class CellPoolService : Singleton<CellPoolService>
{
    public readonly Dictionary<string, iCollectionViewCell> m_nibs = new();
    public readonly Dictionary<string, List<iCollectionViewCell>> m_pools = new();

    public void RegisterCell(iCollectionViewCell template) => m_nibs[template.NibName] = template;

    public void RegisterCellForNib(iCollectionViewCell template, string key) => m_nibs[key] = template;

    /// <summary>An idle cell for the key under <paramref name="owner"/>, or a new one; none when no template is registered.</summary>
    public iCollectionViewCell? CreateCell(string key, Transform? owner)
    {
        Prune();
        if (!m_nibs.TryGetValue(key, out var template))
        {
            Log.e("CellPoolService", "no template registered for " + key);
            return null;
        }
        if (m_pools.TryGetValue(key, out var pool))
        {
            foreach (var idle in pool)
            {
                if (idle.IsActive) continue;
                idle.SetActive(true, owner);
                return idle;
            }
        }
        else m_pools[key] = pool = new List<iCollectionViewCell>();

        var cell = template.CreateCell();
        if (cell is null) return null;
        cell.SetActive(true, owner);
        pool.Add(cell);
        return cell;
    }

    /// <summary>Drops cells and templates that went with a scene that has been left.</summary>
    public void Prune()
    {
        foreach (var pool in m_pools.Values) pool.RemoveAll(c => c.IsDestroyed || c.gameObject.IsDestroyed);
        foreach (var key in m_nibs.Where(n => n.Value.IsDestroyed || n.Value.gameObject.IsDestroyed).Select(n => n.Key).ToList())
            m_nibs.Remove(key);
    }

    /// <summary>How many cells the pools hold, in use or idle.</summary>
    public int Count
    {
        get
        {
            Prune();
            return m_pools.Values.Sum(p => p.Count);
        }
    }
}
