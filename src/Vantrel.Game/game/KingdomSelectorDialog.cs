/*
 * Prepares a contract dialog's buttons from the list of played contracts, then hands showing and
 * hiding to the DialogsPanel on the same object. Button state is recomputed at each Show, so a
 * contract missing from the list becomes live again.
 */
using Vantrel.Engine;
using KingdomType = Vantrel.Game.Table.KingdomManager.KingdomType;

namespace Vantrel.Game.Game;

/// <summary>A contract dialog: one button per contract of its mode, those already played dimmed and inert.</summary>
public sealed class KingdomSelectorDialog : Component
{
    /// <summary>
    /// A dialog may leave unused buttons null; CheckButton skips them.
    /// </summary>
    public GameObject? Ltoosh, KingOfHearts, Queens, Diamonds, Trix, Complex;
    public KingdomManager.GameType gameType = KingdomManager.GameType.Kingdoms;
    public Color dimmed = new(0.38f, 0.38f, 0.42f, 0.55f);

    public void Show(List<KingdomType> played)
    {
        if (gameType == KingdomManager.GameType.Complex)
        {
            CheckButton(Trix, played.Contains(KingdomType.Trix));
            CheckButton(Complex, played.Contains(KingdomType.Complex));
        }
        else
        {
            CheckButton(Trix, played.Contains(KingdomType.Trix));
            CheckButton(Ltoosh, played.Contains(KingdomType.Ltoosh));
            CheckButton(KingOfHearts, played.Contains(KingdomType.KingOfHearts));
            CheckButton(Queens, played.Contains(KingdomType.Queens));
            CheckButton(Diamonds, played.Contains(KingdomType.Diamonds));
        }
        // Comes last, so the buttons already have their state when the panel is told to show.
        Panel.Show();
    }

    public void Hide() => Panel.Hide();

    /// <summary>
    /// Adds the panel on first use, so even Hide before any Show creates one.
    /// </summary>
    DialogsPanel Panel => GetComponent<DialogsPanel>() ?? gameObject.AddComponent<DialogsPanel>();

    /// <summary>A played contract's button takes no press and wears the dimmed tint; any other is live and untinted.</summary>
    public void CheckButton(GameObject? button, bool played)
    {
        if (button is null) return;
        var box = button.GetComponent<BoxCollider2D>();
        if (box is not null) box.enabled = !played;
        var tint = played ? dimmed : Color.white;
        // A DialogsButton takes the tint itself; the sprite's colour is set directly only where
        // there is none.
        var look = button.GetComponent<DialogsButton>();
        if (look is not null) look.SetTint(tint);
        else if (button.GetComponent<SpriteRenderer>() is { } face) face.color = tint;
    }
}
