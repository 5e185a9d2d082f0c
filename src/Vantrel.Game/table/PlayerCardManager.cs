using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Table;

/// <summary>A card on screen: carries its card and seat, shows whether it may be played, and lets the human drag it.</summary>
public sealed class PlayerCardManager : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler, IComparable<PlayerCardManager>
{
    public Card card = null!;
    public PlayerHolder? player;
    public Vector3 offset;
    public Vector3 cardPosInScreen;
    public Transform? cardTransform;
    public Vector3 curPosition = Vector3.Zero;
    public float offsetYToMove = -1f;
    public float _moveDuration = 0.5f;
    public Ease _moveEase = Ease.Linear;
    public Animator? animator;
    public bool isPlaying { get; private set; }
    public bool goMove;
    public CardTurnOverTrans CardTurnOver = null!;
    public Color dimmed = new(0.5f, 0.5f, 0.55f, 1f);
    /// <summary>Set once the table has taken the card into the trick or the layout; never cleared.</summary>
    public bool OnTable { get; private set; }

    /// <summary>How far, in screen pixels, the pointer may wander between press and release for a click.</summary>
    public const float ClickSlop = 6f;

    Vector2 _pressScreen;
    bool _dragged;

    BoxCollider2D? _collider;

    public BoxCollider2D? Collider => _collider ??= GetComponent<BoxCollider2D>();

    protected override void Start()
    {
        if (Collider is not null) Collider.enabled = false;
        player = transform.parent?.parent?.gameObject.GetComponent<PlayerHolder>() ?? player;
    }

    /// <summary>The card joins a seat's hand; a computer seat's cards never answer the pointer.</summary>
    public void DealtTo(PlayerHolder owner, Card card)
    {
        player = owner;
        SetData(card);
        // The human's hand waits dimmed, like the cards it may not play, until its turn lights the playable ones.
        if (owner.isMainPlayer) setIsPlaying(false);
        else isPlaying = false;
    }

    public void LandOnTable() => OnTable = true;

    public void SetData(Card card)
    {
        this.card = card;
        CardTurnOver.SetCard(card);
    }

    public void setIsPlaying(bool isPlaying)
    {
        this.isPlaying = isPlaying;
        var front = CardTurnOver.Front;
        if (isPlaying)
        {
            if (front is not null) front.color = Color.white;
            if (Collider is not null) Collider.enabled = true;
        }
        else
        {
            if (front is not null) front.color = dimmed;
            // The human's dimmed cards still take a press, to shrug at it.
            if (player is { isMainPlayer: true } && Collider is not null) Collider.enabled = true;
        }
    }

    public void setCanPlayCard(bool canPlay) => setIsPlaying(canPlay);

    public void StartDragAnim() => animator?.SetBool("IsDrag", true);

    public void StopDragAnim() => animator?.SetBool("IsDrag", false);

    /// <summary>Back to where the card was at the press.</summary>
    public void BackToHand()
    {
        var cam = Camera.main;
        if (cam is null) return;
        transform.DOMove(cam.ScreenToWorldPoint(cardPosInScreen), _moveDuration).SetEase(_moveEase);
    }

    /// <summary>Plays this card as the human: the same way for a click, a drop above the line and a key.</summary>
    public void PlayIt()
    {
        goMove = true;
        player?.MoveToTable(this);
    }

    public int CompareTo(PlayerCardManager? other) => other is null ? 1 : card.cardValue.CompareTo(other.card.cardValue);

    /// <summary>A press on one of the human's dimmed cards: a short shrug says it cannot be played now.</summary>
    void RefuseNudge()
    {
        if (player is not { isMainPlayer: true } || goMove || DialogState.IsShown(World) || World.Tweens.IsTweening(transform)) return;
        refusals++;
        transform.DOPunchScale(new Vector3(-0.08f, -0.08f, 0f), 0.25f, 6);
    }

    /// <summary>Presses on this card while it could not be played, for those who check.</summary>
    public int refusals { get; private set; }

    bool Ignored()
    {
        if (!isPlaying) return true;
        var input = World.Input;
        if (input.IsPointerOverUI && input.currentSelectedGameObject is not null) return true;
        return DialogState.IsShown(World);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!isPlaying)
        {
            RefuseNudge();
            return;
        }
        Log.i(" IsDialogShowen =", DialogState.IsShown(World));
        if (Ignored()) return;
        var cam = Camera.main;
        if (cam is null) return;
        cardTransform = transform;
        cardPosInScreen = cam.WorldToScreenPoint(transform.position);
        offset = transform.position - cam.ScreenToWorldPoint(new Vector3(eventData.position, cardPosInScreen.Z));
        // Each press starts afresh: a click must never reuse where an earlier drag let go.
        _pressScreen = eventData.position;
        _dragged = false;
        curPosition = transform.position;
        StartDragAnim();
        if (Collider is not null) Collider.enabled = false;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (Ignored()) return;
        var cam = Camera.main;
        if (cam is null) return;
        if (Vector2.Distance(eventData.position, _pressScreen) > ClickSlop) _dragged = true;
        curPosition = cam.ScreenToWorldPoint(new Vector3(eventData.position, cardPosInScreen.Z)) + offset;
        transform.position = curPosition;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (Ignored()) return;
        StopDragAnim();
        if (Collider is not null) Collider.enabled = true;
        bool clicked = !_dragged && Vector2.Distance(eventData.position, _pressScreen) <= ClickSlop;
        if (clicked || curPosition.Y >= offsetYToMove) PlayIt();
        else
        {
            player?.RePostionCards(this);
        }
    }
}
