/*
 * Turns one parsed JSON deal line into a deal for RecordReader, which adds it to the current game
 * or reports the reason it failed. Read takes the fields in order and stops at the first bad one,
 * so a line yields either a deal or one reason, never both. The helpers for hands, plays and
 * doubles each set a reason when they fail, while unreadable tricks never reject the line. The
 * replay in RecordedDealCheck comes last because it needs the hands, contract, plays and doubles
 * together.
 */
using System.Text.Json;
using Vantrel.Trix.Players;

namespace Vantrel.Trix.Records;

/// <summary>Reads a deal line into a <see cref="RecordedDeal"/>; the deal is then checked against the rules.</summary>
static class DealLine
{
    /// <summary>
    /// The game is only read here: its mode limits the deal number and contract, and its
    /// partnership flag goes into the replay.
    /// </summary>
    public static RecordedDeal? Read(JsonElement o, int line, RecordedGame game, out string? problem)
    {
        problem = null;
        if (!RecordJson.Int(o, "number", out int number) || number < 1 || number > ContractCycle.DealsIn(game.Mode))
            return Fail(out problem, "no deal number of this mode");
        if (!RecordJson.Int(o, "dealer", out int dealer) || !RecordJson.IsSeat(dealer)) return Fail(out problem, "no dealer seat");
        if (!RecordJson.Int(o, "owner", out int owner) || !RecordJson.IsSeat(owner)) return Fail(out problem, "no owner seat");
        // A missing contract reads as null, which fails to parse; a contract that parses must
        // still belong to the game's mode.
        if (!Enum.TryParse(RecordJson.String(o, "contract"), out Contract contract) || !ContractCycle.IsInMode(game.Mode, contract))
            return Fail(out problem, "no contract of this mode");
        if (!Hands(o, out var hands, out problem)) return null;
        var moves = Moves(o, out problem);
        if (moves is null) return null;
        var doubled = Doubles(o, out problem);
        if (doubled is null) return null;
        // Finish, scores and totals are optional and become empty lists when missing or malformed.
        // Without exactly four scores, the check skips comparing points.
        var deal = new RecordedDeal
        {
            Number = number,
            Dealer = dealer,
            Owner = owner,
            Contract = contract,
            Hands = hands,
            Moves = moves,
            Doubled = doubled,
            Tricks = Tricks(o),
            Finish = RecordJson.Ints(o, "finish") ?? [],
            Scores = RecordJson.Ints(o, "scores") ?? [],
            Totals = RecordJson.Ints(o, "totals") ?? [],
            Line = line,
        };
        problem = RecordedDealCheck.Problem(deal, game.Partnership);
        return problem is null ? deal : null;
    }

    static RecordedDeal? Fail(out string? problem, string reason)
    {
        problem = reason;
        return null;
    }

    /// <summary>
    /// On failure the masks may be partly filled, so the caller must not use them.
    /// </summary>
    static bool Hands(JsonElement o, out SeatMasks hands, out string? problem)
    {
        hands = default;
        // The reason is set up front so that each early return carries it; only full success
        // clears it.
        problem = "no four hands of 13 different cards";
        if (!RecordJson.Array(o, "hands", out var array) || array.GetArrayLength() != 4) return false;
        ulong all = 0;
        int seat = 0;
        foreach (var hand in array.EnumerateArray())
        {
            var names = RecordJson.Strings(hand);
            if (names is null || names.Count != 13) return false;
            foreach (var name in names)
            {
                // The mask spans all four hands, so a card repeated in another hand is refused
                // too; passing means 4 × 13 = 52 different cards.
                if (!RecordJson.Card(name, out int code) || (all & CardMask.Bit(code)) != 0) return false;
                all |= CardMask.Bit(code);
                hands[seat] |= CardMask.Bit(code);
            }
            seat++;
        }
        problem = null;
        return true;
    }

    static List<RecordedMove>? Moves(JsonElement o, out string? problem)
    {
        problem = "no list of plays";
        if (!RecordJson.Array(o, "plays", out var array)) return null;
        var moves = new List<RecordedMove>(array.GetArrayLength());
        foreach (var play in array.EnumerateArray())
        {
            // Counted from 1, as in the replay's messages: with two moves read, a bad entry is
            // play 3.
            problem = $"play {moves.Count + 1} names no seat and card or pass";
            // The object test must come first, because looking up a property on any other JSON
            // kind throws.
            if (play.ValueKind != JsonValueKind.Object || !RecordJson.Int(play, "seat", out int seat) || !RecordJson.IsSeat(seat)) return null;
            // A true pass wins over any card given; otherwise a readable card is required.
            if (RecordJson.Bool(play, "pass")) moves.Add(new RecordedMove(seat, CardMask.NoCard));
            else if (RecordJson.Card(RecordJson.String(play, "card"), out int card)) moves.Add(new RecordedMove(seat, card));
            else return null;
        }
        problem = null;
        return moves;
    }

    /// <summary>The doubled cards; an older record has none.</summary>
    static List<RecordedDouble>? Doubles(JsonElement o, out string? problem)
    {
        problem = null;
        var doubles = new List<RecordedDouble>();
        // Only an absent field means no doubles; one that is present but not an array rejects the
        // deal.
        if (!o.TryGetProperty("doubled", out _)) return doubles;
        problem = "a doubled card without its seat";
        if (!RecordJson.Array(o, "doubled", out var array)) return null;
        foreach (var item in array.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Object || !RecordJson.Int(item, "seat", out int seat) || !RecordJson.IsSeat(seat)) return null;
            if (!RecordJson.Card(RecordJson.String(item, "card"), out int card)) return null;
            doubles.Add(new RecordedDouble(seat, card));
        }
        problem = null;
        return doubles;
    }

    /// <summary>The tricks as written; they are told again by the plays, so a damaged one is left out.</summary>
    static List<RecordedTrick> Tricks(JsonElement o)
    {
        var tricks = new List<RecordedTrick>();
        if (!RecordJson.Array(o, "tricks", out var array)) return tricks;
        foreach (var item in array.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Object || !RecordJson.Int(item, "leader", out int leader) || !RecordJson.Int(item, "taker", out int taker)) continue;
            if (!item.TryGetProperty("cards", out var cardArray) || RecordJson.Strings(cardArray) is not { Count: 4 } names) continue;
            var cards = new List<int>(4);
            // Unreadable names are dropped here, so three good cards out of four leave a count of
            // 3 and the trick is skipped.
            foreach (var name in names)
                if (RecordJson.Card(name, out int code)) cards.Add(code);
            if (cards.Count == 4) tricks.Add(new RecordedTrick(leader, cards, taker));
        }
        return tricks;
    }
}
