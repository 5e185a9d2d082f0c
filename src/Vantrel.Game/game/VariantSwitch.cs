using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Game;

/// <summary>
/// One of the mode dialog's two switches under the modes, partnership or doubling: a click or its key (P, D)
/// flips it, and the choice is kept for the next game.
/// </summary>
public sealed class VariantSwitch : Component, IPointerClickHandler
{
    static readonly Color Ink = Color.Hex("#FFF3D6");
    static readonly Color OffTint = new(0.55f, 0.55f, 0.6f, 1f);

    public bool doubling;
    public TextMesh label = null!;
    public SpriteRenderer face = null!;

    /// <summary>Adds the two switches below the mode dialog's panel; they slide with it.</summary>
    public static void AddTo(Transform dialog, DialogsArt art)
    {
        for (int i = 0; i < 2; i++)
        {
            var pill = new GameObject(i == 0 ? "Partnership" : "Doubling", dialog);
            // Right to left: partnership first, on the right.
            pill.transform.localPosition = new Vector3(i == 0 ? 1.15f : -1.15f, -DialogsLayout.ModePanel.Y / 2f - 0.45f, -0.1f);
            var face = pill.AddComponent<SpriteRenderer>();
            face.sprite = art.BannerPanel;
            face.sortingOrder = DialogsLayout.PanelOrder + 10;
            pill.AddComponent<BoxCollider2D>().size = DialogsLayout.Banner;
            var toggle = pill.AddComponent<VariantSwitch>();
            toggle.doubling = i == 1;
            toggle.face = face;
            toggle.label = DialogsBuilder.Label(pill.transform, "label", "", new Vector3(0f, 0f, -0.01f), 0.28f, Ink, DialogsLayout.PanelOrder + 11);
            toggle.Show();
        }
    }

    static Trix.GameVariants Current => GameAssets.Instance?.variants ?? default;

    public bool IsOn => doubling ? Current.Doubling : Current.Partnership;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!DialogsPanel.Accepts(this)) return;
        Flip();
        DialogState.Click();
    }

    protected override void Update()
    {
        if (gameObject.GetComponentInParent<DialogsPanel>() is not { isOpen: true }) return;
        if (World.Input.GetKeyDown(doubling ? Key.D : Key.P))
        {
            Flip();
            DialogState.Click();
        }
    }

    void Flip()
    {
        var now = Current;
        var next = doubling ? now with { Doubling = !now.Doubling } : now with { Partnership = !now.Partnership };
        GameAssets.Instance?.StoreVariants(World.Prefs, next);
        Show();
    }

    /// <summary>The name and the state as words ("شراكة: نعم"), bright when on, dimmed when off.</summary>
    public void Show()
    {
        var texts = VariantTexts.Current;
        string name = doubling ? texts.Doubling : texts.Partnership;
        label.text = (IsOn ? texts.On : texts.Off) + " :" + name;
        face.color = IsOn ? Color.white : OffTint;
        label.color = IsOn ? Ink : Ink.WithAlpha(0.8f);
    }
}
