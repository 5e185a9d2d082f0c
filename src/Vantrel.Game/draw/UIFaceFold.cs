using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Draw;

/// <summary>
/// Shows a user-interface face's turn as foreshortening: the canvas draws no rotation, so the face is
/// squeezed to the width its turned rectangle would show (edge-on at 90 degrees).
/// </summary>
public sealed class UIFaceFold : Component
{
    protected override void LateUpdate()
    {
        var turn = transform.localRotation;
        float width = MathF.Abs(Vector3.Transform(Vector3.UnitX, turn).X);
        float height = MathF.Abs(Vector3.Transform(Vector3.UnitY, turn).Y);
        var scale = new Vector3(width, height, 1f);
        if (Vector3.DistanceSquared(scale, transform.localScale) > 1e-8f) transform.localScale = scale;
    }
}
