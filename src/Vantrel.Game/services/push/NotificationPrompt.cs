using Vantrel.Engine;

namespace Vantrel.Game.Services.Push;

/// <summary>
/// Asks the player, once, whether the game may show desktop notifications, in the scene's confirmation dialog.
/// Yes allows them; No, or closing the question, refuses; leaving the scene first leaves the question unanswered.
/// </summary>
public sealed class NotificationPrompt : Component
{
    /// <summary>The question waits for the scene's first dialogs to settle.</summary>
    public const float Delay = 1f;

    readonly TaskCompletionSource<bool?> _answer = new(TaskCreationOptions.RunContinuationsAsynchronously);
    MessageDialog? _dialog;

    public ServiceTexts texts = ServiceTexts.Current;

    public Task<bool?> Answer => _answer.Task;

    /// <summary>Puts the question on the world's current scene; the answer arrives when the player gives it.</summary>
    public static Task<bool?> Ask(World world)
    {
        world.MakeCurrent();
        return new GameObject(nameof(NotificationPrompt)).AddComponent<NotificationPrompt>().Answer;
    }

    protected override void Start() => this.PostDelay(Delay, Open);

    protected override void Update()
    {
        if (_dialog is not null && !_dialog.isShown) Finish(false);
    }

    protected override void OnDestroy() => _answer.TrySetResult(null);

    void Open()
    {
        var dialog = MessageDialog.Instance;
        if (dialog is null || dialog.World != World)
        {
            Finish(null);
            return;
        }
        _dialog = dialog;
        dialog.Show(MessageDialog.Fit(texts.Logical("notificationQuestion"), World.TextMeasurer), () =>
        {
            Finish(true);
            dialog.Hide();
        });
    }

    void Finish(bool? allowed)
    {
        _dialog = null;
        _answer.TrySetResult(allowed);
        World.Destroy(gameObject);
    }
}
