/*
 * Plays through the menu as a player would: main screen, place, character, table and home again,
 * with the exit dialog and the settings on the side. Most tests build a MenuFixture, act by click,
 * tap or key, and call f.Run before reading the result, because panels slide and scenes change
 * over several frames. The choices travel in GameAssets as background and selectedPlayer, and the
 * table is checked against them. The pulse theory instead runs PlacesAnim alone in a bare world.
 */
using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Tests.Menu;

public sealed class MenuFlowTests
{
    [Fact]
    public void A_plain_start_opens_the_menu_and_play_place_and_a_tapped_side_card_seat_that_character_on_that_cloth()
    {
        var f = new MenuFixture();
        Assert.Equal(VantrelGame.MenuScene, f.World.ActiveSceneName);
        Assert.Single(f.World.FindObjectsOfType<AnalyticsInit>());
        f.ToCharacters(place: 2);
        // Assert.Same compares references, so Felt has to return the same sprite each time it is
        // asked for the same place.
        Assert.Same(MenuPlaces.Felt(2), f.Assets.background);
        Assert.Equal(MenuScreen.Character, f.Manager.screen);
        Assert.Equal(MenuSceneBuilder.CarouselHome.X, f.Carousel.transform.position.X, 3);

        // The card to the right of the front one: a tap selects it without bringing it forward first.
        var side = f.Cell(1);
        // The carousel cards stand in the world and not on the canvas, so the tap point comes from
        // the camera and not from a UIRect.
        f.Tap(f.OnScreen(side.transform.position));
        // The choice is already stored when the tap ends; the table scene is only expected after
        // the run below.
        Assert.Equal(1, f.Assets.selectedPlayer);
        f.Run(0.5);

        Assert.Equal(VantrelGame.TableScene, f.World.ActiveSceneName);
        var seat0 = f.World.FindObjectOfType<PlayersHandler>()!.players[0]!;
        Assert.Equal(f.Assets.AllPlayers[1], seat0.player);
        Assert.Same(MenuPlaces.Felt(2), f.World.Find("Felt")!.GetComponent<SpriteRenderer>()!.sprite);

        // A new game keeps both choices.
        GameManager.Instance!.Reload();
        f.Run(0.2);
        Assert.Equal(f.Assets.AllPlayers[1], f.World.FindObjectOfType<PlayersHandler>()!.players[0]!.player);
        Assert.Same(MenuPlaces.Felt(2), f.World.Find("Felt")!.GetComponent<SpriteRenderer>()!.sprite);
    }

    [Fact]
    public void Back_steps_return_the_panels_and_the_carousel_to_where_they_were_and_keep_the_place()
    {
        var f = new MenuFixture();
        float width = f.Manager.canvasWidth;
        // Taken before the carousel moves, as the position it must return to.
        float listX = f.Carousel.transform.position.X;
        f.ToCharacters(place: 3);
        f.Click(f.Manager.playerSelector.transform.Find("BackBtn")!.gameObject);
        f.Run(0.8);
        Assert.Equal(MenuScreen.Place, f.Manager.screen);
        Assert.Equal(listX, f.Carousel.transform.position.X, 3);
        // Parked one canvas width to the right, just off the screen.
        Assert.Equal(new Vector2(width, 0), f.Manager.playerSelector.anchoredPosition);
        Assert.Equal(Vector2.Zero, f.Manager.selectPlace.anchoredPosition);
        Assert.Same(MenuPlaces.Felt(3), f.Assets.background);

        // Escape on the place screen steps back like the back button does on the character screen.
        f.Key(Key.Escape);
        f.Run(0.8);
        Assert.Equal(MenuScreen.Main, f.Manager.screen);
        Assert.Equal(Vector2.Zero, f.Manager.mainManu.anchoredPosition);
        Assert.Equal(new Vector2(width, 0), f.Manager.selectPlace.anchoredPosition);
    }

    [Fact]
    public void The_place_pulse_starts_when_the_place_screen_has_arrived_and_runs_the_four_places_in_turn()
    {
        var f = new MenuFixture();
        var places = f.Find("Places").transform;
        f.Click("PlayBtn");
        // Half-way through the slide nothing pulses yet.
        f.Run(0.5);
        Assert.All(Enumerable.Range(0, 4), k => Assert.Equal(1f, places.GetChild(k).localScale.X, 3));
        // The slide ends at 0.7 s; place k swells from 0.1 + 0.4k s after that for 0.1 s.
        f.World.RunUntil(() => places.GetChild(0).localScale.X > 1.05f, 0.5, 0.005);
        Assert.Equal(1f, places.GetChild(1).localScale.X, 3);
        // Place 3 starts at 0.7 + 0.1 + 1.2 = 2.0 s, so this run lasts until all four have swelled
        // and shrunk back.
        f.Run(2.2);
        Assert.All(Enumerable.Range(0, 4), k => Assert.Equal(1f, places.GetChild(k).localScale.X, 3));
    }

    /// <summary>
    /// Follows place 0 through one pulse: at rest until 0.1 s, half grown at 0.155, full at 0.215,
    /// half shrunk at 0.355 and back at 0.415. Apart from zero, the times lie midway between two
    /// hundredths, so a frame of rounding does not change the expected size.
    /// </summary>
    [Theory]
    [InlineData(0.00, 0f)]
    [InlineData(0.105, 0.00f)]
    [InlineData(0.155, 0.05f)]
    [InlineData(0.215, 0.10f)]
    [InlineData(0.355, 0.05f)]
    [InlineData(0.415, 0.00f)]
    public void The_pulse_swells_a_place_by_a_hundredth_each_hundredth_of_a_second(double at, float grown)
    {
        var world = new World(new ManualClock());
        world.MakeCurrent();
        var row = new GameObject("Places");
        for (int k = 0; k < 4; k++) new GameObject("Place" + k, row.transform);
        var anim = row.AddComponent<PlacesAnim>();
        world.Step();
        anim.StartAnim();
        // Frames of a millisecond, ten to each hundredth, let the growth be sampled finely.
        world.Run(at, 0.001);
        Assert.Equal(1f + grown, row.transform.GetChild(0).localScale.X, 2);
        // Place 1 starts at 0.5 s, after the latest sample, so it must not have moved in any case.
        Assert.Equal(1f, row.transform.GetChild(1).localScale.X, 3);
    }

    [Fact]
    public void Home_from_the_table_lands_in_the_menu_and_the_pool_keeps_no_cell_of_the_old_menu()
    {
        var f = new MenuFixture();
        f.ToCharacters();
        f.Tap(f.OnScreen(f.Cell(0).transform.position));
        f.Run(0.5);
        Assert.Equal(VantrelGame.TableScene, f.World.ActiveSceneName);

        GameManager.Instance!.LoadPre();
        f.Run(0.5);
        Assert.Equal(VantrelGame.MenuScene, f.World.ActiveSceneName);
        var pool = CellPoolService.Instance!;
        // The pool is looked at after a change of scene; a cell destroyed with the old menu but
        // still held here could be handed to the new carousel.
        Assert.All(pool.m_pools.Values.SelectMany(p => p), c => Assert.False(c.IsDestroyed));
        // One cell for each character; cells left over from the first menu would raise the count.
        Assert.Equal(f.Assets.AllPlayers.Count, pool.Count);
        Assert.Equal(MenuScreen.Main, f.Manager.screen);
        // The services started with the first menu only.
        Assert.Null(f.World.FindObjectOfType<AnalyticsInit>());

        // And the new menu works like the first one.
        f.Hook();
        f.ToCharacters(place: 1);
        f.Tap(f.OnScreen(f.Cell(0).transform.position));
        f.Run(0.5);
        Assert.Equal(VantrelGame.TableScene, f.World.ActiveSceneName);
    }

    [Fact]
    public void Exit_asks_first_cancel_keeps_the_game_and_confirm_asks_the_window_to_close()
    {
        var f = new MenuFixture();
        f.Click("ExitBtn");
        f.Run(0.6);
        Assert.True(f.Dialog.isShown);
        Assert.Equal(GameManager.Instance!.ExitMsg, f.Dialog.message.text);
        f.Click(f.Dialog.cancelBtn);
        f.Run(0.6);
        Assert.False(f.Dialog.isShown);
        Assert.False(f.World.QuitRequested);

        // On the main screen Escape asks the same question as the exit button.
        f.Key(Key.Escape);
        f.Run(0.6);
        Assert.True(f.Dialog.isShown);
        f.Click(f.Dialog.okBtn);
        // No run is needed: the request is set within the two steps of the click.
        Assert.True(f.World.QuitRequested);
    }

    [Fact]
    public void Going_straight_to_the_table_takes_the_place_and_character_from_the_options()
    {
        var f = new MenuFixture(options: new GameOptions { Seed = 3, StartScene = VantrelGame.TableScene, Place = 1, Character = 4 });
        Assert.Equal(VantrelGame.TableScene, f.World.ActiveSceneName);
        Assert.Same(MenuPlaces.Felt(1), f.World.Find("Felt")!.GetComponent<SpriteRenderer>()!.sprite);
        Assert.Equal(f.Assets.AllPlayers[4], f.World.FindObjectOfType<PlayersHandler>()!.players[0]!.player);
    }

    [Fact]
    public void Without_options_the_straight_run_draws_its_place_and_character_from_the_seed()
    {
        (Sprite?, int) Pick() => new MenuFixture(options: new GameOptions { Seed = 11, StartScene = VantrelGame.TableScene }) is var f
            ? (f.Assets.background, f.Assets.selectedPlayer)
            : default;
        // Each Pick starts a new game with seed 11, so equal results show that the choice follows
        // the seed and not what the run before left behind.
        Assert.Equal(Pick(), Pick());
        // Two missing backgrounds would also compare equal, so one is checked to exist.
        Assert.NotNull(Pick().Item1);
    }

    [Fact]
    public void On_the_character_screen_the_arrows_and_keys_step_and_Enter_starts_with_the_front_character()
    {
        var f = new MenuFixture();
        f.ToCharacters();
        f.Click("StepRightBtn");
        // A press on an arrow button must not also begin a drag of the carousel behind it.
        Assert.Equal(DragState.None, f.Carousel.m_dragState);
        f.Key(Key.Right);
        f.Click("StepLeftBtn");
        // Right, right, left from 0 gives 1, which Enter then takes as the character.
        Assert.Equal(1f, f.Carousel.m_layout!.CurrentIndex);
        f.Key(Key.Enter);
        Assert.Equal(1, f.Assets.selectedPlayer);
        f.Run(0.5);
        Assert.Equal(VantrelGame.TableScene, f.World.ActiveSceneName);
    }

    [Fact]
    public void The_keys_of_the_character_screen_do_nothing_before_it_is_shown()
    {
        var f = new MenuFixture();
        f.Key(Key.Right);
        f.Key(Key.Enter);
        Assert.Equal(0f, f.Carousel.m_layout!.CurrentIndex);
        Assert.Equal(VantrelGame.MenuScene, f.World.ActiveSceneName);
    }

    [Fact]
    public void The_open_settings_close_on_Escape_or_a_click_beside_them()
    {
        var f = new MenuFixture();
        var settings = f.World.FindObjectOfType<MenuControler>()!;
        f.Click("MenuBtn");
        f.Run(0.5);
        Assert.True(settings.IsOpen);
        f.Key(Key.Escape);
        f.Run(0.5);
        Assert.False(settings.IsOpen);
        // Escape is used up by the open settings and must not bring up the exit question as well.
        Assert.False(f.Dialog.isShown);
        f.Click("MenuBtn");
        f.Run(0.5);
        // A point near the left edge at half height of the 1280 by 720 screen, beside the panel.
        f.Tap(new Vector2(100, 360));
        f.Run(0.5);
        Assert.False(settings.IsOpen);
        Assert.Equal(MenuScreen.Main, f.Manager.screen);
    }
}
