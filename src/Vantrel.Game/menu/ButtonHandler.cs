using Vantrel.Engine;

namespace Vantrel.Game.Menu;

/// <summary>
/// The short pressed look of an image button: the pressed face and a slightly smaller label for
/// <see cref="animSpeed"/> seconds. A second press while the look is on only schedules another reset, so the
/// label always returns to its size.
/// </summary>
public sealed class ButtonHandler : Component, IPointerDownHandler
{
    public Sprite? normal;
    public Sprite? clicked;
    public int fontScale = 3;
    public float animSpeed = 0.1f;
    public UIImage? spriteRenderer;
    public UIText? mText;

    /// <summary>Whether the pressed look is on. The hover and press faces also change the picture, so the picture alone cannot tell.</summary>
    public bool showsClicked { get; private set; }

    protected override void Start()
    {
        spriteRenderer ??= GetComponent<UIImage>();
        if (mText is null && transform.childCount > 0) mText = transform.GetChild(0).gameObject.GetComponent<UIText>();
    }

    public void OnPointerDown(PointerEventData eventData) => ChangeSprite();

    public void ChangeSprite()
    {
        if (!showsClicked)
        {
            showsClicked = true;
            if (spriteRenderer is not null && clicked is not null) spriteRenderer.sprite = clicked;
            if (mText is not null) mText.fontSize -= fontScale;
        }
        this.PostDelay(animSpeed, ResetSprite);
    }

    public void ResetSprite()
    {
        if (showsClicked && mText is not null) mText.fontSize += fontScale;
        showsClicked = false;
        if (spriteRenderer is not null && normal is not null) spriteRenderer.sprite = normal;
    }
}
