/*
 * Plays short key sequences against the dialogs of the table and the main menu and checks what
 * each one leads to. Nearly all tests build a fresh table or menu, wait until the dialog has
 * popped in, send the keys through one helper and run on before they assert. The expected outcomes
 * also pin where the focus starts and the order in which it moves, so rearranging buttons changes
 * the test data. Left and Tab lead to the same choice where both are tried on a dialog.
 */
using Vantrel.Engine;
using Vantrel.Game.Tests.Menu;
using GameType = Vantrel.Game.Table.KingdomManager.GameType;
using K = Vantrel.Game.Table.KingdomManager.KingdomType;

namespace Vantrel.Game.Tests.Table;

/// <summary>Every dialog and question under the keyboard alone: the focus shows and moves, Enter, Space and Escape act.</summary>
public class DialogKeysTests
{
    /// <summary>
    /// Presses and releases the named keys one after another, so "Left Enter" moves first and then
    /// confirms. An empty text presses nothing, and a name that is not in Key throws. A modifier
    /// has to be held down by the caller around the call.
    /// </summary>
    static void Keys(World world, string keys)
    {
        foreach (var name in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var key = Enum.Parse<Key>(name);
            world.Input.KeyDown(key);
            world.Step();
            world.Input.KeyUp(key);
            world.Run(1.0 / 30, 1.0 / 30);
        }
    }

    /// <summary>
    /// The focus starts on Kingdoms. With two choices Left, Right or Tab each reach Complex, and a
    /// second Left wraps back to Kingdoms.
    /// </summary>
    [Theory]
    [InlineData("Enter", GameType.Kingdoms)]
    [InlineData("Space", GameType.Kingdoms)]
    [InlineData("Left Enter", GameType.Complex)]
    [InlineData("Tab Space", GameType.Complex)]
    [InlineData("Left Left Enter", GameType.Kingdoms)]
    [InlineData("Right Enter", GameType.Complex)]
    public void The_mode_dialog(string keys, GameType chosen)
    {
        var h = new TableHarness(3);
        var dialog = UIManager.Instance!.selectGameDialog.GetComponent<DialogsPanel>()!;
        Assert.True(h.World.RunUntil(() => dialog.isOpen, 10, TableHarness.Frame));
        h.World.Run(0.6, TableHarness.Frame);
        // The focus has to be visible before the first key is pressed.
        Assert.Contains(dialog.gameObject.GetComponentsInChildren<DialogsButton>(), b => b.focused && b.focusMark!.activeSelf);
        Keys(h.World, keys);
        Assert.Equal(chosen, h.Kingdoms.currentGameType);
    }

    /// <summary>
    /// The cases fit the order Trix, KingOfHearts, Queens, Diamonds, Ltoosh, starting at the first
    /// contract not yet played. With Queens played, Left Left goes from Trix to KingOfHearts and on
    /// to Diamonds. With Ltoosh played, Right wraps from Trix to Diamonds.
    /// </summary>
    [Theory]
    [InlineData(new K[0], "", K.Trix)]
    [InlineData(new K[0], "Left", K.KingOfHearts)]
    [InlineData(new[] { K.Trix }, "", K.KingOfHearts)]
    [InlineData(new[] { K.Trix, K.KingOfHearts }, "Tab", K.Diamonds)]
    [InlineData(new[] { K.Queens }, "Left Left", K.Diamonds)]
    [InlineData(new[] { K.Ltoosh }, "Right", K.Diamonds)]
    [InlineData(new[] { K.Ltoosh }, "Left Left Left Left", K.Trix)]
    public void The_contract_dialog_skips_what_was_played(K[] played, string keys, K focused)
    {
        var h = new TableHarness(3);
        h.StartDeal(K.Ltoosh);
        var dialog = UIManager.Instance!.selectKingdomDialog;
        // The played contracts are handed straight to the dialog, which saves playing those deals
        // first.
        dialog.Show([.. played]);
        h.World.Run(0.6, TableHarness.Frame);
        Keys(h.World, keys);
        var lit = dialog.gameObject.GetComponentsInChildren<DialogsButton>().Where(b => b.focused).ToList();
        Assert.Single(lit);
        // The buttons' object names must match the contract names, as the test knows them only by
        // these.
        Assert.Equal(focused.ToString(), lit[0].gameObject.name);
    }

    /// <summary>
    /// The focus starts on yes. Confirming runs the callback and leaves the box up, while no and
    /// Escape close it without running the callback.
    /// </summary>
    [Theory]
    [InlineData("Enter", true, false)]
    [InlineData("Space", true, false)]
    [InlineData("Left Enter", false, true)]
    [InlineData("Tab Space", false, true)]
    [InlineData("Left Right Enter", true, false)]
    [InlineData("Escape", false, true)]
    public void A_yes_no_question_at_the_table(string keys, bool confirmed, bool gone)
    {
        var h = HumanInputTests.HumansTurn(41);
        bool yes = false;
        MessageDialog.Instance!.Show("?", () => yes = true);
        h.World.Run(0.6, TableHarness.Frame);
        Assert.True(MessageDialog.Instance.okBtn.GetComponent<Button>()!.isFocused);
        Keys(h.World, keys);
        h.World.Run(0.6, TableHarness.Frame);
        Assert.Equal(confirmed, yes);
        Assert.Equal(gone, !MessageDialog.Instance.isShown);
    }

    /// <summary>
    /// Enter and Space start on the button that closes the board. One step away is the button that
    /// asks a question, and the board stays open beneath it.
    /// </summary>
    [Theory]
    [InlineData("Enter", false)]
    [InlineData("Space", false)]
    [InlineData("Tab Enter", true)]
    [InlineData("Left Space", true)]
    [InlineData("Escape", false)]
    public void The_board_opened_by_hand(string keys, bool asksForANewGame)
    {
        var h = HumanInputTests.HumansTurn(41);
        Keys(h.World, "Escape");
        var board = ScoreDialog.Instance!;
        h.World.Run(0.6, TableHarness.Frame);
        Keys(h.World, keys);
        h.World.Run(0.6, TableHarness.Frame);
        Assert.Equal(asksForANewGame, MessageDialog.Instance!.isShown);
        Assert.Equal(asksForANewGame, board.isShown);
    }

    [Theory]
    [InlineData("Enter")]
    [InlineData("Space")]
    [InlineData("Escape")]
    public void The_last_trick_view(string keys)
    {
        var h = new TableHarness(17);
        h.StartDeal(K.Ltoosh);
        // The view needs a complete trick of four cards to show.
        Assert.True(h.World.RunUntil(() => h.Table.lastPlayed.Count == 4, 120, TableHarness.Frame));
        h.HumanByHand = true;
        LastPlayDialog.Instance!.Show();
        h.World.Run(0.6, TableHarness.Frame);
        Keys(h.World, keys);
        h.World.Run(0.6, TableHarness.Frame);
        Assert.False(LastPlayDialog.Instance.isShown);
    }

    [Theory]
    [InlineData("F1", true)]
    [InlineData("F1 Escape", false)]
    [InlineData("F1 Enter", false)]
    public void F1_opens_the_help_at_the_table_and_it_holds_the_table(string keys, bool open)
    {
        var h = HumanInputTests.HumansTurn(41);
        Keys(h.World, keys);
        h.World.Run(0.6, TableHarness.Frame);
        var help = h.World.FindObjectOfType<TableHelp>()!;
        Assert.Equal(open, help.isShown);
        // The shared dialog state has to follow the help, both when it opens and when it closes.
        Assert.Equal(open, DialogState.IsShown(h.World));
    }

    [Fact]
    public void Ctrl_N_at_the_table_asks_for_a_new_game()
    {
        var h = HumanInputTests.HumansTurn(41);
        h.World.Input.KeyDown(Key.Control);
        // Control stays down around the whole press of N, so the two arrive as a combination.
        Keys(h.World, "N");
        h.World.Input.KeyUp(Key.Control);
        h.World.Run(0.6, TableHarness.Frame);
        Assert.True(MessageDialog.Instance!.isShown);
        Assert.Equal(GameManager.Instance!.ReloadMsg, MessageDialog.Instance.message.text);
        // N alone, now without Control, must not answer or dismiss the question.
        Keys(h.World, "N");
        Assert.True(MessageDialog.Instance.isShown);
    }

    /// <summary>
    /// Down from the first entry gives help, three Tabs give statistics, and Up wraps to exit.
    /// Escape opens the exit question with yes focused, so Enter or Space quits and Left Enter
    /// stays.
    /// </summary>
    [Theory]
    [InlineData("Enter", "places")]
    [InlineData("Down Enter", "help")]
    [InlineData("Up Enter", "exit")]
    [InlineData("Tab Tab Tab Enter", "statistics")]
    [InlineData("Escape Enter", "quit")]
    [InlineData("Escape Space", "quit")]
    [InlineData("Escape Left Enter", "stay")]
    [InlineData("F1", "help")]
    public void The_main_menu(string keys, string outcome)
    {
        var f = new MenuFixture();
        f.Run(0.5);
        Keys(f.World, keys);
        f.Run(0.6);
        var menu = f.World.FindObjectOfType<MenuComponent>()!;
        // An outcome word used in the data is checked only if it has a case here.
        switch (outcome)
        {
            case "places": Assert.Equal(MenuScreen.Place, f.Manager.screen); break;
            case "help": Assert.True(menu.IsHelpShown); break;
            case "exit": Assert.True(f.Dialog.isShown); break;
            case "statistics": Assert.True(f.World.FindObjectOfType<StatisticsView>()!.IsShown); break;
            case "quit": Assert.True(f.World.QuitRequested); break;
            case "stay": Assert.False(f.World.QuitRequested); Assert.False(f.Dialog.isShown); break;
        }
    }

    /// <summary>
    /// Left counts the places up from 0, so three of them reach place 3. Right from the first place
    /// lands on the way back to the main menu, written as -1.
    /// </summary>
    [Theory]
    [InlineData("Enter", 0)]
    [InlineData("Left Enter", 1)]
    [InlineData("Left Left Left Space", 3)]
    [InlineData("Right Enter", -1)]
    public void The_places_screen(string keys, int place)
    {
        var f = new MenuFixture();
        Keys(f.World, "Enter");
        f.Run(1);
        Assert.Equal(MenuScreen.Place, f.Manager.screen);
        Keys(f.World, keys);
        f.Run(1);
        if (place < 0) Assert.Equal(MenuScreen.Main, f.Manager.screen);
        else
        {
            Assert.Equal(MenuScreen.Character, f.Manager.screen);
            // Shows that the place picked is the one focused, not just that some place was
            // accepted.
            Assert.Same(MenuPlaces.Felt(place), GameAssets.Instance!.background);
        }
    }

    [Fact]
    public void Enter_does_not_press_a_board_button_that_has_not_popped_in_yet()
    {
        var h = HumanInputTests.HumansTurn(41);
        Keys(h.World, "Escape");
        var board = ScoreDialog.Instance!;
        Assert.True(board.isShown);
        // The frame after it opened: the buttons are still at scale 0.
        Keys(h.World, "Enter");
        Assert.True(board.isShown);
        h.World.Run(1, TableHarness.Frame);
        Keys(h.World, "Enter");
        Assert.False(board.isShown);
    }

    /// <summary>
    /// Music has the focus first, Down reaches sound, and Up wraps to the button that closes the
    /// panel.
    /// </summary>
    [Theory]
    [InlineData("Enter", "music")]
    [InlineData("Down Space", "sound")]
    [InlineData("Up Enter", "closed")]
    public void The_settings_panel(string keys, string outcome)
    {
        var f = new MenuFixture();
        f.Click("MenuBtn");
        f.Run(0.6);
        var menu = f.World.FindObjectOfType<MenuComponent>()!;
        // The starting states are kept and compared, so the test holds whether the toggles begin
        // on or off.
        bool music = menu.mMusicToggle!.isOn, sound = menu.mSoundToggle!.isOn;
        Keys(f.World, keys);
        f.Run(0.6);
        Assert.Equal(outcome == "music", menu.mMusicToggle.isOn != music);
        Assert.Equal(outcome == "sound", menu.mSoundToggle.isOn != sound);
        Assert.Equal(outcome != "closed", f.World.FindObjectOfType<MenuControler>()!.IsOpen);
    }
}
