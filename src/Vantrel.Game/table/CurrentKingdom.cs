using Vantrel.Engine;

namespace Vantrel.Game.Table;

/// <summary>The banner at the table that names the contract in force and shows its picture.</summary>
public sealed class CurrentKingdom : Component
{
    [ThreadStatic] static CurrentKingdom? _instance;
    public static CurrentKingdom? Instance { get => _instance; private set => _instance = value; }

    public List<KingdomHolder> allKingdoms = new();
    public SpriteRenderer? image;
    public TextMesh? text;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void setKigdom(KingdomManager.KingdomType type)
    {
        var holder = Find(type);
        if (holder is null) return;
        if (image is not null) image.sprite = holder.image;
        if (text is not null) text.text = holder.name;
    }

    /// <summary>The shown name of a contract; empty when the banner has no entry for it.</summary>
    public string getKingdomName(KingdomManager.KingdomType type) => Find(type)?.name ?? "";

    KingdomHolder? Find(KingdomManager.KingdomType type)
    {
        foreach (var holder in allKingdoms)
            if (holder.type == type) return holder;
        return null;
    }
}
