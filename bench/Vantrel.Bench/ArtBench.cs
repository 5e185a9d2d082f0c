/*
 * Times the painting of the card pictures and a felt, and lays the same art out on PNG sheets for
 * checking by eye. Run reports the best of five rounds for each job. CardSheet and ArtSheet each
 * fill a sheet with a felt of exactly the sheet's size, draw scaled pictures over it with Blit,
 * and hand the result to WriteSheet, whose return value becomes the exit code. Blit does no
 * clipping, so the two callers must size the sheet and place the pictures so that every rectangle
 * lies inside it.
 */
using System.Diagnostics;
using Vantrel.Engine;
using Vantrel.Game;

namespace Vantrel.Bench;

/// <summary>"art": how long the 53 card pictures and a felt take; "cardsheet" and "artsheet": the pictures on a PNG to look at.</summary>
public static class ArtBench
{
    [Benchmark("art", "painting the 53 card pictures and a felt")]
    public static int Run(string[] args)
    {
        _ = CardArt.PaintDeck(parallel: false); // warm-up: JIT and first-touch allocations
        const int rounds = 5;
        double single = Best(rounds, () => CardArt.PaintDeck(parallel: false));
        double parallel = Best(rounds, () => CardArt.PaintDeck(parallel: true));
        Console.WriteLine($"art: 53 cards, single thread {single:F1} ms, parallel {parallel:F1} ms ({Environment.ProcessorCount} cores, best of {rounds})");
        double felt = Best(rounds, () => FeltArt.PaintTable(FeltColor.Green));
        Console.WriteLine($"art: one felt table {FeltArt.DefaultWidth}x{FeltArt.DefaultHeight}, {felt:F1} ms");
        _ = args;
        return 0;
    }

    /// <summary>
    /// Returns the shortest run in milliseconds, because other activity on the machine can only
    /// lengthen a round. rounds must be at least 1, or the result is double.MaxValue.
    /// </summary>
    static double Best(int rounds, Action work)
    {
        double best = double.MaxValue;
        for (int i = 0; i < rounds; i++)
        {
            var clock = Stopwatch.StartNew();
            work();
            best = Math.Min(best, clock.Elapsed.TotalMilliseconds);
        }
        return best;
    }

    /// <summary>Writes every face and the back at hand size (90 × 130) and at double size onto one PNG.</summary>
    [Benchmark("cardsheet", "tool: every card face on one PNG (cardsheet PATH.png)")]
    public static int CardSheet(string[] args)
    {
        if (args.Length < 1)
        {
            Console.Error.WriteLine("usage: cardsheet PATH.png");
            return 2;
        }
        var cards = CardArt.PaintDeck(parallel: true);
        const int gap = 10;
        int smallW = 90, smallH = 130, bigW = 180, bigH = 260;
        int smallCols = 14, bigCols = 7;
        // Integer division rounded up, so a part-filled last row still counts: 53 pictures give
        // (53 + 13) / 14 = 4 small rows and (53 + 6) / 7 = 8 big ones.
        int smallRows = (cards.Count + smallCols - 1) / smallCols;
        int bigRows = (cards.Count + bigCols - 1) / bigCols;
        // The wider block decides: 14 * 100 = 1400 against 7 * 190 = 1330, plus the closing gap,
        // gives 1410.
        int width = Math.Max(smallCols * (smallW + gap), bigCols * (bigW + gap)) + gap;
        int height = gap + smallRows * (smallH + gap) + gap * 2 + bigRows * (bigH + gap);
        var sheet = new Texture2D(width, height, "cardsheet");
        var felt = FeltArt.Table(FeltColor.Green, width, height).Texture;
        // The felt was made with the sheet's width and height, so both pixel arrays have the same
        // length and the copy covers the whole sheet.
        felt.Pixels.CopyTo(sheet.Pixels, 0);

        for (int i = 0; i < cards.Count; i++)
            Blit(cards[i].Texture, sheet, gap + i % smallCols * (smallW + gap), gap + i / smallCols * (smallH + gap), smallW, smallH);
        // The big block starts below the small rows and two more gaps; with 4 rows that is 10 +
        // 560 + 20 = 590, the same sum that height is built from.
        int top = gap + smallRows * (smallH + gap) + gap * 2;
        for (int i = 0; i < cards.Count; i++)
            Blit(cards[i].Texture, sheet, gap + i % bigCols * (bigW + gap), top + i / bigCols * (bigH + gap), bigW, bigH);

        return WriteSheet("cardsheet", sheet, args[0]);
    }

    /// <summary>Writes the five felts and the small table pictures onto one PNG.</summary>
    [Benchmark("artsheet", "tool: the felts, panel, buttons, ring, crown and burst on one PNG (artsheet PATH.png)")]
    public static int ArtSheet(string[] args)
    {
        if (args.Length < 1)
        {
            Console.Error.WriteLine("usage: artsheet PATH.png");
            return 2;
        }
        const int feltW = 320, feltH = 180, gap = 10;
        int width = gap + FeltArt.Colors.Count * (feltW + gap);
        // One felt row and a 300 pixel area for the small pictures, with gaps around both: 510 in
        // all.
        int height = gap + feltH + gap + 300 + gap;
        var sheet = new Texture2D(width, height, "artsheet");
        var ground = FeltArt.Table(FeltColor.Navy, width, height).Texture;
        ground.Pixels.CopyTo(sheet.Pixels, 0);
        for (int i = 0; i < FeltArt.Colors.Count; i++)
            Blit(FeltArt.Table(FeltArt.Colors[i]).Texture, sheet, gap + i * (feltW + gap), gap, feltW, feltH);
        int x = gap, y = gap * 2 + feltH;
        foreach (var sprite in new[]
        {
            UiArt.Panel(260, 150), UiArt.Button(200, 60, ButtonColor.Gold), UiArt.Button(200, 60, ButtonColor.Gold, ButtonLook.Hover),
            UiArt.Button(200, 60, ButtonColor.Gold, ButtonLook.Pressed), UiArt.Button(200, 60, ButtonColor.Green),
            UiArt.GlowRing(160), UiArt.Crown(96), UiArt.Burst(200),
        })
        {
            var t = sprite.Texture;
            // A picture that would pass the right margin starts a new row 160 pixels further down,
            // whatever the height of the row above.
            if (x + t.Width > width - gap)
            {
                x = gap;
                y += 160;
            }
            // Blit would write past the last row here, so the first picture that does not fit ends
            // the loop and the ones after it are left out.
            if (y + t.Height > height) break;
            Blit(t, sheet, x, y, t.Width, t.Height);
            x += t.Width + gap;
        }
        return WriteSheet("artsheet", sheet, args[0]);
    }

    /// <summary>
    /// Saves the sheet and returns 0, or prints the reason and returns 1 when the path cannot be
    /// written. Other exceptions pass through to the caller.
    /// </summary>
    static int WriteSheet(string tool, Texture2D sheet, string path)
    {
        try
        {
            PngEncoder.Save(sheet, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"{tool}: cannot write {path}: {e.Message}");
            return 1;
        }
        Console.WriteLine($"{tool}: wrote {path} ({sheet.Width}x{sheet.Height})");
        return 0;
    }

    // Bilinear sampling at pixel centres, as the GPU draws a texture without mipmaps.
    static void Blit(Texture2D source, Texture2D target, int x0, int y0, int w, int h)
    {
        var s = source.Pixels;
        var t = target.Pixels;
        // Source texels per target pixel: a 180 wide picture drawn 90 wide gives sx = 2.
        float sx = (float)source.Width / w, sy = (float)source.Height / h;
        for (int y = 0; y < h; y++)
        {
            // Maps the centre of the target row to source rows, counted from texel centres. With
            // sy = 2, row 0 gives 0.5, an even mix of source rows 0 and 1; with sy = 0.5 it gives
            // -0.25, which the clamps below turn into row 0 alone.
            float v = (y + 0.5f) * sy - 0.5f;
            int vy = Math.Clamp((int)MathF.Floor(v), 0, source.Height - 1);
            int vy1 = Math.Min(vy + 1, source.Height - 1);
            float fy = Math.Clamp(v - vy, 0f, 1f);
            for (int x = 0; x < w; x++)
            {
                float u = (x + 0.5f) * sx - 0.5f;
                int ux = Math.Clamp((int)MathF.Floor(u), 0, source.Width - 1);
                int ux1 = Math.Min(ux + 1, source.Width - 1);
                float fx = Math.Clamp(u - ux, 0f, 1f);
                float alpha = 0f, r = 0f, g = 0f, b = 0f;
                foreach (var (px, py, weight) in new[] { (ux, vy, (1 - fx) * (1 - fy)), (ux1, vy, fx * (1 - fy)), (ux, vy1, (1 - fx) * fy), (ux1, vy1, fx * fy) })
                {
                    int i = (py * source.Width + px) * 4;
                    // Colour is weighted by the texel's alpha as well as its distance, so the
                    // hidden colour of a transparent texel does not bleed into the edges.
                    float a = s[i + 3] / 255f * weight;
                    alpha += a;
                    r += s[i] * a;
                    g += s[i + 1] * a;
                    b += s[i + 2] * a;
                }
                // Nothing to draw here, so the target pixel keeps its background.
                if (alpha <= 0f) continue;
                int o = ((y0 + y) * target.Width + x0 + x) * 4;
                // r already contains its alpha, so only the background is scaled. Red 200 at alpha
                // 0.5 over 50 gives 100 + 25 + 0.5, stored as 125.
                t[o] = (byte)Math.Clamp((int)(r + t[o] * (1 - alpha) + 0.5f), 0, 255);
                t[o + 1] = (byte)Math.Clamp((int)(g + t[o + 1] * (1 - alpha) + 0.5f), 0, 255);
                t[o + 2] = (byte)Math.Clamp((int)(b + t[o + 2] * (1 - alpha) + 0.5f), 0, 255);
                t[o + 3] = 255;
            }
        }
    }
}
