/*
 * Checks how rotation tweens choose their path and where they end. Absolute modes interpolate
 * towards given angles, while the axis-add modes turn the object by an amount relative to where it
 * is. Angles are mostly compared on the circle through SameAngles, and quaternions are used where
 * several axes or a parent make Euler triples ambiguous.
 */
using System.Numerics;

namespace Vantrel.Engine.Tests.Tweening;

public class RotationTests : TweenFixture
{
    /// <summary>
    /// Fast takes 350 to 10 as +20, so halfway is 360, or 0. FastBeyond360 takes the plain
    /// difference of -340, so halfway is 180. Likewise 0 to 270 is -90 in Fast, which passes 315.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, RotateMode.Fast, 0f)]
    [InlineData(10f, 350f, RotateMode.Fast, 0f)]
    [InlineData(0f, 270f, RotateMode.Fast, 315f)]
    [InlineData(350f, 10f, RotateMode.FastBeyond360, 180f)]
    [InlineData(0f, 270f, RotateMode.FastBeyond360, 135f)]
    public void Absolute_rotation_goes_the_shortest_way_unless_told_otherwise(float from, float to, RotateMode mode, float halfway)
    {
        var t = NewObject();
        t.localEulerAngles = new Vector3(0, 0, from);
        var tween = t.DOLocalRotate(new Vector3(0, 0, to), 1f, mode).SetEase(Ease.Linear);
        Frames(30);
        SameAngles(new Vector3(0, 0, halfway), t.localEulerAngles);
        Frames(30);
        Assert.True(tween.IsComplete());
        // Compared exactly, not on the circle: a tween that went from 0 down to -90 must still
        // read back as the requested 270.
        Assert.Equal(new Vector3(0, 0, to), t.localEulerAngles);
    }

    [Fact]
    public void Each_axis_takes_its_own_shortest_way()
    {
        var t = NewObject();
        t.localEulerAngles = new Vector3(20, 0, 350);
        t.DORotate(new Vector3(40, 0, 10), 1f).SetEase(Ease.Linear);
        Frames(30);
        // x goes from 20 to 40 and is at 30, while z crosses 360 on its way from 350 to 10 and is
        // at 0.
        SameAngles(new Vector3(30, 0, 0), t.eulerAngles);
    }

    [Fact]
    public void Own_axis_rotation_adds_to_the_current_angles()
    {
        var t = NewObject();
        t.localEulerAngles = new Vector3(40, 0, 0);
        t.DORotate(new Vector3(0, 0, 20), 0.5f, RotateMode.LocalAxisAdd).SetEase(Ease.Linear);
        Frames(15);
        SameAngles(new Vector3(40, 0, 10), t.localEulerAngles);
        Frames(15);
        SameAngles(new Vector3(40, 0, 20), t.localEulerAngles);
    }

    [Fact]
    public void Own_axis_rotations_running_together_add_up()
    {
        var t = NewObject();
        t.localEulerAngles = new Vector3(0, 0, 350);
        t.DOLocalRotate(new Vector3(0, 0, 15), 0.5f, RotateMode.LocalAxisAdd);
        t.DOLocalRotate(new Vector3(0, 0, 25), 0.3f, RotateMode.LocalAxisAdd).SetEase(Ease.OutBack);
        Frames(40);
        // 350 + 15 + 25 = 390, which is 30 on the circle. The tweens have different lengths and
        // eases, so this holds only if each adds its own change instead of writing an absolute
        // angle.
        SameAngles(new Vector3(0, 0, 30), t.localEulerAngles);
    }

    [Fact]
    public void World_axis_rotation_turns_about_the_world_axes()
    {
        var t = NewObject();
        t.localEulerAngles = new Vector3(0, 0, 90);
        t.DORotate(new Vector3(30, 0, 0), 0.5f, RotateMode.WorldAxisAdd);
        Frames(30);
        // In a quaternion product the right factor applies first, so this is the existing z turn
        // followed by the turn about the world x axis.
        var expected = Quaternion.Normalize(EulerMath.ToQuaternion(new Vector3(30, 0, 0)) * EulerMath.ToQuaternion(new Vector3(0, 0, 90)));
        Assert.True(MathF.Abs(Quaternion.Dot(expected, t.rotation)) > 0.99999f, $"got {t.eulerAngles}");
    }

    [Fact]
    public void A_world_rotation_under_a_turned_parent_ends_at_the_asked_world_angles()
    {
        var parent = NewObject("parent");
        parent.localEulerAngles = new Vector3(0, 0, 30);
        var t = new GameObject("child", parent).transform;
        t.DORotate(new Vector3(40, 0, 10), 0.5f);
        Frames(30);
        var expected = EulerMath.ToQuaternion(new Vector3(40, 0, 10));
        Assert.True(MathF.Abs(Quaternion.Dot(expected, t.rotation)) > 0.99999f, $"got {t.eulerAngles}");
        // Transforming a point tests the world matrix as well as the reported rotation. The parent
        // sits at the origin unscaled, so rotation alone decides the result.
        var tip = t.TransformPoint(Vector3.UnitY);
        Near(Vector3.Transform(Vector3.UnitY, expected), tip);
    }
}
