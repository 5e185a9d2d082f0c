/*
 * Checks Euler and quaternion conversion, and what reparenting does to a transform's position.
 */
using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Engine.Tests;

public class TransformTests
{
    [Theory]
    [InlineData(0, 0, 30)]
    [InlineData(40, 0, 0)]
    [InlineData(25, 0, -15)]
    [InlineData(10, 80, 200)]
    public void Euler_angles_survive_a_round_trip_through_a_quaternion(float x, float y, float z)
    {
        var back = EulerMath.ToEuler(EulerMath.ToQuaternion(new Vector3(x, y, z)));
        var again = EulerMath.ToQuaternion(back);
        var q = EulerMath.ToQuaternion(new Vector3(x, y, z));
        // Different angle triples can describe one rotation, so quaternions are compared; Abs is
        // needed because q and -q are the same turn.
        Assert.True(MathF.Abs(Quaternion.Dot(q, again)) > 0.9999f, $"got {back}");
    }

    [Fact]
    public void Reparenting_keeps_the_world_position_when_asked()
    {
        var world = new World(new ManualClock());
        var a = new GameObject("a");
        a.transform.position = new Vector3(2, 1, 0);
        a.transform.localEulerAngles = new Vector3(0, 0, 90);
        var b = new GameObject("b");
        b.transform.position = new Vector3(5, 5, 0);
        b.transform.SetParent(a.transform, true);
        Assert.Equal(5, b.transform.position.X, 3);
        Assert.Equal(5, b.transform.position.Y, 3);
        b.transform.SetParent(null, false);
        // Under a, b's offset (3, 4) is seen through a 90 degree turn, giving a local x of size 4.
        // Detaching with false keeps that local value as the world one.
        Assert.NotEqual(5, b.transform.position.X, 1);
        _ = world;
    }
}
