using Vantrel.Engine;

namespace Vantrel.Game.Menu;

/// <summary>The menu's screens and panels under the keyboard: each gets its focus, the panel on top listening first.</summary>
public static partial class MenuSceneBuilder
{
    const int ScreenOrder = 1;
    const int DrawerOrder = 10;
    const int OverlayOrder = 20;

    static void WireKeys(MainPanel main, PlacesPanel places, CharacterPanel chooser, SettingsPanel drawer, HelpPanel help,
        StatisticsPanel statistics, MainMenuManager manager)
    {
        // Top to bottom, then the bottom row from the right.
        Selectable?[] first = [main.Continue, main.Play, main.Help, main.Settings, main.Statistics, main.Share, main.Exit];
        KeyFocus.For(main.Panel.gameObject, ScreenOrder, () => manager.screen == MenuScreen.Main, first.OfType<Selectable>());
        KeyFocus.For(places.Panel.gameObject, ScreenOrder, () => manager.screen == MenuScreen.Place, [.. places.Buttons, places.Back]);
        // The arrows turn the carousel and Enter takes the card in front; Tab reaches the buttons.
        var cards = KeyFocus.For(chooser.Panel.gameObject, ScreenOrder, () => manager.screen == MenuScreen.Character,
            [.. chooser.LayoutButtons, chooser.Back]);
        cards.horizontal = false;
        cards.vertical = false;
        cards.first = () => -2;
        var items = drawer.Controler.panel!.transform.Find(MenuComponent.ItemsName)!.gameObject;
        KeyFocus.For(items, DrawerOrder, () => drawer.Controler.IsOpen, items.GetComponentsInChildren<Selectable>(true));
        var helpFocus = KeyFocus.For(help.Close.gameObject, OverlayOrder, () => help.Panel.IsIn, [help.Close]);
        helpFocus.vertical = false;
        var stats = KeyFocus.For(statistics.Close.gameObject.transform.parent!.gameObject, OverlayOrder, () => statistics.View.IsShown,
            [statistics.Close, statistics.Reset]);
        stats.vertical = false;
    }
}
