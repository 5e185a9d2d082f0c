/*
 * Converts Euler degrees to quaternions and back through a rotation matrix; the angles read back,
 * wrapped by Wrap360, can differ from those first given yet describe the same rotation.
 */
using System.Numerics;

namespace Vantrel.Engine;

/// <summary>Euler angles in degrees, applied Z, then X, then Y.</summary>
public static class EulerMath
{
    const float Deg = MathF.PI / 180f;

    public static Quaternion ToQuaternion(Vector3 euler)
        => Quaternion.CreateFromYawPitchRoll(euler.Y * Deg, euler.X * Deg, euler.Z * Deg);

    /// <summary>Angles in [0, 360).</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        var m = Matrix4x4.CreateFromQuaternion(q);
        float sx = Math.Clamp(-m.M32, -1f, 1f);
        float x = MathF.Asin(sx);
        float y, z;
        if (MathF.Abs(sx) < 0.99999f)
        {
            y = MathF.Atan2(m.M31, m.M33);
            z = MathF.Atan2(m.M12, m.M22);
        }
        else
        {
            // With X at 90 or -90 degrees, Y and Z turn about the same axis, so Z takes the whole
            // turn.
            y = 0;
            z = MathF.Atan2(-m.M21, m.M11);
        }
        return new Vector3(Wrap360(x / Deg), Wrap360(y / Deg), Wrap360(z / Deg));
    }

    public static float Wrap360(float a)
    {
        a %= 360f;
        if (a < 0) a += 360f;
        // A tiny negative such as -0.0001 has just become about 360, which must read as 0.
        if (a >= 359.9995f) a = 0;
        return MathF.Abs(a) < 0.0005f ? 0 : a;
    }

    /// <summary>Signed difference to <paramref name="to"/>, in (-180, 180].</summary>
    public static float DeltaAngle(float from, float to)
    {
        // From 350 to 10 the remainder is -340, which becomes 20.
        float d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        if (d <= -180f) d += 360f;
        return d;
    }
}
