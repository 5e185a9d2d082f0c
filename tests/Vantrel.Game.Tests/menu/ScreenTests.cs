/*
 * Checks what depends on the window's shape: the camera's size, the screenshot picture and where
 * the parked side panels sit. Each layout test builds a MenuFixture at some window size, or
 * resizes one and steps the world so that the change takes effect. The screenshot test writes into
 * a folder unique to the test instance, which Dispose removes.
 */
using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Tests.Menu;

public sealed class ScreenTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "vantrel-shot-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    /// <summary>
    /// The size is half the visible height, so 3.6 shows the full 7.2. A window narrower than 16:9
    /// is bound by its width instead: 1024x768 has a ratio of 4/3, and 12.8 / (4/3) / 2 = 4.8.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 3.6f)]
    [InlineData(1920, 800, 3.6f)]
    [InlineData(1024, 768, 4.8f)]
    [InlineData(720, 1280, 11.377778f)]
    public void The_camera_keeps_the_whole_picture_in_view_whatever_the_window(int width, int height, float size)
    {
        Assert.Equal(size, CameraScript.FitSize(12.8f, 7.2f, (float)width / height), 4);
        var f = new MenuFixture(width, height);
        Assert.Equal(size, Camera.MainOf(f.World)!.orthographicSize, 4);
    }

    [Fact]
    public void The_camera_refits_when_the_window_changes_shape()
    {
        var f = new MenuFixture();
        f.World.Input.SetScreenSize(1024, 768);
        f.World.Step();
        Assert.Equal(4.8f, Camera.MainOf(f.World)!.orthographicSize, 4);
    }

    [Fact]
    public void A_requested_screenshot_is_written_once_as_CameraScreenshot_png_at_the_asked_size()
    {
        var f = new MenuFixture();
        var handler = ScreenshotHandler.instance!;
        handler.folder = _folder;
        // Capturing starts before the request, so the line logged during the next frame is caught.
        using var log = PlatformLog.Capture();
        ScreenshotHandler.TakeScreenshot_Static(320, 180);
        Assert.True(handler.takeScreenshotOnNextFrame);
        f.World.Step();
        // The flag falls with the frame that served the request, which keeps one request from
        // writing again.
        Assert.False(handler.takeScreenshotOnNextFrame);
        var picture = PngDecoder.Load(Path.Combine(_folder, ScreenshotHandler.FileName), out var error);
        Assert.True(picture is not null, error);
        Assert.Equal((320, 180), (picture!.Width, picture.Height));
        Assert.Contains("Saved CameraScreenshot.png", log.Messages);
        Assert.Single(Directory.GetFiles(_folder));
    }

    [Theory]
    [InlineData(4, 2)]
    [InlineData(2, 4)]
    [InlineData(3, 3)]
    public void A_picture_is_scaled_to_the_asked_size_from_its_nearest_pixels(int width, int height)
    {
        // Four quadrants of one colour each keep their colour in every corner.
        var source = new Texture2D(2, 2);
        byte[] shades = [10, 80, 150, 220];
        // Four bytes make a pixel: the first three carry the shade and the fourth is full alpha.
        // Pixel 2, the first of the second row, starts at byte 8 with shade 150.
        for (int i = 0; i < 4; i++)
            for (int c = 0; c < 4; c++) source.Pixels[i * 4 + c] = c == 3 ? (byte)255 : shades[i];
        var scaled = ScreenshotHandler.Scale(source, width, height);
        Assert.Equal((width, height), (scaled.Width, scaled.Height));
        // Reads the first channel alone, which is enough because the three colour channels of a
        // source pixel are equal.
        byte At(int x, int y) => scaled.Pixels[(y * width + x) * 4];
        Assert.Equal([10, 80, 150, 220], new[] { At(0, 0), At(width - 1, 0), At(0, height - 1), At(width - 1, height - 1) });
    }

    [Fact]
    public void In_a_wide_window_the_side_panels_start_beyond_its_right_edge()
    {
        var f = new MenuFixture(1920, 800);
        float width = f.Manager.canvasWidth;
        Assert.True(width > 1700);
        Assert.Equal(new Vector2(width, 0), f.Manager.selectPlace.anchoredPosition);
        Assert.Equal(new Vector2(width, 0), f.Manager.playerSelector.anchoredPosition);
    }

    [Fact]
    public void Parked_panels_follow_the_window_when_it_is_resized()
    {
        var f = new MenuFixture();
        f.World.Input.SetScreenSize(1920, 800);
        f.World.Step();
        f.World.Step();
        float width = f.Manager.canvasWidth;
        Assert.True(width > 1280);
        Assert.Equal(new Vector2(width, 0), f.Manager.selectPlace.anchoredPosition);
        Assert.Equal(new Vector2(width, 0), f.Manager.playerSelector.anchoredPosition);
    }
}
