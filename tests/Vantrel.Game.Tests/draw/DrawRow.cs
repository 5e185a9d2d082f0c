using Vantrel.Engine;
using Vantrel.Game;

namespace Vantrel.Game.Tests.Draw;

/// <summary>The dealer draw alone: its four cards, a dealer with a deck the test sets, and seats that take no cards.</summary>
internal sealed class DrawRow
{
    public const double Frame = 1.0 / 30;

    public readonly World World;
    public readonly DealerDraw Draw;
    public readonly CardsDistirbuter Dealer;
    public readonly PlayersHandler Seats;
    public readonly List<int> Dealers = new();

    public DrawRow(int seed = 1)
    {
        World = new World(new ManualClock()) { Random = new GameRandom(seed) };
        World.MakeCurrent();
        CardArt.RegisterFolders(World.Resources);
        GameAssets.Instance!.speedFactor = 1f;
        var root = new GameObject("Table");
        root.SetActive(false);
        Seats = new GameObject("Players", root.transform).AddComponent<PlayersHandler>();
        Dealer = new GameObject("CardsDistirbuter", root.transform).AddComponent<CardsDistirbuter>();
        Dealer.playersHandler = Seats;
        Draw = DealerDrawBuilder.Build(root.transform, CardArt.Back);
        root.SetActive(true);
        Draw.DealerChosen += d => Dealers.Add(d);
        Step();
    }

    public KingdonSelector Card(int index) => Draw.Cards[index];

    /// <summary>A deck in which every card has this value, so every pick from it shows the value.</summary>
    public void DeckOf(int value) =>
        Dealer.cards = Enumerable.Range(0, 52).Select(_ => Vantrel.Game.Cards.Card.Of(Kingdom.Heart, value)).ToList();

    public void ShowAndWait()
    {
        Draw.Show();
        Run(SlidingPanel.SlideDuration + 0.1);
    }

    public void Run(double seconds) => World.Run(seconds, Frame);

    /// <summary>Press and release over the middle of a card, a frame apart.</summary>
    public void Tap(KingdonSelector card) => UiPointer.Tap(World, card.GetComponent<UIRect>()!, Step);

    public void Step()
    {
        ((ManualClock)World.Clock).Advance(Frame);
        World.Step();
    }
}
