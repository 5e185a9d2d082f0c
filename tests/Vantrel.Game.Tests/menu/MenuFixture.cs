using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Tests.Menu;

/// <summary>The whole game on a manual clock, opened on the menu and driven through the pointer and keys as a player would.</summary>
internal sealed class MenuFixture
{
    public const double Frame = 1.0 / 30;

    public readonly World World;
    public readonly List<string> Opened = new();
    public readonly List<string> Copied = new();

    public MenuFixture(int width = 1280, int height = 720, Prefs? prefs = null, GameOptions? options = null)
    {
        ScoreHelper.Clear();
        World = new World(new ManualClock()) { Prefs = prefs ?? Prefs.InMemory() };
        World.Input.SetScreenSize(width, height);
        MenuClipboard.Use(World, text =>
        {
            Copied.Add(text);
            return true;
        });
        VantrelGame.Start(World, options ?? new GameOptions { Seed = 7 });
        Hook();
        World.Step();
    }

    /// <summary>Outward links go to a list instead of the desktop.</summary>
    public void Hook()
    {
        if (World.FindObjectOfType<MainMenuManager>() is { } manager) manager.opener = address =>
        {
            Opened.Add(address);
            return null;
        };
    }

    public MainMenuManager Manager => World.FindObjectOfType<MainMenuManager>()!;
    public UICollectionView Carousel => World.FindObjectOfType<UICollectionView>(includeInactive: true)!;
    public GameAssets Assets => GameAssets.Instance!;
    public MessageDialog Dialog => MessageDialog.Instance!;

    public void Run(double seconds) => World.Run(seconds, Frame);

    /// <summary>A live object by name, shown or hidden.</summary>
    public GameObject Find(string name) =>
        World.AllObjects.FirstOrDefault(o => o.name == name && !o.IsDestroyed && !o.IsDestroyPending) ?? throw new InvalidOperationException("no " + name);

    /// <summary>Press and release at the middle of a user-interface element, a frame apart.</summary>
    public void Click(string name) => Click(Find(name));

    public void Click(GameObject element) => Tap(element.GetComponent<UIRect>()!.GetScreenRect().center);

    public void Tap(Vector2 screen)
    {
        World.Input.PointerMove(screen);
        World.Input.PointerDown(screen);
        World.Step();
        World.Input.PointerUp(screen);
        World.Step();
    }

    public void Key(Key key)
    {
        World.Input.KeyDown(key);
        World.Step();
        World.Input.KeyUp(key);
        World.Step();
    }

    /// <summary>Where a world point is on the screen.</summary>
    public Vector2 OnScreen(Vector3 world)
    {
        var p = Camera.MainOf(World)!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Play, a place, and on to the character screen.</summary>
    public void ToCharacters(int place = 0)
    {
        Click("PlayBtn");
        Run(0.8);
        Click("Place" + place);
        Run(0.8);
    }

    public CharCell Cell(int index) => Carousel.m_cells.OfType<CharCell>().Single(c => c.Index == index);
}
