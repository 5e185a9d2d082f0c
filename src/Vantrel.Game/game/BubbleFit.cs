/*
 * On enable, stretches the panel sideways around the text its first child holds at that moment;
 * text set later does not resize it.
 */
using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Game;

/// <summary>Widens a speech bubble's panel to its line when the bubble is shown.</summary>
public sealed class BubbleFit : Component
{
    public float padding = 0.5f;
    public float minWidth = 1.4f;

    protected override void OnEnable()
    {
        var panel = GetComponent<SpriteRenderer>();
        var line = transform.childCount > 0 ? transform.GetChild(0).gameObject.GetComponent<TextMesh>() : null;
        if (panel?.sprite is null || line is null) return;
        float width = Math.Max(minWidth, World.TextMeasurer.Measure(line.text, line.size) + padding);
        float sx = width / panel.sprite.Size.X;
        transform.localScale = new Vector3(sx, 1f, 1f);
        // The child inherits the panel's stretch, so the inverse cancels it: at sx 2 the line gets
        // 0.5 and keeps its shape.
        line.transform.localScale = new Vector3(1f / sx, 1f, 1f);
    }
}
