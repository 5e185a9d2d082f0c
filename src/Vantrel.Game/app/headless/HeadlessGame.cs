using Vantrel.Engine;

namespace Vantrel.Game.App.Headless;

/// <summary>
/// One complete game on the real table scene and a manual clock, every seat played by the computer; the score
/// board is closed as soon as it opens.
/// </summary>
public sealed class HeadlessGame
{
    /// <summary>Game time one frame advances: the deal, the flights and the pauses each take a frame or more.</summary>
    public const double Frame = 0.5;

    /// <summary>Longest game time a game may take before it counts as stuck.</summary>
    public const double MaxSeconds = 20000;

    public readonly World World;
    public readonly TableScene Scene;
    public bool Ended { get; private set; }

    /// <param name="level">The level of the three computer seats, as the menu's setting would give it.</param>
    /// <param name="library">A folder to keep the finished game in, as the window keeps a player's games.</param>
    public HeadlessGame(KingdomManager.GameType mode, int? seed, GameRecordWriter? record, float speed = 1f, GameDifficulty level = GameDifficulty.Ease, string? library = null)
    {
        World = new World(new ManualClock()) { Random = seed is int s ? new GameRandom(CosmeticSeed.From(s)) : new GameRandom() };
        World.MakeCurrent();
        ScoreHelper.Clear();
        GameAssets.Instance!.speedFactor = speed;
        GameAssets.Instance.difficulty = level;
        Scene = TableSceneBuilder.Create(World, new TableSceneBuilder.Options());
        TableRunSetup.Apply(World, new GameOptions { Seed = seed, Mode = mode, AutoPlay = true, Speed = speed, LibraryFolder = library }, record);
        Scene.Kingdoms.GameEnded += () => Ended = true;
    }

    /// <summary>Runs frames until the last deal is scored; false when the game got stuck.</summary>
    public bool Run(double frame = Frame, double maxSeconds = MaxSeconds)
    {
        World.MakeCurrent();
        return World.RunUntil(() =>
        {
            // Game time on the manual clock must not depend on how long a search takes on this machine.
            GameAIManager.Of(World)?.AwaitThought();
            ScoreBoards.CloseIfOpen(World);
            return Ended;
        }, maxSeconds, frame);
    }

    /// <summary>Each seat's total over the game, seat 0 first.</summary>
    public int[] Totals() => Scene.Kingdoms.Game.State.Ranking.Totals();

    /// <summary>The seat the board celebrates at the end.</summary>
    public int Winner() => Scene.Kingdoms.Game.State.Ranking.Winner;
}
