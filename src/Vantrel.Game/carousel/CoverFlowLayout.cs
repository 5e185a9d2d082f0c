/*
 * Places each cell from its offset alone: within one step of the front it blends depth and angle
 * between centre and side values, and further out it holds both fixed.
 */
using System.Numerics;

namespace Vantrel.Game.Carousel;

/// <summary>A centre card facing the viewer; the side cards turned about the vertical axis and stacked close together.</summary>
public class CoverFlowLayout : CollectionViewLayout
{
    public float m_sideGaps = 0.2f;
    public float m_centralGap = 1f;
    public float m_sideDepth;
    public float m_centralDepth = 1f;
    public float m_sideAngles = 90f;
    public bool m_wrap;

    public override bool IndexWrap => m_wrap;

    public override Vector3 Position(float indexOffset, int cellIndex)
    {
        float o = indexOffset;
        // With the default fields, offset 0.5 gives x 0.5 and depth 0.5, halfway from centre to
        // side.
        if (o > -1 && o < 1)
            return new Vector3(o * m_centralGap, 0f, m_centralDepth - Math.Abs(o) * (m_centralDepth - m_sideDepth));
        // Beyond the centre only m_sideGaps separates neighbours: offsets 2 and 3 stand at x 1.4
        // and 1.6.
        return new Vector3(m_sideGaps * o + Math.Sign(o) * m_centralGap, 0f, m_sideDepth);
    }

    public override Vector3 EulerAngle(float indexOffset, int cellIndex)
    {
        float o = indexOffset;
        if (o > -1 && o < 1) return new Vector3(0f, o * m_sideAngles, 0f);
        return new Vector3(0f, Math.Sign(o) * m_sideAngles, 0f);
    }

    public override Vector3 Scale(float indexOffset, int cellIndex) => Vector3.One;
}
