using System.Numerics;

namespace Vantrel.Game.Game;

/// <summary>Where one seat's pieces sit on the table, in world units of the 1280 x 720 reference view.</summary>
public sealed record SeatLayout(
    Vector2 Portrait,
    Vector3 Holder,
    float HolderTurn,
    float CurveHalfWidth,
    float CurveRise,
    float StartAngel,
    float CardScale,
    Vector2 TableSeat,
    Vector2 Pile,
    Vector2 Bubble,
    Vector2 NameOffset,
    Vector2 ScoreOffset)
{
    /// <summary>
    /// Seat 0 at the bottom, seat 1 at the left, seat 2 at the top, seat 3 at the right. The human's pile and pass
    /// word sit above its score, by its portrait, clear of the fan's end; the top seat's lie beside the portrait,
    /// not over the name under it; the side seats' sit between the name and the fan.
    /// </summary>
    public static readonly SeatLayout[] Table =
    [
        // The human's fan sits a little left of the middle so its last card clears the score beside the portrait.
        new(new(5.55f, -2.55f), new(-0.3f, -2.45f, -1f), 0f, 3.75f, 0.45f, 8f, 0.45f,
            new(0f, -0.95f), new(4.45f, -1.6f), new(3.0f, -1.35f), new(0f, -0.62f), new(-0.85f, 0f)),
        new(new(-5.55f, 2.55f), new(-5.6f, -0.35f, -1f), -90f, 1.45f, 0.3f, 6f, 0.3f,
            new(-1.05f, 0.05f), new(-5.55f, 1.38f), new(-4.15f, 1.85f), new(0f, -0.6f), new(0.85f, 0f)),
        new(new(-2.6f, 2.8f), new(0.7f, 2.95f, -1f), 180f, 1.45f, 0.3f, 6f, 0.3f,
            new(0f, 1.0f), new(-3.65f, 2.75f), new(-2.6f, 1.65f), new(0f, -0.6f), new(0.85f, 0f)),
        new(new(5.55f, 2.55f), new(5.6f, -0.35f, -1f), 90f, 1.45f, 0.3f, 6f, 0.3f,
            new(1.05f, 0.05f), new(5.55f, 1.38f), new(4.15f, 1.85f), new(0f, -0.6f), new(-0.85f, 0f)),
    ];

    /// <summary>The hand curve's control points, local to the holder; later cards lie nearer the viewer.</summary>
    public Vector3[] CurvePoints() =>
    [
        new(-CurveHalfWidth, -CurveRise * 0.25f, 0f),
        new(-CurveHalfWidth / 3f, CurveRise, -0.04f),
        new(CurveHalfWidth / 3f, CurveRise, -0.08f),
        new(CurveHalfWidth, -CurveRise * 0.25f, -0.12f),
    ];
}
