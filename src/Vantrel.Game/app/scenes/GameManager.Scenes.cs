using Vantrel.Engine;

namespace Vantrel.Game.App.Scenes;

/// <summary>Scene switching: the closing transition, the delayed load, and the reload of the table for a new game.</summary>
public sealed partial class GameManager
{
    /// <summary>The tag of the object whose animator plays the closing transition.</summary>
    public const string TransitionTag = "TranstionAnim";

    /// <summary>The trigger that starts the closing transition.</summary>
    public const string TransitionTrigger = "end";

    // Set from a switch request until the scene has loaded: a second request meanwhile would load twice.
    bool _switchPending;
    int _loadedGeneration = -1;

    /// <summary>Whether a scene switch has been asked for and not yet happened.</summary>
    public bool IsSwitching => _switchPending && World.SceneGeneration == _loadedGeneration;

    protected override void Awake() => FillMessages(ScoreBoardTexts.Current, World.TextMeasurer);

    protected override void Start() => SoundManager.Instance?.PlayMusic(SoundManager.Sound.Music);

    /// <summary>The three questions from the texts file, wrapped to the confirmation dialog's width.</summary>
    public void FillMessages(ScoreBoardTexts texts, ITextMeasurer measurer)
    {
        if (ReloadMsg.Length == 0) ReloadMsg = MessageDialog.Fit(texts.ReloadMsg, measurer);
        if (HomeMsg.Length == 0) HomeMsg = MessageDialog.Fit(texts.HomeMsg, measurer);
        if (HomeDoneMsg.Length == 0) HomeDoneMsg = MessageDialog.Fit(texts.HomeDoneMsg, measurer);
        if (ExitMsg.Length == 0) ExitMsg = MessageDialog.Fit(texts.ExitMsg, measurer);
    }

    /// <summary>Loads the scene at that position now (at the end of this frame).</summary>
    public void LoadScene(int index)
    {
        if (index < 0 || index >= World.SceneCount)
        {
            Log.e("LoadScene", "no scene " + index);
            return;
        }
        MarkSwitching();
        World.LoadScene(index);
    }

    public void LoadNext() => Transition(+1);

    public void LoadPre() => Transition(-1);

    /// <summary>The active scene again, by name, without a transition.</summary>
    public void Reload()
    {
        if (IsSwitching) return;
        string name = World.ActiveSceneName;
        if (name.Length == 0) return;
        MarkSwitching();
        World.LoadScene(name);
    }

    public Animator? gatTranstionAnim() => World.FindWithTag(TransitionTag)?.GetComponent<Animator>();

    void Transition(int step)
    {
        if (IsSwitching) return;
        int target = World.ActiveSceneIndex + step;
        // Without a scene on that side (no menu yet) the table opens afresh instead.
        if (target < 0 || target >= World.SceneCount)
        {
            Log.w("Transition", "no scene " + target + ", reloading");
            Reload();
            return;
        }
        MarkSwitching();
        gatTranstionAnim()?.SetTrigger(TransitionTrigger);
        this.PostDelay(TranstionDuration + TranstionWait, () =>
        {
            Log.i("Load", target);
            World.LoadScene(target);
        });
    }

    void MarkSwitching()
    {
        _switchPending = true;
        _loadedGeneration = World.SceneGeneration;
    }
}
