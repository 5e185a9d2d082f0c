/*
 * Checks how a camera maps between world and window points, and which camera counts as the main
 * one. World y grows up while screen y grows down from the top-left corner, and screen z carries
 * the depth. The visible height is 7.2 units at each size tested, so pixels per unit is the window
 * height divided by 7.2. ViewScene supplies a world with a tagged camera.
 */
using System.Numerics;

namespace Vantrel.Engine.Tests;

public class CameraTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    [InlineData(1920, 800)]
    public void Screen_and_world_points_round_trip_at_every_window_size(int w, int h)
    {
        var scene = new ViewScene(w, h);
        scene.Camera.transform.position = new Vector3(1.5f, -0.5f, -10);
        // The points differ in z as well, so the round trip also proves that depth survives.
        foreach (var p in new[] { new Vector3(0, 0, 0), new Vector3(3.2f, -2.1f, 4), new Vector3(-6, 3.5f, -1) })
        {
            var back = scene.Camera.ScreenToWorldPoint(scene.Camera.WorldToScreenPoint(p));
            Assert.True(Vector3.Distance(p, back) < 1e-4f, $"{p} came back as {back}");
        }
        // the camera's position sits in the middle of the window whatever its size
        var mid = scene.Camera.WorldToScreenPoint(new Vector3(1.5f, -0.5f, 0));
        Assert.Equal(w / 2f, mid.X, 3);
        Assert.Equal(h / 2f, mid.Y, 3);
    }

    [Theory]
    [InlineData(1280, 720, 100f)]
    [InlineData(960, 540, 75f)]
    [InlineData(1920, 800, 111.111f)]
    public void The_visible_height_stays_fixed_so_the_view_scales_with_the_window(int w, int h, float ppu)
    {
        var scene = new ViewScene(w, h);
        var cam = scene.Camera;
        // For a height of 540 this is 540 / 7.2 = 75; the width plays no part.
        Assert.Equal(ppu, cam.pixelsPerUnit, 2);
        Assert.Equal((float)w / h, cam.aspect, 4);
        // one unit right and up of the centre: x grows right, screen y grows down
        var s = cam.WorldToScreenPoint(new Vector3(1, 1, 0));
        // At 1280 × 720 the point (1, 1) lands on (740, 260).
        Assert.Equal(w / 2f + ppu, s.X, 2);
        Assert.Equal(h / 2f - ppu, s.Y, 2);
        // the top-left pixel is half the visible height up and half the visible width left
        var topLeft = cam.ScreenToWorldPoint(Vector3.Zero);
        Assert.Equal(3.6f, topLeft.Y, 3);
        Assert.Equal(-3.6f * cam.aspect, topLeft.X, 3);
    }

    [Fact]
    public void Screen_depth_is_the_distance_in_front_of_the_camera()
    {
        var scene = new ViewScene();
        var p = scene.Camera.ScreenToWorldPoint(new Vector3(640, 360, 10));
        // Depth 10 reaches z = 0, so the camera stands at z = -10 and looks towards positive z.
        Assert.Equal(0, p.Z, 4);
        Assert.Equal(10, scene.Camera.WorldToScreenPoint(new Vector3(2, 2, 0)).Z, 4);
    }

    [Fact]
    public void The_main_camera_is_the_tagged_one_and_disabled_cameras_do_not_count()
    {
        var scene = new ViewScene();
        var other = new GameObject(scene.World, "other").AddComponent<Camera>();
        Assert.Same(scene.Camera, Camera.MainOf(scene.World));
        scene.Camera.enabled = false;
        // With the tagged camera disabled, an enabled one without the tag steps in.
        Assert.Same(other, Camera.MainOf(scene.World));
        scene.World.DestroyImmediate(other.gameObject);
        Assert.Null(Camera.MainOf(scene.World));
        scene.Camera.enabled = true;
        Assert.Same(scene.Camera, Camera.main);
    }

    [Fact]
    public void Each_world_has_its_own_main_camera()
    {
        var a = new ViewScene();
        var b = new ViewScene();
        Assert.NotSame(Camera.MainOf(a.World), Camera.MainOf(b.World));
        // The scene made last holds the current world, which is where Camera.main looks.
        Assert.Same(b.Camera, Camera.main);
    }
}
