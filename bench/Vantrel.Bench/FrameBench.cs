/*
 * Measures what one frame of a busy table costs without a window. Build fills a world with cards,
 * endless tweens and routines; Run then warms it up, and for 5,000 frames moves a manual clock on
 * by 1/60 s, steps the world and builds the draw list, timing each part. Simulated time depends
 * only on the number of frames, so a slow machine does not skip animation. The figures are sorted
 * before Median and P95 read them.
 */
using System.Collections;
using System.Diagnostics;
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Game;

namespace Vantrel.Bench;

/// <summary>
/// One frame of a busy table, headless: 60 card sprites under four hands, 60 tweens running (moves, own-axis
/// turns, scales, fades and two-step sequences), and a few routines and delayed actions. Goal: below 50 us a frame.
/// </summary>
public static class FrameBench
{
    /// <summary>
    /// Must divide evenly by the four hands, or Build makes fewer cards than the report names.
    /// </summary>
    const int Sprites = 60;
    /// <summary>Long enough for the JIT to replace its quick first code with optimised code, as in a real session.</summary>
    const int WarmupMilliseconds = 2000;
    /// <summary>
    /// At 60 frames a second this is about 83 s of simulated time, enough for every tween and timer
    /// to go round many times.
    /// </summary>
    const int Measured = 5000;
    const double GoalMicroseconds = 50;

    /// <summary>
    /// Keeps the routine scheduler busy in three ways: a resume on each frame, a timed wait, and a
    /// delayed action that renews itself.
    /// </summary>
    sealed class Ticker : Component
    {
        public int Resumes;

        public IEnumerator EveryFrame()
        {
            while (true)
            {
                Resumes++;
                yield return null;
            }
        }

        public IEnumerator EveryQuarterSecond()
        {
            // One wait object is yielded again and again, so the loop itself allocates nothing per
            // resume.
            var wait = new WaitForSeconds(0.25f);
            while (true)
            {
                Resumes++;
                yield return wait;
            }
        }

        /// <summary>A delayed action that schedules the next one, as the game's pauses do.</summary>
        public void Pulse() => this.PostDelay(0.5f, () => { Resumes++; Pulse(); });
    }

    [Benchmark("frame", "one frame with 60 sprites, 60 tweens and a few routines (goal < 50 us)")]
    public static int Run(string[] args)
    {
        var clock = new ManualClock();
        var world = new World(clock);
        var (tweens, tickers) = Build(world);

        // Reused by every frame, so its storage is not allocated anew each time.
        var list = new List<DrawCommand>(256);
        var warm = Stopwatch.StartNew();
        while (warm.ElapsedMilliseconds < WarmupMilliseconds) Frame(world, clock, list);

        // Allocated before the byte counter is read, so the result arrays do not show up as bytes
        // per frame.
        var step = new double[Measured];
        var whole = new double[Measured];
        int gcs = GC.CollectionCount(0);
        long alloc0 = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Measured; i++)
        {
            // Outside the timed span: only Step and the draw list count.
            clock.Advance(1.0 / 60);
            long t0 = Stopwatch.GetTimestamp();
            world.Step();
            long t1 = Stopwatch.GetTimestamp();
            SceneRenderer.Build(world, list);
            long t2 = Stopwatch.GetTimestamp();
            step[i] = Micro(t1 - t0);
            // Measured from t0, so it holds the step as well as the draw list.
            whole[i] = Micro(t2 - t0);
        }
        double bytes = (GC.GetAllocatedBytesForCurrentThread() - alloc0) / (double)Measured;
        gcs = GC.CollectionCount(0) - gcs;
        Array.Sort(step);
        Array.Sort(whole);

        // Counted since Build, so the resumes of the warm-up are included.
        int resumes = tickers.Sum(t => t.Resumes);
        Console.WriteLine($"frame: {Sprites} sprites, {world.Tweens.ActiveCount} tweens running ({tweens} made), {world.Routines.Count} routines, {list.Count} draw commands, {Measured} frames");
        Console.WriteLine($"  World.Step            median {Median(step):F1} us, p95 {P95(step):F1} us");
        Console.WriteLine($"  Step + draw list      median {Median(whole):F1} us, p95 {P95(whole):F1} us");
        Console.WriteLine($"  allocated per frame   {bytes:F1} bytes ({gcs} gen-0 collections; routine resumes {resumes})");
        // Judged on the whole frame, step and draw list together. The verdict is only printed; the
        // exit code is 0 either way.
        bool pass = P95(whole) < GoalMicroseconds;
        Console.WriteLine($"  goal: p95 of a whole frame below {GoalMicroseconds} us: {(pass ? "met" : "MISSED")}");
        _ = args;
        return 0;
    }

    /// <summary>
    /// One untimed frame for the warm-up. It must do the same work as the measured loop, or the JIT
    /// would optimise for a different load.
    /// </summary>
    static void Frame(World world, ManualClock clock, List<DrawCommand> list)
    {
        clock.Advance(1.0 / 60);
        world.Step();
        SceneRenderer.Build(world, list);
    }

    /// <summary>
    /// Sets up the camera, four hands of 15 cards, one looping tween per card and the tickers.
    /// Returns the number of tweens made, a sequence counting as one.
    /// </summary>
    static (int Tweens, Ticker[] Tickers) Build(World world)
    {
        var cam = new GameObject(world, "Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>();
        var sprite = new Sprite(new Texture2D(90, 130, "card"), "card");
        var cards = new List<Transform>();
        for (int seat = 0; seat < 4; seat++)
        {
            var hand = new GameObject(world, $"hand{seat}");
            // Each hand is turned a quarter more than the last, so the cards, as its children,
            // need their parent's rotation to get a world position.
            hand.transform.localEulerAngles = new Vector3(0, 0, seat * 90);
            for (int i = 0; i < Sprites / 4; i++)
            {
                var card = new GameObject(world, $"card{seat}.{i}", hand.transform);
                card.transform.localPosition = new Vector3(i * 0.3f - 2f, -2.5f, -i * 0.01f);
                // Fans the 15 cards from -28 to 28 degrees, with card 7 upright.
                card.transform.localEulerAngles = new Vector3(0, 0, (i - 7) * 4f);
                var sr = card.AddComponent<SpriteRenderer>();
                sr.sprite = sprite;
                sr.sortingOrder = i;
                cards.Add(card.transform);
            }
        }

        int made = 0;
        for (int i = 0; i < cards.Count; i++)
        {
            var t = cards[i];
            // Durations run from 0.4 to 0.8 s, so the loops drift apart and do not all restart in
            // the same frame.
            float d = 0.4f + i % 5 * 0.1f;
            // Six kinds in rotation give ten cards of each.
            Tween tween = (i % 6) switch
            {
                0 => t.DOMove(new Vector3(i % 7 - 3, i % 3, 0), d),
                1 => t.DOLocalRotate(new Vector3(0, 0, 30), d, RotateMode.LocalAxisAdd).SetEase(Ease.Linear),
                2 => t.DOScale(0.3f, d).SetEase(Ease.OutFlash),
                3 => t.gameObject.GetComponent<SpriteRenderer>()!.DOFade(0.4f, d),
                4 => t.DOLocalRotate(new Vector3(40, 0, 350), d),
                _ => DOTween.Sequence()
                    .Append(t.DOLocalMoveY(1f, d))
                    .Join(t.DOScale(0.5f, d))
                    .Append(t.DOLocalRotate(new Vector3(0, 90, 0), d)),
            };
            // -1 loops without end; a tween that finished would leave later frames with less work
            // than earlier ones.
            tween.SetLoops(-1);
            made++;
        }

        var tickers = new Ticker[4];
        for (int i = 0; i < tickers.Length; i++)
        {
            tickers[i] = new GameObject(world, $"ticker{i}").AddComponent<Ticker>();
            tickers[i].StartCoroutine(tickers[i].EveryFrame());
            tickers[i].StartCoroutine(tickers[i].EveryQuarterSecond());
        }
        tickers[0].Pulse();
        return (made, tickers);
    }

    /// <summary>
    /// Stopwatch ticks have a length that depends on the platform, hence the division by Frequency.
    /// </summary>
    static double Micro(long ticks) => ticks * 1e6 / Stopwatch.Frequency;
    static double Median(double[] sorted) => sorted[sorted.Length / 2];
    /// <summary>
    /// Needs ascending order; with 5,000 values it reads index 4750.
    /// </summary>
    static double P95(double[] sorted) => sorted[sorted.Length * 95 / 100];
}
