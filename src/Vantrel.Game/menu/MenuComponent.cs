/*
 * Ties the help panel to its slide and the two mute toggles to the stored preferences and the
 * sound manager. Awake restores the toggles and sets the first child's visibility from the
 * animator's open flag; Start parks the help. After that, each public click method reads the
 * current state and passes it on.
 */
using Vantrel.Engine;

namespace Vantrel.Game.Menu;

/// <summary>The help panel that drops in and leaves upward, and the music and sound toggles (a toggle that is on means muted).</summary>
public sealed class MenuComponent : Component
{
    public const string ItemsName = "Items";

    public SlidingPanel? helpMenu;
    /// <summary>Lays out the help's text before it first opens.</summary>
    public Action? fillHelp;
    public UIRect? Canvas;
    public Toggle? mMusicToggle;
    public Toggle? mSoundToggle;

    protected override void Awake()
    {
        var prefs = World.Prefs;
        // Set without notifying, so that restoring the stored value does not run the toggle's
        // listeners, which end in musicToggle and would act as if the player had pressed.
        mMusicToggle?.SetIsOnWithoutNotify(prefs.GetString(nameof(SoundManager.SoundType.music)) == SoundManager.OFF);
        mSoundToggle?.SetIsOnWithoutNotify(prefs.GetString(nameof(SoundManager.SoundType.sound)) == SoundManager.OFF);
        showComponent();
    }

    protected override void Start() => helpMenu?.Park();

    public bool IsHelpShown => helpMenu?.IsIn ?? false;

    public void InfoClick()
    {
        DialogState.Click();
        // Runs at each opening, so the action itself must guard against filling twice.
        fillHelp?.Invoke();
        helpMenu?.SlideIn();
    }

    public void HideInfoClick()
    {
        DialogState.Click();
        helpMenu?.SlideOut();
    }

    public void musicToggle()
    {
        DialogState.Click();
        bool state = mMusicToggle?.isOn ?? false;
        Log.i("mToggle", state);
        SoundManager.Instance?.toggleMusic(state);
    }

    public void soundToggle()
    {
        DialogState.Click();
        bool state = mSoundToggle?.isOn ?? false;
        Log.i("mToggle", state);
        SoundManager.Instance?.toggleSound(state);
    }

    public void showComponent()
    {
        if (transform.childCount == 0) return;
        var first = transform.GetChild(0).gameObject;
        if (first.name != ItemsName) return;
        // Without an animator the flag counts as false, and the child is hidden.
        bool open = GetComponent<Animator>()?.GetBool(MenuControler.OpenFlag) ?? false;
        PlatformLog.Info("showComponent " + open);
        first.SetActive(open);
    }
}
