using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Table;

/// <summary>Keeps a doubled card's tag just below the card as it flies and lies on the table.</summary>
public sealed class FollowCard : Component
{
    public Transform? target;

    protected override void LateUpdate()
    {
        if (target is null || !target.gameObject.activeInHierarchy) return;
        transform.position = target.position + new Vector3(0f, -0.55f, -1f);
    }
}
