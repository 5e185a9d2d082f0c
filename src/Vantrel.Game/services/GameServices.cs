using System.Runtime.CompilerServices;
using Vantrel.Engine;

namespace Vantrel.Game.Services;

/// <summary>
/// The advert provider and the notification service of each world. The window installs the desktop ones;
/// a world without them (headless runs, tests) shows no adverts and asks nothing.
/// </summary>
public sealed class GameServices
{
    static readonly ConditionalWeakTable<World, GameServices> ByWorld = new();

    public IInterstitialProvider Ads { get; init; } = NoInterstitials.Instance;
    public IPushService Push { get; init; } = new LocalPush(Prefs.InMemory(), ask: null, notifier: null);

    public static void Use(World world, GameServices services) => ByWorld.AddOrUpdate(world, services);

    public static GameServices Of(World world) => ByWorld.GetValue(world, _ => new GameServices());

    /// <summary>The desktop's: house interstitials with tips, and notifications through the desktop's notifier.</summary>
    /// <param name="askPlayer">Whether the player may be asked about notifications (not in automated runs).</param>
    public static GameServices ForDesktop(World world, bool askPlayer)
    {
        var texts = ServiceTexts.Current;
        // The desktop's notifier lays out Arabic itself: it gets the texts as written, not shaped.
        var welcome = (texts.Logical("notificationsOnTitle"), texts.Logical("notificationsOn"));
        return new GameServices
        {
            Ads = new HouseInterstitialProvider(world, texts),
            Push = new LocalPush(world.Prefs, askPlayer ? () => NotificationPrompt.Ask(world) : null, DesktopNotifier.Send, welcome),
        };
    }
}
