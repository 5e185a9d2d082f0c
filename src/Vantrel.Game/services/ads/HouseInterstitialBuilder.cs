using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Services.Ads;

/// <summary>
/// Builds the house interstitial on a canvas above every dialog: a dark veil over the whole screen and, on it,
/// a card with the heading, the tip at the right (where a right-to-left reader starts), the cards it speaks of
/// at the left, and the button that closes it.
/// </summary>
public static class HouseInterstitialBuilder
{
    public const int SortingOrder = 40;
    public const float TipFontSize = 44f;
    public const float TipWidth = 600f;

    static readonly Vector2 CardSize = new(1000, 540);
    static readonly Color Veil = Color.Hex("#04100B").WithAlpha(0.9f);
    static readonly Color HintInk = DialogArt.Cream.WithAlpha(0.7f);
    const float PictureScale = 0.78f;

    public static HouseInterstitialView Build(World world, ServiceTexts.Tip tip, ServiceTexts texts)
    {
        world.MakeCurrent();
        var canvas = DialogKit.Canvas("HouseInterstitial", SortingOrder);
        var group = canvas.AddComponent<CanvasGroup>();
        var view = canvas.AddComponent<HouseInterstitialView>();
        view.group = group;
        view.boardUp = AdCover.Of(world);

        // The veil takes every click, so nothing under the card reacts, and a click anywhere closes it.
        var veil = DialogKit.Fill(canvas.transform, "Veil");
        veil.AddComponent<UIImage>().color = Veil;
        var anywhere = veil.AddComponent<Button>();
        anywhere.transition = ButtonTransition.None;
        anywhere.onClick.AddListener(view.Close);

        var panel = DialogKit.Panel(canvas.transform, "Card", DialogKit.Center, new Vector2(0, 16), CardSize);
        // A click on the card closes it too: the veil behind takes it.
        panel.raycastTarget = false;
        var card = panel.transform;
        var title = DialogKit.Label(card, "title", texts.Label("tipTitle"), 52, DialogArt.Gold, TextAlign.Center,
            DialogKit.Top, new Vector2(0, -22), new Vector2(720, 64));
        title.shadow = true;
        var rule = DialogKit.Place(card, "rule", DialogKit.Top, new Vector2(0, -96), new Vector2(CardSize.X - 120, 2)).AddComponent<UIImage>();
        rule.color = DialogArt.Gold.WithAlpha(0.6f);
        rule.raycastTarget = false;

        AddPictures(card, tip.Cards);
        var text = DialogKit.Label(card, "tip", ArabicWrap.Shape(tip.Text, TipWidth, TipFontSize, world.TextMeasurer), TipFontSize,
            DialogArt.Cream, TextAlign.Right, DialogKit.Center, new Vector2(150, 0), new Vector2(TipWidth + 20, 330));
        text.lineSpacing = 1.3f;
        view.tipText = text;

        DialogKit.Button(card, "tipClose", texts.Label("close"), DialogKit.Bottom, new Vector2(0, 26), new Vector2(220, 62),
            ButtonColor.Gold, view.Close);
        // Below the board's frame, which ends 35 units above the bottom.
        var hint = DialogKit.Label(canvas.transform, "hint", texts.Label("hint"), 24, HintInk, TextAlign.Center,
            DialogKit.Bottom, new Vector2(0, 2), new Vector2(900, 32));
        hint.raycastTarget = false;
        return view;
    }

    /// <summary>Up to three card faces, fanned out from the left third of the card.</summary>
    static void AddPictures(Transform card, IReadOnlyList<string> cards)
    {
        var faces = cards.Select(CardArt.Face).OfType<Sprite>().Take(3).ToList();
        var size = new Vector2(CardArt.Width, CardArt.Height) * PictureScale;
        float spread = 64f;
        float first = -(faces.Count - 1) * spread / 2f;
        for (int i = 0; i < faces.Count; i++)
        {
            var position = new Vector2(-300 + first + i * spread, 4 - (i - (faces.Count - 1) / 2f) * 18f);
            // A soft shadow under each card lifts it off the panel.
            var shade = DialogKit.Place(card, "shadow" + i, DialogKit.Center, position + new Vector2(6, -8), size).AddComponent<UIImage>();
            shade.color = new Color(0, 0, 0, 0.35f);
            shade.cornerRadius = 12f;
            shade.raycastTarget = false;
            var picture = DialogKit.Place(card, "card" + i, DialogKit.Center, position, size).AddComponent<UIImage>();
            picture.sprite = faces[i];
            picture.preserveAspect = true;
            picture.raycastTarget = false;
        }
    }
}
