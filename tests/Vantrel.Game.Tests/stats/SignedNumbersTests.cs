namespace Vantrel.Game.Tests.Stats;

/// <summary>Negative points read with the minus sign before the digits, alone and inside an Arabic line.</summary>
public class SignedNumbersTests
{
    [Theory]
    [InlineData(-185, "-185")]
    [InlineData(0, "0")]
    [InlineData(75, "75")]
    public void Whole_points(int value, string shown) => Assert.Equal(shown, SignedNumbers.Points(value));

    [Theory]
    [InlineData(-113.8, "-113.8")]
    [InlineData(-0.01, "0")]
    [InlineData(42.25, "42.3")]
    public void Averages(double value, string shown) => Assert.Equal(shown, SignedNumbers.Points(value, "0.#"));

    [Theory]
    [InlineData(-113.8, "-113.8")]
    [InlineData(-5, "-5")]
    [InlineData(60, "60")]
    public void Inside_an_Arabic_line_the_sign_stays_left_of_the_digits(double value, string shown)
    {
        string line = ("كومبلكس: " + SignedNumbers.InArabic(SignedNumbers.Points(value, "0.#"))).FixAr(false, false);
        // Display order, left to right: the number first, then the shaped word.
        Assert.StartsWith(shown, line);
        Assert.DoesNotContain('\u200E', line);
    }
}
