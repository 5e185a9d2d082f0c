using Vantrel.Engine;

namespace Vantrel.Game.Carousel;

/// <summary>Feeds the characters of the settings into the character screen's collection view.</summary>
public sealed class CharSelector : Component
{
    public UICollectionView? m_coverFlow;

    protected override void Start()
    {
        if (m_coverFlow is null) return;
        var players = GameAssets.Instance?.AllPlayers ?? new List<Player>();
        m_coverFlow.Data = new List<object>(players);
    }
}
