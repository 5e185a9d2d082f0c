using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Menu;

/// <summary>The place screen's pulse: each of the four places swells by a tenth and returns, one after another.</summary>
public sealed class PlacesAnim : Component
{
    public const int Steps = 10;
    public const float StepTime = 0.01f;
    public const float StepScale = 0.01f;

    public void StartAnim()
    {
        int count = Math.Min(4, transform.childCount);
        for (int k = 0; k < count; k++)
        {
            var child = transform.GetChild(k);
            this.LoopDelayAfter(0.1f + 0.4f * k, StepTime, Steps, () => Grow(child, StepScale));
            this.LoopDelayAfter(0.3f + 0.4f * k, StepTime, Steps, () => Grow(child, -StepScale));
        }
    }

    static void Grow(Transform child, float by)
    {
        if (child.gameObject.IsDestroyed) return;
        child.localScale += new Vector3(by, by, 0f);
    }
}
