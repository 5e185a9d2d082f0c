using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Menu;

/// <summary>
/// Benchmark hook: goes to the character screen and drags the carousel to and fro through the input queue, as a
/// hand on the mouse would: pressed for two seconds of swaying, released, pressed again.
/// </summary>
public sealed class CarouselDragRehearsal : Component
{
    public const float HoldSeconds = 2f;

    public MainMenuManager manager = null!;

    float _started = -1f;
    bool _down;

    protected override void Start() => manager.BGSelected(MenuPlaces.Felt(0));

    protected override void Update()
    {
        var input = World.Input;
        float t = World.time;
        // Let the character screen arrive first.
        if (t < manager.AnimDuration + 0.2f) return;
        var centre = new Vector2(input.ScreenWidth / 2f, input.ScreenHeight * 0.55f);
        if (!_down)
        {
            input.PointerMove(centre);
            input.PointerDown(centre);
            _down = true;
            _started = t;
            return;
        }
        float held = t - _started;
        float sway = MathF.Sin(held * 2.4f) * input.ScreenWidth * 0.3f;
        var at = centre + new Vector2(sway, 0f);
        if (held >= HoldSeconds)
        {
            input.PointerUp(at);
            _down = false;
            return;
        }
        input.PointerMove(at);
    }
}
