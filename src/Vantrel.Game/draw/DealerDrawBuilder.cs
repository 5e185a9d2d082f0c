using System.Numerics;
using System.Text.Json;
using Vantrel.Engine;

namespace Vantrel.Game.Draw;

/// <summary>Builds the dealer draw: a panel on its own canvas with a line of text and four face-down cards.</summary>
public static class DealerDrawBuilder
{
    /// <summary>Above the table, under the score board and the other dialogs.</summary>
    public const int SortingOrder = 10;

    public const int CardCount = 4;

    static readonly Vector2 PanelSize = new(660, 310);
    static readonly Vector2 CardSize = new(120, 174);
    const float CardStep = 146f;
    const float RowY = -22f;

    /// <summary>Adds the draw under <paramref name="parent"/>; it waits, parked above the screen, for <see cref="DealerDraw.Show"/>.</summary>
    public static DealerDraw Build(Transform parent, Sprite back)
    {
        var canvas = DialogKit.Canvas("DealerDrawCanvas", SortingOrder, parent);
        var backdrop = DialogKit.Backdrop(canvas.transform);
        var root = DialogKit.Fill(canvas.transform, "DealerDraw");
        var panel = DialogKit.Panel(root.transform, "Panel", DialogKit.Center, new Vector2(0, 10), PanelSize);
        DialogKit.Label(panel.transform, "title", Title(), 32, DialogArt.Gold, TextAlign.Center,
            DialogKit.Top, new Vector2(0, -16), new Vector2(PanelSize.X - 60, 48));

        // Drawn before the row, so it shows as a frame around the winning card.
        var mark = DialogKit.Place(panel.transform, "winner", DialogKit.Center, Vector2.Zero, CardSize + new Vector2(16, 16));
        var markImage = mark.AddComponent<UIImage>();
        markImage.color = DialogArt.Gold;
        markImage.cornerRadius = 14f;
        markImage.raycastTarget = false;

        var row = DialogKit.Place(panel.transform, "cards", DialogKit.Center, new Vector2(0, RowY),
            new Vector2(CardStep * CardCount, CardSize.Y));
        for (int i = 0; i < CardCount; i++) Card(row.transform, i, back);

        var slide = root.AddComponent<SlidingPanel>();
        slide.Canvas = canvas;
        slide.backdrop = backdrop;
        var draw = root.AddComponent<DealerDraw>();
        draw.slide = slide;
        draw.row = row.transform;
        draw.winnerMark = mark;
        root.anchoredPosition = new Vector2(0, Canvas.DefaultReferenceResolution.Y + SlidingPanel.ParkMargin);
        return draw;
    }

    static void Card(Transform row, int index, Sprite back)
    {
        float x = (index - (CardCount - 1) / 2f) * CardStep;
        var card = DialogKit.Place(row, "card" + index, DialogKit.Center, new Vector2(x, 0), CardSize);
        // An invisible hit area: the faces fold to nothing mid-turn, the card's place does not.
        var hit = card.AddComponent<UIImage>();
        hit.color = Color.clear;
        Face(card.transform, "back", back);
        Face(card.transform, "front", back);
        var turnOver = card.AddComponent<CardTurnOver>();
        turnOver.mCardState = 1;
        var selector = card.AddComponent<KingdonSelector>();
        var button = card.AddComponent<Button>();
        button.transition = ButtonTransition.Scale;
        button.onClick.AddListener(() => selector.OnCardClick(true));
    }

    static void Face(Transform card, string name, Sprite sprite)
    {
        var face = DialogKit.Fill(card, name);
        var image = face.AddComponent<UIImage>();
        image.sprite = sprite;
        image.preserveAspect = true;
        image.raycastTarget = false;
        face.AddComponent<UIFaceFold>();
    }

    static string Title()
    {
        if (TextsFile.Section("ar", "draw") is { ValueKind: JsonValueKind.Object } section
            && section.TryGetProperty("title", out var line) && line.ValueKind == JsonValueKind.String)
            return (line.GetString() ?? "").FixAr(false, false);
        return "";
    }
}
