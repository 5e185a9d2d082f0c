using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Menu;

/// <summary>
/// The menu's strip of three panels (main menu, place, character) that slide sideways, and the menu's outward
/// buttons: exit, rate, feedback, the other game and share.
/// </summary>
public sealed partial class MainMenuManager : Component
{
    public const float PlayerListTravel = 20f;

    public float AnimDuration = 0.7f;
    public UIRect selectPlace = null!;
    public UIRect mainManu = null!;
    public UIRect playerSelector = null!;
    public Transform PlayerList = null!;
    public float canvasWidth;
    public string shareText = "";
    public GameObject? ExitBtn;

    /// <summary>Opens an outward link; null when it was started, else why not.</summary>
    public Func<string, string?> opener = SystemViewer.Open;

    /// <summary>Puts text on the clipboard; false when it could not.</summary>
    public Func<string, bool>? copyText;

    public MenuNotice? notice;
    public UICollectionView? characters;
    public MenuTexts texts = MenuTexts.Current;

    /// <summary>The x of the carousel while the character screen is on screen.</summary>
    public float playerListShownX;

    public MenuScreen screen { get; private set; } = MenuScreen.Main;

    UIRect CanvasRect => mainManu.transform.parent!.gameObject.GetComponent<UIRect>()!;

    protected override void Start()
    {
        canvasWidth = CanvasRect.size.X;
        Log.i("canvasWidth", canvasWidth);
        // The side panels wait one canvas width to the right, however wide the window is.
        selectPlace.anchoredPosition = new Vector2(canvasWidth, 0);
        playerSelector.anchoredPosition = new Vector2(canvasWidth, 0);
        if (OperatingSystem.IsIOS()) ExitBtn?.SetActive(false);
        copyText ??= MenuClipboard.Of(World);
        if (characters is not null) characters.acceptsInput = false;
    }

    public void StartGame()
    {
        DialogState.Click();
        PlatformLog.Info("StartGame");
        screen = MenuScreen.Place;
        Slide(selectPlace, 0f).OnComplete(() => selectPlace.transform.GetChild(0).gameObject.GetComponent<PlacesAnim>()?.StartAnim());
        Slide(mainManu, -canvasWidth);
    }

    /// <summary>The kept game the continue button goes on with; null when there is none (and no button).</summary>
    public SavedGame? keptGame;

    /// <summary>Opens the table on the kept game, at its place, with its characters and level.</summary>
    public void ContinueGame()
    {
        if (keptGame is not { } kept || GameManager.Instance is { IsSwitching: true }) return;
        DialogState.Click();
        PlatformLog.Info("ContinueGame");
        var assets = GameAssets.Instance;
        if (assets is not null)
        {
            assets.resumeGame = kept;
            assets.place = kept.Place;
            assets.background = MenuPlaces.Felt(kept.Place);
            // The human's character, for the board's words to the winner.
            int human = assets.AllPlayers.FindIndex(p => kept.Characters.Count > 0 && p.IsNamed(kept.Characters[0]));
            if (human >= 0) assets.selectedPlayer = human;
        }
        GameManager.Instance?.LoadNext();
    }

    public void BackToMainClicked()
    {
        DialogState.Click();
        Log.i("PlaceSelectorBackClicked");
        screen = MenuScreen.Main;
        Slide(selectPlace, canvasWidth);
        Slide(mainManu, 0f);
    }

    /// <summary>A place of the place screen: its cloth for the table, its number for a kept game.</summary>
    public void BGSelected(int place)
    {
        var assets = GameAssets.Instance;
        if (assets is not null) assets.place = place;
        BGSelected(MenuPlaces.Felt(place));
    }

    public void BGSelected(Sprite sprite)
    {
        DialogState.Click();
        var assets = GameAssets.Instance;
        if (assets is not null) assets.background = sprite;
        Log.i(sprite.Name);
        screen = MenuScreen.Character;
        Slide(playerSelector, 0f);
        MovePlayerList(playerListShownX);
        Slide(selectPlace, -canvasWidth);
        if (characters is not null) characters.acceptsInput = true;
    }

    public void BackToPlaceClicked()
    {
        DialogState.Click();
        screen = MenuScreen.Place;
        if (characters is not null)
        {
            characters.acceptsInput = false;
            characters.StopDrag();
        }
        Slide(playerSelector, canvasWidth);
        MovePlayerList(playerListShownX + PlayerListTravel);
        Slide(selectPlace, 0f);
    }

    public void ExitButtonClicked()
    {
        DialogState.Click();
        var manager = GameManager.Instance;
        MessageDialog.Instance?.Show(manager?.ExitMsg ?? "", Quit);
    }

    /// <summary>Asks the window to close; it ends its loop and shuts down as on its close button.</summary>
    public void Quit()
    {
        Log.i("Exit");
        World.Quit();
    }

    public void Report()
    {
        DialogState.Click();
        OpenLink(OutwardLinks.Feedback(World.Prefs));
    }

    public void RateUsButtonClicked()
    {
        DialogState.Click();
        OpenLink(OutwardLinks.Store(World.Prefs));
    }

    public void PlayOlvesk()
    {
        DialogState.Click();
        Log.Event("PlayOlvesk", "Click");
        OpenLink(OutwardLinks.OtherGame(World.Prefs));
    }

    /// <summary>The share text, a blank, the store link and a blank, on the clipboard; a short notice says whether it worked.</summary>
    public void Share()
    {
        string text = ShareLinks.ShareText(shareText, World.Prefs);
        bool copied = (copyText ?? MenuClipboard.Of(World))(text);
        if (!copied) Log.w("share", "the text could not be put on the clipboard");
        notice?.Show(texts.Logical(copied ? "shareCopied" : "shareFailed"));
    }

    void OpenLink(string address)
    {
        if (!OutwardLinks.Open(address, opener)) notice?.Show(texts.Logical("linkFailed"));
    }

    Tween Slide(UIRect panel, float x)
    {
        panel.gameObject.SetActive(true);
        World.Tweens.Kill(panel);
        return DOTween.To(() => panel.anchoredPosition, v => panel.anchoredPosition = v, new Vector2(x, 0), AnimDuration).SetTarget(panel);
    }

    void MovePlayerList(float x)
    {
        PlayerList.gameObject.SetActive(true);
        PlayerList.DOKill();
        PlayerList.DOMoveX(x, AnimDuration);
    }
}
