/*
 * Tests sharing a finished game's result: a picture of the window is saved, the text goes to the
 * clipboard and the picture is opened. The first tests go through the score board with a headless
 * service registered for the fixture's world. Later ones build FileShareService with small
 * delegates for taking the picture, copying and opening, so that each step can fail alone. The
 * last looks for the system viewer in real folders, all below one temporary folder that Dispose
 * removes.
 */
using Vantrel.Engine;
using Vantrel.Game.Tests.Board;
using K = Vantrel.Game.Table.KingdomManager.KingdomType;

namespace Vantrel.Game.Tests.Share;

public sealed class ShareTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "vantrel-share-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    /// <summary>
    /// Returns a board that already shows the final result. The service is registered before the
    /// board is used, so the share button reaches it, and the 1.6 seconds let the board finish
    /// opening.
    /// </summary>
    BoardFixture EndedGame(out HeadlessShareService share)
    {
        var f = new BoardFixture();
        share = new HeadlessShareService(f.World, Path.Combine(_folder, "cache"));
        GameShare.Use(f.World, share);
        f.ScriptDeal(0, K.Trix, 200, 150, 100, 50);
        f.Board.EndGame().Show(null);
        f.Run(1.6);
        return f;
    }

    [Fact]
    public void Sharing_the_result_saves_a_png_of_the_window_copies_the_text_and_says_where_the_picture_is()
    {
        var f = EndedGame(out var share);
        f.World.Prefs.SetString(ShareLinks.StoreKey, "https://store.test/vantrel");
        f.Click(f.Board.shareBtn);
        // The picture is not ready on the click itself; one more step of the world completes the
        // share.
        f.World.Step();

        var request = Assert.Single(share.Requests);
        Assert.Equal("Vantrel Result", request.Subject);
        Assert.Matches(@"^VantrelResult-\d{8}-\d{6}\.png$", request.FileName);

        var path = Assert.Single(share.OpenedFiles);
        Assert.Equal(Path.Combine(share.Folder, request.FileName), path);
        var picture = PngDecoder.Load(path, out var error);
        Assert.True(picture is not null, error);
        // The picture must cover the whole window, so its size is compared with the screen size
        // the input reports.
        Assert.Equal((f.World.Input.ScreenWidth, f.World.Input.ScreenHeight), (picture!.Width, picture.Height));
        // No half-written file may stay beside the finished picture.
        Assert.Empty(Directory.GetFiles(share.Folder, "*.tmp*"));

        Assert.Equal(f.Board.shareText + " https://store.test/vantrel ", share.ClipboardText);
        Assert.True(f.Dialog.isShown);
        Assert.False(f.Dialog.isRightToLeft);
        // Split into lines because the path must stand whole on a line of its own, not broken to
        // fit the dialog.
        Assert.Contains(path, f.Dialog.message.text.Split('\n'));
    }

    [Fact]
    public void Without_a_stored_link_the_text_ends_with_the_placeholder_link_and_a_blank()
    {
        var prefs = Prefs.InMemory();
        Assert.Equal("x " + ShareLinks.StorePlaceholder + " ", ShareLinks.ShareText("x", prefs));
        // A stored value of blanks counts as no link.
        prefs.SetString(ShareLinks.StoreKey, "   ");
        Assert.EndsWith(ShareLinks.StorePlaceholder + " ", ShareLinks.ShareText("x", prefs));
    }

    [Fact]
    public void A_share_that_cannot_save_its_picture_says_so_and_the_game_goes_on()
    {
        var f = new BoardFixture();
        // The share folder would lie below a plain file, so it cannot be created.
        var blocker = Path.Combine(_folder, "file");
        Directory.CreateDirectory(_folder);
        File.WriteAllText(blocker, "not a folder");
        GameShare.Use(f.World, new HeadlessShareService(f.World, Path.Combine(blocker, "cache")));
        f.Board.EndGame().Show(null);
        f.Run(1.6);
        f.Board.share();
        f.Run(0.1);
        Assert.True(f.Dialog.isShown);
        Assert.Equal(ScoreBoardTexts.Current.Label("shareFailed"), f.Dialog.message.text);
        Assert.True(f.Board.isShown);
    }

    [Theory]
    [InlineData("../escape.png")]
    [InlineData("")]
    public void Picture_names_never_leave_the_share_folder(string name)
    {
        // The delegates take the picture, copy the text and open the file; null from the first or
        // last means no error. All of them succeed here, so only the name can cause the refusal.
        var service = new FileShareService(_folder, _ => null, _ => true, _ => null);
        var outcome = service.Share(new ShareRequest("s", "t", name));
        Assert.False(outcome.Saved);
        // This is where "../escape.png" would land: next to the share folder.
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(_folder)!, "escape.png")));
    }

    [Fact]
    public void A_missing_viewer_or_clipboard_still_keeps_the_saved_picture()
    {
        // The picture is really written while copying and opening both fail. Saved must depend on
        // the picture alone.
        var service = new FileShareService(_folder, p => { File.WriteAllText(p, "png"); return null; }, _ => false, _ => "no viewer");
        var outcome = service.Share(new ShareRequest("s", "t", "a.png"));
        Assert.True(outcome.Saved);
        Assert.False(outcome.TextCopied);
        Assert.True(File.Exists(outcome.FilePath));
    }

    [SkippableFact]
    public void The_viewer_is_found_on_the_path_only_as_an_executable_in_an_absolute_folder()
    {
        Skip.If(OperatingSystem.IsWindows(), "unix file modes");
        var bin = Path.Combine(_folder, "bin");
        var other = Path.Combine(_folder, "other");
        Directory.CreateDirectory(bin);
        Directory.CreateDirectory(other);
        // Has the right name but no execute permission, and its folder comes before the good one
        // in the list.
        var plain = Path.Combine(other, SystemViewer.Opener);
        File.WriteAllText(plain, "");
        var runnable = Path.Combine(bin, SystemViewer.Opener);
        File.WriteAllText(runnable, "#!/bin/sh\nexit 0\n");
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(runnable, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        // The search must pass over a relative entry and a file that cannot be run before it
        // reaches bin.
        string list = string.Join(Path.PathSeparator, "relative/bin", other, bin);

        Assert.Equal(runnable, ExecutableSearch.Find(SystemViewer.Opener, list));
        Assert.Null(ExecutableSearch.Find(SystemViewer.Opener, other));
        Assert.Null(ExecutableSearch.Find(SystemViewer.Opener, ""));
        Assert.Null(ExecutableSearch.Find("../" + SystemViewer.Opener, list));
        // Open returns a problem text, or null once the viewer has started. The picture need not
        // exist, since the script exits at once without reading it.
        Assert.NotNull(SystemViewer.Open(Path.Combine(_folder, "a.png"), other));
        Assert.Null(SystemViewer.Open(Path.Combine(_folder, "a.png"), list));
    }
}
