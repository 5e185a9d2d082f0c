using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game;

/// <summary>Turns a card over in place: the visible face turns edge-on, then the other face turns into view.</summary>
public sealed class CardTurnOverTrans : Component
{
    static readonly Vector3 EdgeOn = new(0, 90, 0);

    public GameObject mFront = null!;
    public GameObject mBack = null!;
    public int mCardState = 1;
    public float mTime = 0.3f;
    public bool isActive;
    public Card? card;

    public SpriteRenderer? Front => mFront?.GetComponent<SpriteRenderer>();

    protected override void Start() => Init();

    /// <summary>The starting face: up when mCardState is 0, down otherwise.</summary>
    public void Init()
    {
        bool faceDown = mCardState != 0;
        mFront.transform.localEulerAngles = faceDown ? EdgeOn : Vector3.Zero;
        mBack.transform.localEulerAngles = faceDown ? Vector3.Zero : EdgeOn;
    }

    public void SetCard(Card card)
    {
        this.card = card;
        var front = Front;
        if (front is not null) front.sprite = card.img;
    }

    /// <summary>Face up after the delay (times the pace); dropped while a turn-over runs.</summary>
    public void StartFront(float delay)
    {
        if (isActive) return;
        this.PostDelay(GamePace.Factor * delay, () =>
        {
            isActive = true;
            var turn = DOTween.Sequence();
            turn.Append(mBack.transform.DORotate(EdgeOn, mTime));
            turn.AppendCallback(() =>
            {
                mBack.SetActive(false);
                isActive = false;
            });
            turn.Append(mFront.transform.DORotate(Vector3.Zero, mTime));
        });
    }

    /// <summary>Face down at once; dropped while a turn-over runs.</summary>
    public void StartBack()
    {
        if (isActive) return;
        mBack.SetActive(true);
        isActive = true;
        var turn = DOTween.Sequence();
        turn.Append(mFront.transform.DORotate(EdgeOn, mTime));
        turn.AppendCallback(() => isActive = false);
        turn.Append(mBack.transform.DORotate(Vector3.Zero, mTime));
    }

    /// <summary>Face up as part of the caller's sequence; the face ends at the given world rotation.</summary>
    public Sequence StartFrontAnim(float t, Vector3 rotation)
    {
        isActive = true;
        var turn = DOTween.Sequence();
        turn.Append(mBack.transform.DORotate(new Vector3(rotation.X, 90, rotation.Z), t));
        turn.Append(mFront.transform.DORotate(rotation, t));
        turn.OnComplete(() =>
        {
            mBack.SetActive(false);
            isActive = false;
        });
        return turn;
    }
}
