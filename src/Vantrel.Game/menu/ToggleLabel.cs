using Vantrel.Engine;

namespace Vantrel.Game.Menu;

/// <summary>Writes a toggle's state into its label once the stored state has been read.</summary>
public sealed class ToggleLabel : Component
{
    public Action<bool>? show;

    protected override void Start() => show?.Invoke(GetComponent<Toggle>()?.isOn ?? false);
}
