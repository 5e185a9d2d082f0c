using System.Collections;
using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game;

/// <summary>Turns a user-interface card over in place: the visible face turns edge-on, then the other face turns into view.</summary>
public sealed class CardTurnOver : Component
{
    static readonly Vector3 EdgeOn = new(0, 90, 0);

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
        bool faceDown = mCardState != 0;
        mFront.transform.localEulerAngles = faceDown ? EdgeOn : Vector3.Zero;
        mBack.transform.localEulerAngles = faceDown ? Vector3.Zero : EdgeOn;
    }

    /// <summary>Face up after the delay (times the pace); dropped while a turn-over runs.</summary>
    public void StartFront(float delay)
    {
        if (isActive || mFront is null || mBack is null) return;
        StartCoroutine(Front(GamePace.Factor * delay, mFront, mBack));
    }

    /// <summary>Face down at once; dropped while a turn-over runs.</summary>
    public void StartBack()
    {
        if (isActive || mFront is null || mBack is null) return;
        StartCoroutine(Back(mFront, mBack));
    }

    IEnumerator Front(float wait, UIImage front, UIImage back)
    {
        if (wait > 0f) yield return new WaitForSeconds(wait);
        isActive = true;
        Turn(back, EdgeOn);
        yield return HalfTurn();
        Turn(front, Vector3.Zero);
        back.gameObject.SetActive(false);
        isActive = false;
    }

    IEnumerator Back(UIImage front, UIImage back)
    {
        back.gameObject.SetActive(true);
        isActive = true;
        Turn(front, EdgeOn);
        yield return HalfTurn();
        Turn(back, Vector3.Zero);
        isActive = false;
    }

    /// <summary>Waits frame by frame until more than one half-turn of frame time has passed.</summary>
    IEnumerator HalfTurn()
    {
        float elapsed = 0f;
        while (elapsed <= mTime)
        {
            yield return null;
            elapsed += World.deltaTime;
        }
    }

    void Turn(UIImage face, Vector3 to)
    {
        // A face still finishing the last turn-over takes the new one from where it is.
        World.Tweens.Kill(face.transform);
        face.transform.DORotate(to, mTime);
    }
}
