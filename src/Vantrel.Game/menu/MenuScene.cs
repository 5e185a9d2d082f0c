using Vantrel.Engine;

namespace Vantrel.Game.Menu;

/// <summary>What the menu scene's builder made, for the host and the tests to reach.</summary>
public sealed record MenuScene(World World, MainMenuManager Manager, MenuComponent Menu, MenuControler Settings,
    UICollectionView Characters, MenuSceneBuilder.HelpPanel Help, MessageDialog Dialog, MenuNotice Notice,
    MenuSceneBuilder.StatisticsPanel Statistics);
