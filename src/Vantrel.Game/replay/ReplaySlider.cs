/*
 * Draws a bar with its fill and knob at a given place, and turns presses and drags along it into
 * place indexes for a callback. Nothing here moves the knob afterwards: the viewer's callback
 * moves the cursor and reloads the scene, which builds a new bar.
 */
using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Replay;

/// <summary>The game's places as a bar: the knob shows where the viewer stands; a press or a drag goes there.</summary>
public sealed class ReplaySlider : Component, IPointerDownHandler, IDragHandler
{
    UIRect _track = null!;
    int _count;
    Action<int> _go = _ => { };

    public static ReplaySlider Build(Transform canvas, Vector2 position, Vector2 size, int count, int index, Action<int> go)
    {
        var track = DialogKit.Place(canvas, "slider", DialogKit.Bottom, position, size);
        var bar = track.AddComponent<UIImage>();
        bar.color = DialogArt.Underlay;
        bar.cornerRadius = size.Y / 2f;
        // Fraction of the way along, 0 to 1: index 25 of 101 gives 0.25. The cast prevents integer
        // division, and the test avoids dividing by zero with a single place.
        float at = count <= 1 ? 0 : index / (float)(count - 1);
        // Placed by its centre, hence half the filled length: at 0.25 of 900 it is 225 wide,
        // centred on 112.5.
        var filled = DialogKit.Place(track.transform, "filled", new Vector2(0, 0.5f), new Vector2(size.X * at / 2f, 0), new Vector2(size.X * at, size.Y - 6));
        var fill = filled.AddComponent<UIImage>();
        fill.color = DialogArt.Gold;
        fill.cornerRadius = (size.Y - 6) / 2f;
        fill.raycastTarget = false;
        var knob = DialogKit.Place(track.transform, "knob", new Vector2(0, 0.5f), new Vector2(size.X * at, 0), new Vector2(size.Y + 10, size.Y + 10)).AddComponent<UIImage>();
        knob.color = DialogArt.Cream;
        knob.cornerRadius = (size.Y + 10) / 2f;
        knob.raycastTarget = false;
        var slider = track.AddComponent<ReplaySlider>();
        (slider._track, slider._count, slider._go) = (track, count, go);
        return slider;
    }

    /// <summary>A tick over the bar at a place: a decision the review marked.</summary>
    public void Mark(int index)
    {
        // Uses the same fraction as the knob, so both line up for the same index. Each call adds
        // another tick, so the caller must avoid repeats.
        var size = _track.sizeDelta;
        float at = _count <= 1 ? 0 : index / (float)(_count - 1);
        var tick = DialogKit.Place(_track.transform, "mark", new Vector2(0, 0.5f), new Vector2(size.X * at, size.Y), new Vector2(4, size.Y + 8)).AddComponent<UIImage>();
        tick.color = MarkColour;
        tick.raycastTarget = false;
        Marks++;
    }

    static readonly Color MarkColour = Color.Hex("#E0604A");

    /// <summary>Ticks drawn so far.</summary>
    public int Marks { get; private set; }

    /// <summary>The place under a screen point along the bar.</summary>
    public int IndexAt(Vector2 screen)
    {
        var rect = _track.GetScreenRect();
        if (rect.width <= 0 || _count <= 1) return 0;
        // A drag can run past either end, so the fraction is held to 0 to 1.
        float t = Math.Clamp((screen.X - rect.x) / rect.width, 0f, 1f);
        // Rounds to the nearest place: 320 along a 900 wide bar with 10 places is 3.2, so 3.
        return (int)MathF.Round(t * (_count - 1));
    }

    public void OnPointerDown(PointerEventData eventData) => _go(IndexAt(eventData.position));

    /// <summary>
    /// May report the same index repeatedly during one drag.
    /// </summary>
    public void OnDrag(PointerEventData eventData) => _go(IndexAt(eventData.position));
}
