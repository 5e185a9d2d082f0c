/*
 * Gives the tween tests a world whose time advances only when a test asks for it, so results
 * depend on frame counts and not on real time. Derived tests create objects, start tweens, call
 * Frames, then compare values.
 */
using System.Numerics;

namespace Vantrel.Engine.Tests.Tweening;

/// <summary>A world on a manual clock at 60 frames a second.</summary>
public class TweenFixture
{
    public const double Frame = 1.0 / 60;

    /// <summary>
    /// xUnit builds a new instance per test, so worlds and their tweens aren't carried over.
    /// </summary>
    protected readonly World world = new(new ManualClock());

    protected Transform NewObject(string name = "obj", Vector3? position = null)
    {
        var t = new GameObject(name).transform;
        t.position = position ?? Vector3.Zero;
        return t;
    }

    protected void Frames(int count) => world.Run(count * Frame, Frame);

    protected static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
        => Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>Angles compared on the circle, so 360 and 0 agree.</summary>
    protected static void SameAngles(Vector3 expected, Vector3 actual, float tolerance = 0.01f)
    {
        for (int i = 0; i < 3; i++)
            Assert.True(MathF.Abs(EulerMath.DeltaAngle(expected[i], actual[i])) <= tolerance, $"expected {expected}, got {actual}");
    }
}
