using System.Globalization;
using Vantrel.Trix;
using Vantrel.Trix.Review;

namespace Vantrel.Game.Replay;

/// <summary>The replay's words, from the "replay" block of the language's file, shaped for display.</summary>
public static class ReplayTexts
{
    static readonly Lazy<MenuTexts> Texts = new(() => MenuTexts.Load("ar", "replay"));

    public static MenuTexts Current => Texts.Value;

    public static string Label(string key) => Current.Label(key);

    /// <summary>A text with its {0}, {1}... filled in, then shaped.</summary>
    public static string Format(string key, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, Current.Logical(key), values).FixAr(false, false);

    /// <summary>A card in words: "شيخ الكبة".</summary>
    public static string CardName(int code)
    {
        var card = Trix.Card.FromCode(code);
        var values = Current.List("values");
        var suits = Current.List("suits");
        string value = card.Value < values.Count ? values[card.Value] : card.Value.ToString(CultureInfo.InvariantCulture);
        string suit = (int)card.Suit < suits.Count ? suits[(int)card.Suit] : card.Suit.ToString();
        return value + " " + suit;
    }

    /// <summary>A choice of a judged decision in words, logical (not shaped).</summary>
    public static string ChoiceName(ReviewChoice choice) =>
        choice.Contract != Contract.None ? LogicalText.Of(GameTexts.KingdomName((KingdomManager.KingdomType)(int)choice.Contract))
        : choice.IsPass ? Current.Logical("pass")
        : CardName(choice.Card);

    public static string Points(double points) => Math.Round(points).ToString("0", CultureInfo.InvariantCulture);

    /// <summary>"this deal: about N points given away", or that none were.</summary>
    public static string DealLine(DealReview review) =>
        Math.Round(review.GivenAway) >= 1 ? Format("givenAway", Points(review.GivenAway)) : Label("noLoss");

    public static string ModeName(GameMode mode) => Label(mode == GameMode.Complex ? "complex" : "kingdoms");
}
