/*
 * Checks that the settings panel changes the running game and stores each choice in Prefs, and
 * that a new menu reads the stored values back. Tests that look at storage make their own
 * in-memory Prefs and pass it to MenuFixture; building a second fixture on the same Prefs stands
 * for a restart. The last tests cover the panel's items and the pressed look of the buttons.
 */
using Vantrel.Engine;

namespace Vantrel.Game.Tests.Menu;

public sealed class MenuSettingsTests
{
    [Theory]
    [InlineData("MusicToggle", "music")]
    [InlineData("SoundToggle", "sound")]
    public void A_switch_stores_OFF_then_ON_and_a_new_menu_shows_the_stored_state(string toggle, string key)
    {
        var prefs = Prefs.InMemory();
        var f = new MenuFixture(prefs: prefs);
        f.Click("MenuBtn");
        f.Run(0.5);
        f.Click(toggle);
        Assert.Equal(SoundManager.OFF, prefs.GetString(key));
        // The switch is on when the sound is off: isOn is true for a stored OFF and false for ON.
        Assert.True(new MenuFixture(prefs: prefs).Find(toggle).GetComponent<Toggle>()!.isOn);
        // This still clicks in the first menu, where the panel was left open, so the same switch
        // goes back.
        f.Click(toggle);
        Assert.Equal(SoundManager.ON, prefs.GetString(key));
        Assert.False(new MenuFixture(prefs: prefs).Find(toggle).GetComponent<Toggle>()!.isOn);
    }

    [Fact]
    public void The_level_button_cycles_the_three_levels_and_stores_each()
    {
        var prefs = Prefs.InMemory();
        var f = new MenuFixture(prefs: prefs);
        f.Click("MenuBtn");
        f.Run(0.5);
        var seen = new List<(string, GameDifficulty)>();
        for (int i = 0; i < 3; i++)
        {
            f.Click("LevelBtn");
            seen.Add((prefs.GetString(GameAssets.DifficultyKey), f.Assets.difficulty));
        }
        // With nothing stored the level starts at Ease, so the first click gives Hard and the
        // third returns to Ease.
        Assert.Equal([("Hard", GameDifficulty.Hard), ("SuperHard", GameDifficulty.SuperHard), ("Ease", GameDifficulty.Ease)], seen);
    }

    /// <summary>
    /// The factor is smaller for a faster game: 0.6 is fast, 1.5 slow and 1 normal. With a speed
    /// from the command line the factor stays at 2, while the stored pace still goes round.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 0.6f, 1.5f, 1f })]
    [InlineData(true, new[] { 2f, 2f, 2f })]
    public void The_pace_button_cycles_fast_slow_normal_and_a_pace_from_the_command_line_wins(bool fromCommandLine, float[] factors)
    {
        var prefs = Prefs.InMemory();
        var f = new MenuFixture(prefs: prefs, options: new GameOptions { Seed = 1, Speed = fromCommandLine ? 2f : 1f, SpeedGiven = fromCommandLine });
        f.Click("MenuBtn");
        f.Run(0.5);
        var seen = new List<float>();
        var stored = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            f.Click("PaceBtn");
            seen.Add(f.Assets.speedFactor);
            stored.Add(prefs.GetString(GameAssets.PaceKey));
        }
        Assert.Equal(factors, seen);
        Assert.Equal(["fast", "slow", "normal"], stored);
        var label = DialogKit.LabelOf(f.Find("PaceBtn"))!.text;
        Assert.Equal(fromCommandLine, label == MenuTexts.Current.Label("paceFixed"));
    }

    /// <summary>
    /// Names must match exactly, capitals included: "hard" and "1" both read as Ease, and "quick"
    /// or an empty pace gives the factor 1.
    /// </summary>
    [Theory]
    [InlineData("SuperHard", "slow", GameDifficulty.SuperHard, 1.5f)]
    [InlineData("Hard", "fast", GameDifficulty.Hard, 0.6f)]
    [InlineData("1", "quick", GameDifficulty.Ease, 1f)]
    [InlineData("hard", "", GameDifficulty.Ease, 1f)]
    public void The_stored_level_and_pace_are_read_at_start_and_anything_else_reads_as_the_default(
        string level, string pace, GameDifficulty expected, float factor)
    {
        var prefs = Prefs.InMemory();
        // Stored before the fixture is built, since the values are read when the game starts.
        prefs.SetString(GameAssets.DifficultyKey, level);
        prefs.SetString(GameAssets.PaceKey, pace);
        var f = new MenuFixture(prefs: prefs);
        Assert.Equal((expected, factor), (f.Assets.difficulty, f.Assets.speedFactor));
    }

    [Fact]
    public void The_settings_panel_opens_and_closes_through_its_flag_and_shows_its_items_only_while_open()
    {
        var f = new MenuFixture();
        var items = f.Find("Items");
        Assert.False(items.activeSelf);
        f.Click("MenuBtn");
        f.Run(0.5);
        Assert.True(items.activeSelf);
        Assert.Equal(0f, f.Find("SettingsPanel").GetComponent<UIRect>()!.anchoredPosition.X, 1);
        f.Click("CloseBtn");
        f.Run(0.5);
        Assert.False(items.activeSelf);
    }

    [Fact]
    public void Every_button_and_switch_of_the_menu_has_the_pressed_look()
    {
        var f = new MenuFixture();
        // AllObjects also holds hidden objects, so buttons on closed panels are checked too;
        // SettingsShade is the one exception, by name.
        var pressables = f.World.AllObjects
            .Where(o => !o.IsDestroyed && (o.GetComponent<Button>() is not null || o.GetComponent<Toggle>() is not null))
            .Where(o => o.name != "SettingsShade")
            .ToList();
        // Assert.All passes on an empty list, so a lower bound on the count comes first.
        Assert.True(pressables.Count >= 20);
        Assert.All(pressables, o => Assert.True(o.GetComponent<ButtonHandler>() is not null, o.name));
    }

    [Fact]
    public void Two_quick_presses_of_an_image_button_leave_its_label_at_its_size()
    {
        var f = new MenuFixture();
        var share = f.Find("ShareBtn");
        var label = DialogKit.LabelOf(share)!;
        float size = label.fontSize;
        var handler = share.GetComponent<ButtonHandler>()!;
        handler.ChangeSprite();
        Assert.Equal(size - handler.fontScale, label.fontSize);
        f.World.Step();
        // Pressed again while the label is still small. If this press took the reduced size as the
        // normal one, the label would end at size - fontScale.
        handler.ChangeSprite();
        f.Run(0.3);
        Assert.Equal(size, label.fontSize);
        Assert.False(handler.showsClicked);
    }
}
