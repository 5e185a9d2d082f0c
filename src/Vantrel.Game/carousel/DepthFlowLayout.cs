using System.Numerics;

namespace Vantrel.Game.Carousel;

/// <summary>Every cell at one point: the front cell covers the rest.</summary>
public sealed class DepthFlowLayout : CoverFlowLayout
{
    public override Vector3 Position(float indexOffset, int cellIndex) => Vector3.Zero;

    public override Vector3 EulerAngle(float indexOffset, int cellIndex) => Vector3.Zero;

    public override Vector3 Scale(float indexOffset, int cellIndex) => Vector3.One;
}
