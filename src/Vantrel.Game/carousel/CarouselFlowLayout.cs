using System.Numerics;

namespace Vantrel.Game.Carousel;

/// <summary>Cells on a horizontal ring seen from the front, with a gap at its back; always wraps.</summary>
public sealed class CarouselFlowLayout : CollectionViewLayout
{
    public float m_width = 10f;
    public float m_depth = 10f;
    public double Angle;

    public override bool IndexWrap => true;

    public override void PreLayout(List<object>? data, List<iCollectionViewCell> cells, bool dragging) => Angle = RingAngle(Math.Min(cells.Count, TotalCellsNeeded));

    /// <summary>The angle between two slots of a ring for n cells: about a third more slots than cells.</summary>
    public static double RingAngle(int n) => 2 * Math.PI / (n + (n % 2 == 1 ? 1 : 0) + n / 3);

    public override Vector3 Position(float indexOffset, int cellIndex)
    {
        double a = Angle * indexOffset;
        return new Vector3((float)(Math.Sin(a) * m_width), 0f, (float)(m_depth - Math.Cos(a) * m_depth));
    }

    public override Vector3 EulerAngle(float indexOffset, int cellIndex) => Vector3.Zero;

    public override Vector3 Scale(float indexOffset, int cellIndex) => Vector3.One;
}
