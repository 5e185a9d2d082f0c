namespace Vantrel.Game.Stats;

/// <summary>A seat's doubles and how they went: taken by another seat (the doubler gains) or by the doubler itself.</summary>
public readonly record struct DoubleCount(int Made, int TakenByOthers, int TakenBySelf)
{
    public static DoubleCount operator +(DoubleCount a, DoubleCount b) =>
        new(a.Made + b.Made, a.TakenByOthers + b.TakenByOthers, a.TakenBySelf + b.TakenBySelf);

    /// <summary>The seat's doubles of the deal just scored in the state.</summary>
    public static DoubleCount OfDeal(Trix.GameState state, int seat)
    {
        var doubled = state.Doubled(seat);
        int self = doubled.Bits == 0 ? 0 : new Trix.CardSet(doubled.Bits & state.Taken(seat).Bits).Count;
        int taken = 0;
        for (int s = 0; s < 4; s++) taken += new Trix.CardSet(doubled.Bits & state.Taken(s).Bits).Count;
        return new DoubleCount(doubled.Count, taken - self, self);
    }
}
