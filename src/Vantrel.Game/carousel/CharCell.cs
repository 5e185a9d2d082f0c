using Vantrel.Engine;

namespace Vantrel.Game.Carousel;

/// <summary>A carousel cell showing one character: portrait and name; tapping it starts the game with that character.</summary>
public sealed class CharCell : iCollectionViewCell
{
    public const string Nib = "CharCell";

    /// <summary>Drawing order of the cell in front; cells further from the front draw below it.</summary>
    public const int FrontOrder = 60;

    public SpriteRenderer m_renderer = null!;
    public TextMesh text = null!;
    public SpriteRenderer? frame;
    public int index;
    public bool isSelected;

    public override string NibName => Nib;

    public Player? Character => Data as Player;

    public override void SetData(object? item)
    {
        base.SetData(item);
        if (item is not Player player) return;
        m_renderer.sprite = CharacterPortraits.IsCast(player.CharName)
            ? CharacterPortraits.For(player.CharName, CharCellBuilder.PortraitPixels)
            : player.CharImage;
        text.text = player.CharName;
    }

    public override void OnActive() { }

    public override void OnSelected(Action<object, EventArgs>? callback)
    {
        if (isSelected) return;
        var assets = GameAssets.Instance;
        if (assets is not null) assets.selectedPlayer = index;
        Log.i("OnSelected", Character?.CharName ?? "");
        Log.i("OnSelected", assets?.background?.Name ?? "none");
        GameManager.Instance?.LoadNext();
        DialogState.Click();
        isSelected = true;
    }

    public override void OnCellDestroy()
    {
        base.OnCellDestroy();
        isSelected = false;
    }

    protected override void Update() => index = Index;

    /// <summary>Nearer the front draws on top, whatever the layout does with depth, and cells further back are dimmer.</summary>
    protected override void LateUpdate()
    {
        float away = Math.Abs(FlowIndexOffset);
        int order = FrontOrder - 3 * Math.Min(15, (int)MathF.Round(away * 2f));
        if (frame is not null && frame.sortingOrder != order) frame.sortingOrder = order;
        if (m_renderer.sortingOrder != order + 1) m_renderer.sortingOrder = order + 1;
        if (text.sortingOrder != order + 2) text.sortingOrder = order + 2;
        float light = 1f - 0.45f * Math.Min(1f, away / 2.5f);
        var tint = new Color(light, light, light, 1f);
        if (frame is not null && frame.color != tint) frame.color = tint;
        if (m_renderer.color != tint) m_renderer.color = tint;
    }
}
