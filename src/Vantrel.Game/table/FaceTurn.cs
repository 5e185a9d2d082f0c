using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Table;

/// <summary>
/// The one turn-over of a card with two faces, for a card on the table and a card drawn as a user-interface
/// element alike: the visible face turns edge-on, then the other face turns into view.
/// </summary>
public static class FaceTurn
{
    public static readonly Vector3 EdgeOn = new(0, 90, 0);

    /// <summary>The starting position: face down unless <paramref name="cardState"/> is 0.</summary>
    public static void Init(Transform front, Transform back, int cardState)
    {
        bool faceDown = cardState != 0;
        front.localEulerAngles = faceDown ? EdgeOn : Vector3.Zero;
        back.localEulerAngles = faceDown ? Vector3.Zero : EdgeOn;
    }

    /// <summary>
    /// Face up: the back folds over <paramref name="time"/>, is hidden, and the front unfolds over the same time.
    /// <paramref name="halfway"/> runs as the front starts to turn in.
    /// </summary>
    public static Sequence Up(Transform front, Transform back, float time, Action halfway)
    {
        Kill(front, back);
        var turn = DOTween.Sequence();
        turn.Append(back.DORotate(EdgeOn, time));
        turn.AppendCallback(() =>
        {
            back.gameObject.SetActive(false);
            halfway();
        });
        turn.Append(front.DORotate(Vector3.Zero, time));
        return turn;
    }

    /// <summary>Face down: the back is shown, the front folds, and the back unfolds; <paramref name="halfway"/> as it starts to.</summary>
    public static Sequence Down(Transform front, Transform back, float time, Action halfway)
    {
        Kill(front, back);
        back.gameObject.SetActive(true);
        var turn = DOTween.Sequence();
        turn.Append(front.DORotate(EdgeOn, time));
        turn.AppendCallback(halfway);
        turn.Append(back.DORotate(Vector3.Zero, time));
        return turn;
    }

    // A face still finishing the last turn-over takes the new one from where it is.
    static void Kill(Transform front, Transform back)
    {
        var tweens = front.gameObject.World.Tweens;
        tweens.Kill(front);
        tweens.Kill(back);
    }
}
