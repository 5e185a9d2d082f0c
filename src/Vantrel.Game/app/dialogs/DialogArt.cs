using System.Collections.Concurrent;
using Vantrel.Engine;
using Vantrel.Game.Art.Cache;

namespace Vantrel.Game.App.Dialogs;

/// <summary>The dialogs' pictures, drawn once per run and shared: the sliced panel and the button faces.</summary>
public static class DialogArt
{
    public static readonly Color Gold = UiArt.Gold;
    public static readonly Color Cream = Color.Hex("#FFF3D6");
    public static readonly Color ButtonInk = Color.Hex("#3A2606");
    public static readonly Color Shade = new(0f, 0f, 0f, 0.55f);
    public static readonly Color Underlay = Color.Hex("#0E131B").WithAlpha(0.6f);

    static readonly ConcurrentDictionary<string, Sprite> Cache = new();

    /// <summary>The dark rounded panel with its gold rim, nine-sliced so any size keeps its corners.</summary>
    public static Sprite Panel => Cache.GetOrAdd("panel", _ =>
    {
        var s = ArtCache.Sprite("panel-96x96-18", () => UiArt.Panel(96, 96, 18f));
        s.Border = new System.Numerics.Vector4(UiArt.PanelSliceInset);
        return s;
    });

    /// <summary>A plain rounded panel of a fixed pixel size, for dialogs drawn at one size.</summary>
    public static Sprite PanelOf(int width, int height, float radius)
        => Cache.GetOrAdd($"panel.{width}x{height}.{radius}", _ =>
            ArtCache.Sprite(FormattableString.Invariant($"panel-{width}x{height}-{radius}"), () => UiArt.Panel(width, height, radius)));

    /// <summary>Normal, hover and pressed faces of a button of a fixed pixel size.</summary>
    public static Sprite[] Faces(int width, int height, ButtonColor color) =>
        [Button(width, height, color, ButtonLook.Normal), Button(width, height, color, ButtonLook.Hover), Button(width, height, color, ButtonLook.Pressed)];

    /// <summary>A button face of a fixed pixel size: the three looks are drawn at the size the button shows.</summary>
    public static Sprite Button(int width, int height, ButtonColor color, ButtonLook look)
        => Cache.GetOrAdd($"button.{width}x{height}.{color}.{look}", _ =>
            ArtCache.Sprite($"button-{width}x{height}-{color}-{look}", () => UiArt.Button(width, height, color, look)));
}
