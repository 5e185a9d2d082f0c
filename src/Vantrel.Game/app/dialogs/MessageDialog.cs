using Vantrel.Engine;

namespace Vantrel.Game.App.Dialogs;

/// <summary>
/// The scene's confirmation and notice dialog: a question with confirm and cancel, or a line with one close
/// button. Confirming runs the callback once and leaves the dialog up (the callback usually leaves the scene).
/// </summary>
public sealed class MessageDialog : Component
{
    public const float TextWidth = 600f;
    public const float FontSize = 32f;

    [ThreadStatic] static MessageDialog? _instance;
    public static MessageDialog? Instance { get => _instance; private set => _instance = value; }

    public UIRect Canvas = null!;
    public UIText message = null!;
    public GameObject okBtn = null!;
    public GameObject cancelBtn = null!;
    public GameObject closeBtn = null!;
    public Action? callback;

    /// <summary>Right-aligned for the question form, centred for the notice form.</summary>
    public bool isRightToLeft { get; private set; }

    public bool isShown => Panel.IsIn;

    SlidingPanel Panel => GetComponent<SlidingPanel>()!;

    protected override void Awake() => Instance = this;

    /// <summary>Built parked, it stays put: sliding from its parking place to itself would redraw the opening scene for half a second.</summary>
    protected override void Start()
    {
        DialogState.SetShown(this, false);
        Panel.Park();
    }

    protected override void OnDestroy()
    {
        DialogState.SetShown(this, false);
        if (Instance == this) Instance = null;
    }

    /// <summary>Logical text wrapped to the dialog's width and shaped, ready to pass to <see cref="Show"/>.</summary>
    public static string Fit(string logical, ITextMeasurer measurer) => ArabicWrap.Shape(logical, TextWidth, FontSize, measurer);

    public void Show(string messageText, Action? callback)
    {
        this.callback = callback;
        closeBtn.SetActive(false);
        okBtn.SetActive(true);
        cancelBtn.SetActive(true);
        SetLayout(true);
        Open(messageText);
    }

    public void ShowLine(string messageText, Action? callback)
    {
        this.callback = callback;
        closeBtn.SetActive(true);
        okBtn.SetActive(false);
        cancelBtn.SetActive(false);
        SetLayout(false);
        Open(messageText);
    }

    /// <summary>The confirming button: a click, then the callback, at most once for each showing.</summary>
    public void Done()
    {
        DialogState.Click();
        var action = callback;
        callback = null;
        action?.Invoke();
    }

    /// <summary>The dismissing buttons: a click, then away, without the callback.</summary>
    public void close()
    {
        DialogState.Click();
        Hide();
    }

    public void Hide()
    {
        DialogState.SetShown(this, false);
        Panel.SlideOut();
    }

    void Open(string text)
    {
        message.text = text;
        DialogState.SetShown(this, true);
        Panel.SlideIn();
    }

    void SetLayout(bool rightToLeft)
    {
        isRightToLeft = rightToLeft;
        message.alignment = rightToLeft ? TextAlign.Right : TextAlign.Center;
    }
}
