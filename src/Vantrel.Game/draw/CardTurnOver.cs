using Vantrel.Engine;

namespace Vantrel.Game.Draw;

/// <summary>Turns a user-interface card over in place, by the same turn-over as a card on the table.</summary>
public sealed class CardTurnOver : Component
{
    public UIImage? mFront;
    public UIImage? mBack;
    public int mCardState = 1;
    public float mTime = 0.3f;
    public bool isActive;
    public Card? card;

    protected override void Start() => Init();

    /// <summary>Takes child 0 as the back and child 1 as the front when unset, then shows the starting face.</summary>
    public void Init()
    {
        if (mFront is null && transform.childCount > 1)
        {
            mBack = transform.GetChild(0).gameObject.GetComponent<UIImage>();
            mFront = transform.GetChild(1).gameObject.GetComponent<UIImage>();
        }
        if (mFront is null || mBack is null) return;
        FaceTurn.Init(mFront.transform, mBack.transform, mCardState);
    }

    /// <summary>Face up after the delay (times the pace); dropped while a turn-over runs.</summary>
    public void StartFront(float delay)
    {
        if (isActive || mFront is null || mBack is null) return;
        var front = mFront.transform;
        var back = mBack.transform;
        this.PostDelay(GamePace.Factor * delay, () =>
        {
            isActive = true;
            FaceTurn.Up(front, back, mTime, () => isActive = false);
        });
    }

    /// <summary>Face down at once; dropped while a turn-over runs.</summary>
    public void StartBack()
    {
        if (isActive || mFront is null || mBack is null) return;
        isActive = true;
        FaceTurn.Down(mFront.transform, mBack.transform, mTime, () => isActive = false);
    }
}
