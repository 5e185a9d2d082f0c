using Vantrel.Engine;

namespace Vantrel.Game.Game;

/// <summary>The hint button beside the pass button: there on the human's turn, it lifts the card H would.</summary>
public sealed class HintButton : Component
{
    public TableKeys keys = null!;
    public GameObject button = null!;

    protected override void Update()
    {
        bool show = keys.HumansTurn && !DialogState.IsShown(World);
        if (button.activeSelf != show) button.SetActive(show);
    }
}
