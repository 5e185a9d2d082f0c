using System.Diagnostics;
using System.Globalization;
using System.Text;
using Vantrel.Engine;
using Vantrel.Game;
using Vantrel.Trix.Records;

namespace Vantrel.Bench;

/// <summary>"replay-step": what one step of the replay viewer costs, headless: the scene built again and the table laid out.</summary>
public static class ReplayStepBench
{
    [Benchmark("replay-step", "ms per replay viewer step (scene rebuilt, table laid out at the new turn), headless")]
    public static int Run(string[] args)
    {
        int steps = args.Length > 0 && int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : 300;
        var c = CultureInfo.InvariantCulture;
        var target = new MemoryStream();
        using (var writer = GameRecordWriter.InMemory(target))
            HeadlessSimulation.Run(new SimulationOptions { Games = 1, Seed = 4000 }, writer);
        var record = RecordReader.Read(new StringReader(Encoding.UTF8.GetString(target.ToArray())));
        var world = new World(new ManualClock()) { Prefs = Prefs.InMemory() };
        world.Input.SetScreenSize(1280, 720);
        VantrelGame.Start(world, new GameOptions { Seed = 1, StartScene = ReplaySceneBuilder.SceneName, Replay = record });
        var session = ReplaySession.Of(world);
        var cursor = session.Cursor!;
        // The first steps compile the code the figures should leave out.
        for (int i = 0; i < 20; i++) Step(world, cursor);
        var times = new List<double>();
        for (int i = 0; i < steps; i++)
        {
            long start = Stopwatch.GetTimestamp();
            Step(world, cursor);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        session.Close();
        times.Sort();
        Console.WriteLine(string.Create(c, $"replay-step: {steps} steps through a Kingdoms game (seed 4000), 1280x720, headless"));
        Console.WriteLine(string.Create(c, $"  ms per step: median {times[times.Count / 2]:F1}, mean {times.Average():F1}, max {times[^1]:F1}"));
        return 0;
    }

    /// <summary>One turn on (back to the start at the end), then the frames until the table is laid out.</summary>
    static void Step(World world, ReplayCursor cursor)
    {
        if (!cursor.Step(1)) cursor.Home();
        ReplaySceneBuilder.Reload(world);
        world.Step();
        while (world.FindObjectOfType<KingdomManager>() is { resumed: false }) world.Step();
    }
}
