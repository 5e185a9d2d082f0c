using Vantrel.Engine;

namespace Vantrel.Game.Scoring;

/// <summary>Shows a table button only while it has something to do: the last trick once one was taken, the tracker in play.</summary>
public sealed class ShownWhen : Component
{
    public GameObject button = null!;
    public Func<bool> when = () => true;

    protected override void Update()
    {
        bool show = when();
        if (button.activeSelf != show) button.SetActive(show);
    }
}
