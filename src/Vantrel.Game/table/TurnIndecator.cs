using Vantrel.Engine;

namespace Vantrel.Game.Table;

/// <summary>"Turn indicator", named as given: the marker that glides to the active seat and, on arrival, starts the turn.</summary>
public sealed class TurnIndecator : Component
{
    public float animDuration = 1f;
    public Ease easeAnim = Ease.Linear;
    public Action action = () => { };

    /// <summary>Sends the indicator to the seat; every arrival runs the action held at that moment.</summary>
    public GameObject player
    {
        set
        {
            if (value == gameObject) return;
            transform.DOMove(value.transform.position, animDuration * GamePace.Factor)
                .SetEase(easeAnim)
                .OnComplete(() => action());
        }
    }
}
