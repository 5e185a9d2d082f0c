using Vantrel.Engine;

namespace Vantrel.Game.Game;

/// <summary>The table's dialogs controller: seats the characters when the table opens and slides the selection dialogs.</summary>
public sealed class UIManager : Component
{
    [ThreadStatic] static UIManager? _instance;
    public static UIManager? Instance { get => _instance; private set => _instance = value; }

    public SpriteRenderer? GB;
    public PlayersHandler players = null!;
    public GameObject selectGameDialog = null!;
    public KingdomSelectorDialog selectKingdomDialog = null!;
    public KingdomSelectorDialog selectComTypeDialog = null!;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        var background = GameAssets.Instance?.background;
        if (background is not null && GB is not null) GB.sprite = background;
        GameStart();
    }

    /// <summary>The human's character at seat 0; seats 1 to 3 draw the others at random, none twice.</summary>
    public void GameStart()
    {
        var seated = SeatCharacters.Choose(DialogsCharacters.All(), GameAssets.Instance?.selectedPlayer ?? 0, World.Random);
        for (int i = 0; i < seated.Count; i++) Seat(i, seated[i]);
        // A kept game sits its own characters down again; a name no longer known keeps the one just drawn.
        if (KingdomManager.Of(this)?.resume is { } kept) SavedSeats.Dress(players, kept.Characters);
        else if (KingdomManager.Of(this)?.shown is { } point) SavedSeats.Dress(players, point.Plays.Characters);
    }

    void Seat(int index, Player character)
    {
        var seat = players.players[index];
        if (seat is null) return;
        DialogsCharacters.Dress(seat, character);
    }

    public void ShowSelectGame() => Panel(selectGameDialog).Show();

    public void HideSelectGame() => Panel(selectGameDialog).Hide();

    public void ShowSelectKingdom(List<KingdomManager.KingdomType> played) => selectKingdomDialog.Show(played);

    public void ShowSelecComtKingdom(List<KingdomManager.KingdomType> played)
    {
        Log.i("ShowSelecComtKingdom");
        selectComTypeDialog.Show(played);
    }

    public void HideSelectKingdom() => selectKingdomDialog.Hide();

    public void HideSelectComKingdom() => selectComTypeDialog.Hide();

    static DialogsPanel Panel(GameObject dialog) => dialog.GetComponent<DialogsPanel>() ?? dialog.AddComponent<DialogsPanel>();
}
