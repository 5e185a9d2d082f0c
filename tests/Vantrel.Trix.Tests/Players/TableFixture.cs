using Vantrel.Trix.Players;

namespace Vantrel.Trix.Tests.Players;

/// <summary>Deals written out card by card, so a test can play a recorded deal through the model.</summary>
static class TableFixture
{
    /// <summary>A deal where every seat holds one suit: hearts to seat 2, which owns the kingdom and leads.</summary>
    public static readonly string[] OneSuitEach =
    [
        "C2 C3 C4 C5 C6 C7 C8 C9 C10 C11 C12 C13 C14",
        "D2 D3 D4 D5 D6 D7 D8 D9 D10 D11 D12 D13 D14",
        "H2 H3 H4 H5 H6 H7 H8 H9 H10 H11 H12 H13 H14",
        "S2 S3 S4 S5 S6 S7 S8 S9 S10 S11 S12 S13 S14",
    ];

    /// <summary>A mixed deal: seat 2 holds the seven of hearts and leads; seat 3 has no clover.</summary>
    public static readonly string[] Mixed =
    [
        "C2 C3 C4 C5 C6 D2 D3 D4 H2 H3 S2 S3 S4",
        "C7 C8 C9 C10 D5 D6 D7 D8 H4 H5 S5 S6 S7",
        "C11 C12 C13 C14 D9 D10 D11 H6 H7 H8 S8 S9 S10",
        "D12 D13 D14 H9 H10 H11 H12 H13 H14 S11 S12 S13 S14",
    ];

    public static Card Card(string name) => Trix.Card.TryParse(name, out var card) ? card : throw new ArgumentException(name);

    public static ulong Mask(string cards)
    {
        ulong mask = 0;
        foreach (var name in cards.Split(' ', StringSplitOptions.RemoveEmptyEntries)) mask |= 1UL << Card(name).Code;
        return mask;
    }

    /// <summary>The first deal of a game dealt from these hands, the contract chosen, a memory listening.</summary>
    public static TrixGame Dealt(string[] hands, Contract contract, out DealMemory memory, GameMode mode = GameMode.Kingdoms, int seed = 1, GameVariants variants = default)
    {
        var game = new TrixGame(seed, variants);
        memory = new DealMemory(game.State);
        game.Subscribe(memory);
        game.State.Mode = mode;
        var deck = hands.SelectMany(h => h.Split(' ')).Select(Card).ToArray();
        game.State.Deal(0, deck, null);
        Assert.True(game.ChooseContract(game.State.Owner, contract).IsAccepted);
        return game;
    }

    /// <summary>Plays "seat:card" steps, "seat:pass" for a pass in Trix; every step must be accepted.</summary>
    public static void Play(TrixGame game, string steps)
    {
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = step.Split(':');
            int seat = int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture);
            var result = parts[1] == "pass" ? game.Pass(seat) : game.Play(seat, Card(parts[1]));
            Assert.True(result.IsAccepted, step);
        }
    }
}
