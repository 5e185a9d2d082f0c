using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Table;

/// <summary>Partnership at the table: each team's seats framed in the team's colour, and the partner's name by the human's.</summary>
public static class PartnerMarks
{
    static readonly Color[] TeamColours = [Color.Hex("#5EC8FF"), Color.Hex("#FF8A5C")];

    /// <summary>The colour of a seat's team: blue for the human's, orange for the other.</summary>
    public static Color TeamColour(int seat) => TeamColours[Trix.GameVariants.TeamOf(seat)];
    static readonly Color NameInk = Color.Hex("#CFEFFF");

    public static void Show(PlayersHandler seats)
    {
        // The turn indicator's ring, in the team's colour.
        var ring = seats.turnIndecator?.GetComponent<SpriteRenderer>()?.sprite;
        for (int s = 0; s < seats.players.Length; s++)
        {
            var seat = seats.players[s];
            if (seat is null || seat.transform.Find("teamFrame") is not null) continue;
            var frame = new GameObject("teamFrame", seat.transform);
            frame.transform.localPosition = new Vector3(0f, 0f, 0.05f);
            frame.transform.localScale = new Vector3(0.9f);
            var look = frame.AddComponent<SpriteRenderer>();
            look.sprite = ring;
            look.color = TeamColour(s);
            look.sortingOrder = 3;
        }
        var human = seats.players[0];
        var partner = seats.players[Trix.GameVariants.PartnerOf(0)];
        if (human?.text is not { } name || partner?.player is null || human.transform.Find("partnerName") is not null) return;
        var label = new GameObject("partnerName", human.transform).AddComponent<TextMesh>();
        // Beside the human's own name, towards the middle of the screen.
        label.transform.localPosition = name.transform.localPosition + new Vector3(-1.12f, 0f, 0f);
        label.text = partner.player.CharName + " :" + VariantTexts.Current.Partner;
        label.size = 0.22f;
        label.color = NameInk;
        label.sortingOrder = 22;
        label.alignment = TextAlign.Center;
    }
}
