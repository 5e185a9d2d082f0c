/*
 * Spreads the child objects into a fixed fan when the component starts. Layout works from both
 * ends towards the middle child, while Place sets each position and adds each turn.
 */
using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Table;

/// <summary>Fans out the objects under it once: the middle child upright, the others shifted, lowered and turned.</summary>
public sealed class PlayerHand : Component
{
    public Vector3 posShiftby = new(0.2f, 0.1f, -0.0001f);
    public float rotShiftby = 1f;
    public float animTime = 0.1f;
    public Vector3 lastposShiftby;
    public float lastrotShiftby;
    public int Index;

    protected override void Start()
    {
        Layout();
        lastposShiftby = posShiftby;
        lastrotShiftby = rotShiftby;
    }

    public void Layout()
    {
        int n = transform.childCount;
        if (n == 0) return;
        // With n = 5, m is 2: child 0 gets k = 2, so by default (0.4, -0.2, 0.0002) and a turn of
        // -2; child 4 mirrors it at x = -0.4 and +2.
        int m = n / 2;
        if (n > 1)
        {
            for (int i = 0; i < m; i++)
            {
                int k = m - i;
                Place(transform.GetChild(i), new Vector3(k * posShiftby.X, -k * posShiftby.Y, -k * posShiftby.Z), -k * rotShiftby);
            }
        }
        for (int i = n - 1; i >= m + 1; i--)
        {
            int k = i - m;
            Place(transform.GetChild(i), new Vector3(-k * posShiftby.X, -k * posShiftby.Y, -k * posShiftby.Z), k * rotShiftby);
        }
        transform.GetChild(m).localPosition = Vector3.Zero;
    }

    /// <summary>
    /// The position is overwritten but the turn is added, so another Layout tilts the children
    /// further.
    /// </summary>
    static void Place(Transform child, Vector3 position, float turn)
    {
        child.localPosition = position;
        var e = child.localEulerAngles;
        child.localEulerAngles = new Vector3(e.X, e.Y, e.Z + turn);
    }
}
