using Vantrel.Engine;

namespace Vantrel.Game.Scoring;

/// <summary>The table's button for the last trick: there once a trick has been taken, in Trix and between deals too.</summary>
public sealed class LastTrickButton : Component
{
    public GameObject button = null!;

    protected override void Update()
    {
        bool any = TableManager.Instance is { lastPlayed.Count: > 0 };
        if (button.activeSelf != any) button.SetActive(any);
    }
}
