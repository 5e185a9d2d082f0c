using Vantrel.Engine;

namespace Vantrel.Game.Table;

/// <summary>A seat's "pass" word in Trix: it shows by the seat for a moment when the seat passes, so a pass is seen.</summary>
public sealed class PassMark : Component
{
    public float showTime = 1.4f;
    public GameObject shown = null!;

    int _shown;

    protected override void Start() => shown.SetActive(false);

    public bool IsShowing => shown.activeSelf;

    public void Show()
    {
        int mine = ++_shown;
        shown.SetActive(true);
        this.PostDelay(showTime * GamePace.Factor, () =>
        {
            if (mine == _shown) shown.SetActive(false);
        });
    }

    public void Hide() => shown.SetActive(false);
}
