using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Table;

/// <summary>Turns a card over in place: the visible face turns edge-on, then the other face turns into view.</summary>
public sealed class CardTurnOverTrans : Component
{
    public GameObject mFront = null!;
    public GameObject mBack = null!;
    public int mCardState = 1;
    public float mTime = 0.3f;
    public bool isActive;
    public Card? card;

    public SpriteRenderer? Front => mFront?.GetComponent<SpriteRenderer>();

    protected override void Start() => Init();

    /// <summary>The starting face: up when mCardState is 0, down otherwise.</summary>
    public void Init() => FaceTurn.Init(mFront.transform, mBack.transform, mCardState);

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
            FaceTurn.Up(mFront.transform, mBack.transform, mTime, () => isActive = false);
        });
    }

    /// <summary>Face down at once; dropped while a turn-over runs.</summary>
    public void StartBack()
    {
        if (isActive) return;
        isActive = true;
        FaceTurn.Down(mFront.transform, mBack.transform, mTime, () => isActive = false);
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
