/*
 * Gives each data index a repeatable random shift and tilt for the left pile and another for the
 * right. PreLayout draws them before the base class asks for positions, and redraws when the item
 * count changes or ReRandom is set. Position and EulerAngle then blend from the tidy centre to the
 * index's place in a pile as its offset goes from 0 to 1 or -1.
 */
using System.Numerics;

namespace Vantrel.Game.Carousel;

/// <summary>A centre sheet with untidy piles to its left and right; the mess is the same at every run.</summary>
public sealed class MessyPaperFlowLayout : CollectionViewLayout
{
    public Vector3 m_positionOffsetScale = Vector3.One;
    public float m_rotationOffsetScale = 20f;
    public Vector3 m_leftPosition;
    public Vector3 m_rightPosition;
    public Vector3 m_centralPosition;
    public Random? m_random;
    public readonly List<Vector3> m_positionOffsetsLeft = new();
    public readonly List<float> m_rotationOffsetsLeft = new();
    public readonly List<Vector3> m_positionOffsetsRight = new();
    public readonly List<float> m_rotationOffsetsRight = new();
    public bool ReRandom;

    public override void PreLayout(List<object>? data, List<iCollectionViewCell> cells, bool dragging)
    {
        int count = data?.Count ?? 0;
        // The four lists are filled together, so one length stands for all. A change to either
        // offset scale shows only after ReRandom is set.
        if (count == m_positionOffsetsLeft.Count && !ReRandom) return;
        m_positionOffsetsLeft.Clear();
        m_positionOffsetsRight.Clear();
        m_rotationOffsetsLeft.Clear();
        m_rotationOffsetsRight.Clear();
        // Its own generator, seeded with 0: the piles never take a draw from the game's stream.
        m_random = new Random(0);
        float spread = Math.Abs(m_rotationOffsetScale);
        for (int i = 0; i < count; i++)
        {
            // Each component is drawn from [0, 1) before scaling, so a positive scale shifts
            // sheets one way only.
            m_positionOffsetsLeft.Add(Draw3() * m_positionOffsetScale);
            m_positionOffsetsRight.Add(Draw3() * m_positionOffsetScale);
            if (spread <= 2)
            {
                m_rotationOffsetsLeft.Add(0);
                m_rotationOffsetsRight.Add(0);
            }
            else
            {
                // Next excludes its upper bound: a scale of 20 gives k = 10 and whole degrees from
                // -10 to 9.
                int k = (int)(spread / 2);
                m_rotationOffsetsLeft.Add(m_random.Next(-k, k));
                m_rotationOffsetsRight.Add(m_random.Next(-k, k));
            }
        }
        ReRandom = false;
    }

    Vector3 Draw3() => new((float)m_random!.NextDouble(), (float)m_random.NextDouble(), (float)m_random.NextDouble());

    Vector3 OffsetLeft(int i) => i >= 0 && i < m_positionOffsetsLeft.Count ? m_positionOffsetsLeft[i] : Vector3.Zero;

    Vector3 OffsetRight(int i) => i >= 0 && i < m_positionOffsetsRight.Count ? m_positionOffsetsRight[i] : Vector3.Zero;

    public override Vector3 Position(float o, int i)
    {
        Vector3 L = m_leftPosition + OffsetLeft(i), R = m_rightPosition + OffsetRight(i), C = m_centralPosition;
        // The blend meets the resting x at 1 and -1 when R.X is not negative and L.X not positive:
        // with C.X = 0 and L.X = -3, offset -0.5 gives -1.5.
        float x = o >= 1 ? R.X
            : o <= -1 ? L.X
            : o == 0 ? C.X
            : o > 0 ? C.X + (Math.Abs(R.X) - C.X) * o
            : C.X + (Math.Abs(L.X) + C.X) * o;
        float y = o >= 1 ? R.Y
            : o <= -1 ? L.Y
            : o == 0 ? C.Y
            : o > 0 ? C.Y + Math.Abs(o) * (R.Y - C.Y)
            : C.Y + Math.Abs(o) * (L.Y - C.Y);
        // Depth in a pile grows by 0.001 per step, which keeps its sheets apart; the z of the pile
        // positions and their shifts is not used.
        float z = Math.Abs(o) >= 1 ? Math.Abs(o) * 0.001f : C.Z - Math.Abs(o) * (C.Z - 0.001f);
        return new Vector3(x, y, z);
    }

    public override Vector3 EulerAngle(float o, int i)
    {
        float right = i >= 0 && i < m_rotationOffsetsRight.Count ? m_rotationOffsetsRight[i] : 0f;
        float left = i >= 0 && i < m_rotationOffsetsLeft.Count ? m_rotationOffsetsLeft[i] : 0f;
        float r = o >= 1 ? right : o <= -1 ? left : o == 0 ? 0f : o > 0 ? Math.Abs(o) * right : Math.Abs(o) * left;
        return new Vector3(0f, 0f, r);
    }

    public override Vector3 Scale(float indexOffset, int cellIndex) => Vector3.One;
}
