using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Game;

/// <summary>
/// Asks the human whether to double a card: the card shown on one tile, "no" on the other. A click on a tile,
/// or Enter (double) and Escape (no), answers once; the dialog then slides away.
/// </summary>
public sealed class DoubleQuestion : Component
{
    public SpriteRenderer cardFace = null!;
    public GameObject yes = null!, no = null!;
    Action<bool>? _answer;

    public bool IsAsking => _answer is not null;

    public static void Build(Transform parent, DialogsArt art)
    {
        var texts = VariantTexts.Current;
        var dialog = DialogsBuilder.Dialog(parent, "DoubleQuestion", art.ComplexPanel, DialogsLayout.ComplexPanel, texts.DoubleQuestion);
        var question = dialog.AddComponent<DoubleQuestion>();
        // Right to left: doubling first, on the right, with the card on it.
        question.yes = Tile(dialog.transform, "Double", DialogsLayout.TileStep / 2f, art, texts.Double);
        question.no = Tile(dialog.transform, "NoDouble", -DialogsLayout.TileStep / 2f, art, texts.NoDouble);
        var face = new GameObject("card", question.yes.transform);
        face.transform.localPosition = new Vector3(0f, 0.22f, -0.01f);
        question.cardFace = face.AddComponent<SpriteRenderer>();
        question.cardFace.sortingOrder = DialogsLayout.PanelOrder + 11;
        question.yes.AddComponent<DoubleAnswer>().doubles = true;
        question.no.AddComponent<DoubleAnswer>();
    }

    static GameObject Tile(Transform dialog, string name, float x, DialogsArt art, string label)
    {
        var tile = DialogsBuilder.Button(dialog, name, new Vector3(x, DialogsLayout.TilesY, -0.1f), DialogsLayout.Tile, art.Tile);
        DialogsBuilder.AddLabel(tile, DialogsBuilder.Label(tile.transform, "name", label, new Vector3(0f, -0.6f, -0.01f), 0.34f, Color.Hex("#3A2606"), DialogsLayout.PanelOrder + 12));
        return tile;
    }

    /// <summary>Shows the card and waits for the answer.</summary>
    public void Ask(Sprite? card, Action<bool> answer)
    {
        _answer = answer;
        cardFace.sprite = card;
        cardFace.enabled = card is not null;
        if (card is not null) cardFace.transform.localScale = new Vector3(1.05f / card.Size.Y);
        DialogState.SetShown(true);
        Panel.Show();
    }

    public void Answer(bool doubles)
    {
        var answer = _answer;
        if (answer is null || !Panel.isOpen) return;
        _answer = null;
        DialogState.Click();
        DialogState.SetShown(false);
        Panel.Hide();
        answer(doubles);
    }

    DialogsPanel Panel => GetComponent<DialogsPanel>()!;

    protected override void Update()
    {
        if (!IsAsking) return;
        var input = World.Input;
        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.D)) Answer(true);
        else if (input.GetKeyDown(Key.Escape) || input.GetKeyDown(Key.N)) Answer(false);
    }

    protected override void OnDestroy() => _answer = null;
}
