/*
 * Sets up the table scene for tests that act as a player at seat 0. The constructor makes a seeded
 * world current, builds the scene and starts counting games; the tests then advance time with Run,
 * RunUntil or Step and press things with Tap. Time comes from a manual clock, so nothing moves
 * until a test asks for it.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Game;

namespace Vantrel.Game.Tests.Cycle;

/// <summary>The real table scene with the human at seat 0, driven through the pointer as a player would.</summary>
internal sealed class DialogTable
{
    public const double Frame = 1.0 / 30;

    public readonly World World;
    public readonly TableScene Scene;
    public int GamesStarted;

    public DialogTable(int seed)
    {
        // Scores are shared statically, so those of an earlier table are dropped first.
        ScoreHelper.Clear();
        World = new World(new ManualClock()) { Random = new GameRandom(seed) };
        // Comes before the first use of GameAssets.Instance and before the scene is built.
        World.MakeCurrent();
        GameAssets.Instance!.speedFactor = 0.3f;
        Scene = TableSceneBuilder.Create(World, new TableSceneBuilder.Options());
        Scene.Kingdoms.seed = seed;
        Scene.Kingdoms.GameTypeSet += _ => GamesStarted++;
    }

    public KingdomManager Kingdoms => Scene.Kingdoms;
    public UIManager UI => UIManager.Instance!;
    public GameAIManager Driver => World.FindObjectOfType<GameAIManager>()!;

    public void Run(double seconds) => World.Run(seconds, Frame);

    public bool RunUntil(Func<bool> condition, double seconds = 120) => World.RunUntil(condition, seconds, Frame);

    /// <summary>Press and release over a world object's middle, a frame apart.</summary>
    public void Tap(GameObject target) => Tap(target.transform.position);

    public void Tap(Vector3 world)
    {
        var p = Camera.MainOf(World)!.WorldToScreenPoint(world);
        var screen = new Vector2(p.X, p.Y);
        World.Input.PointerMove(screen);
        World.Input.PointerDown(screen);
        // Press and release each get their own frame, so one tap takes 2/30 of a second.
        Step();
        World.Input.PointerUp(screen);
        Step();
    }

    public void Step()
    {
        ((ManualClock)World.Clock).Advance(Frame);
        World.Step();
    }

    /// <summary>
    /// Contract buttons are children named after the enum value.
    /// </summary>
    public GameObject Button(KingdomSelectorDialog dialog, KingdomManager.KingdomType type) =>
        dialog.transform.Find(type.ToString())!.gameObject;
}
