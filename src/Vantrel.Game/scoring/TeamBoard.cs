using System.Globalization;
using Vantrel.Trix;

namespace Vantrel.Game.Scoring;

/// <summary>The board's words for a partnership game: the two teams' totals, and which team won.</summary>
public static class TeamBoard
{
    /// <summary>The standings of the table's game when it is played in partnership; null otherwise.</summary>
    public static Ranking? Of(KingdomManager? kingdoms)
    {
        if (kingdoms?.MadeGame is not { } game || game.State.Mode == GameMode.None) return null;
        var ranking = game.State.Ranking;
        return ranking.Partnership ? ranking : null;
    }

    /// <summary>"فريقنا 120   فريقهم -80", shaped: our team (seats 0 and 2) reads first, on the right.</summary>
    public static string Line(Ranking ranking, VariantTexts texts)
    {
        string us = ranking.TeamTotal(0).ToString(CultureInfo.InvariantCulture);
        string them = ranking.TeamTotal(1).ToString(CultureInfo.InvariantCulture);
        return them + " " + texts.Them + "     " + us + " " + texts.Us;
    }

    /// <summary>The end board's heading: our team won, theirs did, or the totals are equal.</summary>
    public static string Result(Ranking ranking, VariantTexts texts) => ranking.WinnerTeam switch
    {
        0 => texts.WinUs,
        1 => texts.WinThem,
        _ => texts.Tie,
    };
}
