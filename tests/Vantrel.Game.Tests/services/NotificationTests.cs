/*
 * Checks how permission for notifications is asked, stored and obeyed, and how a notification
 * reaches the desktop. The LocalPush tests hand in a Prefs with ask and show delegates, then
 * compare the stored answer with what the delegates recorded. The desktop test starts a real child
 * process, a script standing in for the notifier. The last test drives the question dialog by
 * running a BoardFixture's world forward. Files go under _folder, whose name is new for each test
 * instance and which Dispose removes.
 */
using Vantrel.Engine;
using Vantrel.Game.Tests.Board;

namespace Vantrel.Game.Tests.Services;

public sealed class NotificationTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "vantrel-notify-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Some tests never create the folder, and Directory.Delete throws on a missing path.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    /// <summary>The stored answer before, the player's answer when asked, what the request answers, what is stored after, and whether the player was asked.</summary>
    public static TheoryData<string?, bool?, bool, string?, bool> Requests => new()
    {
        { null, true, true, "ON", true },
        { null, false, false, "OFF", true },
        // Not answered (the scene was left): asked again next time.
        { null, null, false, null, true },
        { "ON", false, true, "ON", false },
        { "OFF", true, false, "OFF", false },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public async Task The_player_is_asked_once_and_the_answer_is_kept_in_the_settings(string? before, bool? reply, bool granted, string? after, bool asked)
    {
        var prefs = new Prefs(_folder);
        if (before is not null) prefs.SetString(ServiceSettings.NotificationsKey, before);
        int asks = 0;
        var shown = new List<string>();
        // The delegates only count and record, so a row such as stored "OFF" with reply true shows
        // by asks == 0 that the stored answer won.
        var push = new LocalPush(prefs, () =>
        {
            asks++;
            return Task.FromResult(reply);
        }, (title, body) =>
        {
            shown.Add(title + ": " + body);
            return null;
        }, ("Vantrel", "welcome"));

        Assert.Equal(granted, await push.RequestPermissionAsync(settingsFallback: true));
        Assert.Equal(asked ? 1 : 0, asks);
        // Only a fresh yes shows where notifications appear.
        Assert.Equal(asked && granted ? ["Vantrel: welcome"] : [], shown);
        // Reads through new Prefs on the same folder, so the answer must have reached the disk and
        // not just the first object. HasKey keeps a missing answer apart from a stored text.
        Assert.Equal(after, new Prefs(_folder).HasKey(ServiceSettings.NotificationsKey) ? new Prefs(_folder).GetString(ServiceSettings.NotificationsKey) : null);
    }

    [Fact]
    public async Task A_run_that_cannot_ask_answers_no_and_stores_nothing()
    {
        var prefs = Prefs.InMemory();
        // No ask delegate means nobody can answer. The result is no, but nothing is stored, so a
        // later run that can ask is not bound by it.
        Assert.False(await new LocalPush(prefs, null, null).RequestPermissionAsync(true));
        Assert.False(prefs.HasKey(ServiceSettings.NotificationsKey));
    }

    [Theory]
    [InlineData("ON", 1)]
    [InlineData("OFF", 0)]
    [InlineData(null, 0)]
    public void A_notification_is_shown_only_with_permission_else_only_logged(string? stored, int shown)
    {
        var prefs = Prefs.InMemory();
        if (stored is not null) prefs.SetString(ServiceSettings.NotificationsKey, stored);
        var sent = new List<(string, string)>();
        var push = new LocalPush(prefs, null, (title, body) =>
        {
            sent.Add((title, body));
            return null;
        });
        // Capture starts before Notify so that the "not shown" line, expected for "OFF" and for no
        // answer, is caught.
        using var log = PlatformLog.Capture();
        push.Notify("Vantrel", "hello");

        Assert.Equal(shown, sent.Count);
        Assert.Equal(shown == 0 ? ["notification (not shown): Vantrel: hello"] : [], log.Messages);
    }

    [SkippableFact]
    public void The_desktop_notifier_gets_its_texts_as_arguments_never_through_a_shell()
    {
        Skip.If(OperatingSystem.IsWindows(), "the notifier is a freedesktop program");
        Directory.CreateDirectory(_folder);
        string record = Path.Combine(_folder, "args.txt");
        string marker = Path.Combine(_folder, "ran");
        string fake = Path.Combine(_folder, DesktopNotifier.Program);
        // The script writes each argument on a line of its own, so a text split into several
        // arguments would show up as extra lines.
        File.WriteAllText(fake, "#!/bin/sh\nfor a in \"$@\"; do printf '%s\\n' \"$a\"; done > '" + record + "'\n");
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(fake, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        // The title looks like an option and holds a command substitution; the body holds a
        // command separator and quotes. A shell that parsed either one could create the marker
        // file.
        string title = "-t $(touch " + marker + ")";
        string body = "; touch " + marker + " 'x'";

        Assert.Null(DesktopNotifier.Send(title, body, _folder));
        // Send returns without waiting for the script, so the test polls for up to 100 × 20 ms = 2
        // s. The shell creates the record before the loop has filled it, hence the further 50 ms.
        for (int i = 0; i < 100 && !File.Exists(record); i++) Thread.Sleep(20);
        Thread.Sleep(50);

        // The "--" ends the options, so a title starting with "-t" is taken as text.
        Assert.Equal(["--app-name=Vantrel", "--", title, body], File.ReadAllLines(record));
        Assert.False(File.Exists(marker));
        Assert.Equal("no notify-send on PATH", DesktopNotifier.Send("a", "b", Path.Combine(_folder, "nowhere")));
    }

    [Theory]
    [InlineData("okBtn", true)]
    [InlineData("cancelBtn", false)]
    public async Task The_question_is_put_in_the_scene_dialog_and_its_answer_comes_back(string button, bool allowed)
    {
        var f = new BoardFixture();
        var answer = NotificationPrompt.Ask(f.World);
        // Runs past the prompt's own delay and gives the dialog time to open. The task must still
        // be pending, as only a button may complete it.
        f.Run(NotificationPrompt.Delay + 0.6);
        Assert.True(f.Dialog.isShown);
        Assert.False(answer.IsCompleted);

        f.Click(f.Button(button));
        f.Run(0.6);

        // The time limit turns an answer that never comes into a failure instead of a hang.
        Assert.Equal(allowed, await answer.WaitAsync(TimeSpan.FromSeconds(5)));
        Assert.False(f.Dialog.isShown);
        Assert.Null(f.World.FindObjectOfType<NotificationPrompt>());
    }
}
