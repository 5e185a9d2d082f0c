/*
 * Builds a fixed scene in memory and measures how long SceneRenderer.Build takes to turn it into
 * draw commands, then how long a pointer hit test takes on the same world. Run goes through setup,
 * untimed builds, timed builds, timed hit tests and the report, in that order. One command list
 * serves all the builds, so the count printed is that of the last one. The goal is only printed
 * beside the figures: the result is 0 whatever they are.
 */
using System.Diagnostics;
using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Bench;

/// <summary>
/// Draw-list building for a full table: 200 sprites (some turning), 20 world texts and a dialog of
/// buttons and labels on the canvas; also the pointer hit test. Goal: Build well under 100 us.
/// </summary>
public static class RenderBench
{
    public const string Name = "render";
    public const string Command = "dotnet run -c Release --project bench/Vantrel.Bench -- render";

    [Benchmark(Name, "draw-list building and pointer hit test for a full table")]
    public static int Run(string[] args)
    {
        var world = new World(new ManualClock());
        var cam = new GameObject(world, "Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>();
        var tex = new Texture2D(90, 130, "card");
        var sprite = new Sprite(tex, "card");
        for (int seat = 0; seat < 4; seat++)
        {
            var hand = new GameObject(world, $"hand{seat}");
            hand.transform.localEulerAngles = new Vector3(0, 0, seat * 90);
            for (int i = 0; i < 50; i++)
            {
                var card = new GameObject(world, $"card{seat}.{i}", hand.transform);
                // Local to the hand, so the seat's rotation swings the whole row round. x runs
                // from -2.5 to 2.4, and z falls by 0.001 a card to give each card of a hand its
                // own depth.
                card.transform.localPosition = new Vector3(i * 0.1f - 2.5f, -2.5f, -i * 0.001f);
                // Cards 0, 7, ... 49 are turned by 60 degrees, eight a hand and 32 in all; the
                // tilt runs from -37.5 to 36 degrees.
                card.transform.localEulerAngles = new Vector3(0, i % 7 == 0 ? 60 : 0, (i - 25) * 1.5f);
                var sr = card.AddComponent<SpriteRenderer>();
                sr.sprite = sprite;
                // Orders 0 to 4 repeat along the hand, so creation order and sorting order differ.
                sr.sortingOrder = i % 5;
                card.AddComponent<BoxCollider2D>();
            }
        }
        for (int i = 0; i < 20; i++)
        {
            var t = new GameObject(world, $"label{i}").AddComponent<TextMesh>();
            t.text = $"score {i}";
            t.transform.position = new Vector3(i * 0.3f - 3, 3, 0);
        }
        var canvas = new GameObject(world, "Canvas").AddComponent<Canvas>();
        var panel = new GameObject(world, "dialog", canvas.transform);
        panel.AddComponent<UIRect>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800, 500));
        panel.AddComponent<UIImage>().cornerRadius = 24;
        for (int i = 0; i < 10; i++)
        {
            var b = new GameObject(world, $"button{i}", panel.transform);
            // Offsets go from 200 to -205 in steps of 45, which leaves 5 units between buttons 40
            // high and keeps all ten inside the 500-high dialog.
            b.AddComponent<UIRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(0, 200 - i * 45), new Vector2(300, 40));
            b.AddComponent<UIImage>().cornerRadius = 12;
            b.AddComponent<Button>();
            var l = new GameObject(world, "label", b.transform);
            l.AddComponent<UIRect>().Stretch();
            l.AddComponent<UIText>().text = $"choice {i}";
        }

        var list = new List<DrawCommand>();
        // Untimed builds first, so that compiling the code and growing the list stay out of the
        // figures.
        for (int i = 0; i < 500; i++) SceneRenderer.Build(world, list);
        const int frames = 5000;
        var times = new double[frames];
        // Read after the times array exists: its 40,000 bytes of data would otherwise add 8 bytes
        // to each build's share. The counter covers this thread only.
        long alloc0 = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            SceneRenderer.Build(world, list);
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMicroseconds;
        }
        long alloc = GC.GetAllocatedBytesForCurrentThread() - alloc0;
        // Sorting lets the report read percentiles by index: times[2500] is the median and
        // times[4750] the 95th percentile.
        Array.Sort(times);

        var hits = new double[1000];
        for (int i = 0; i < hits.Length; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            // Sweeps x from 100 to 1099 along y = 600, so the calls test different points.
            world.Input.HitTest(new Vector2(100 + i % 1000, 600), out _);
            hits[i] = Stopwatch.GetElapsedTime(t0).TotalMicroseconds;
        }
        Array.Sort(hits);

        Console.WriteLine($"render: {list.Count} draw commands from 200 sprites, 20 world texts, a dialog of 10 buttons");
        Console.WriteLine($"  SceneRenderer.Build  median {times[frames / 2]:F1} us, p95 {times[frames * 95 / 100]:F1} us (goal: well under 100 us)");
        Console.WriteLine($"  allocated per build  {alloc / (double)frames:F1} bytes");
        Console.WriteLine($"  pointer hit test     median {hits[hits.Length / 2]:F1} us, p95 {hits[hits.Length * 95 / 100]:F1} us");
        Console.WriteLine($"  reproduce: {Command}");
        return 0;
    }
}
