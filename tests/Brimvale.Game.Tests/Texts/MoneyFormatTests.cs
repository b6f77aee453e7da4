/*
 * Fixes the exact text of money amounts in each language. UnitUtils gives the ordinary money text
 * and LocalUnitUtils the rolling one; they share several forms but switch units at different
 * amounts. The formatters read the static current language when called, so InLanguage sets it just
 * before it runs the call, and Dispose returns it to English. The later tests cover the grouped,
 * unit and bubble forms, which are called without setting a language.
 */
namespace Brimvale.Game.Tests.Texts;

public class MoneyFormatTests : IDisposable
{
    public void Dispose() => LanguageMgr.type = LanguageType.English;

    /// <summary>
    /// The call is passed as a delegate so that it runs after the language is set; a ready-made
    /// string would have been formatted in the previous language. The language stays set
    /// afterwards.
    /// </summary>
    private static string InLanguage(LanguageType language, Func<string> format)
    {
        LanguageMgr.type = language;
        return format();
    }

    /// <summary>
    /// Amount; money text in Simplified, Traditional and English; rolling text in Simplified, Traditional
    /// and English.
    /// </summary>
    public static TheoryData<long, string, string, string, string, string, string> WorkedExamples => new()
    {
        { 0, "0", "0", "0", "0", "0", "0" },
        { 999, "999", "999", "999", "999", "999", "999" },
        { 1_500, "1500", "1500", "1.5k", "1500", "1500", "1500" },
        { 9_999, "9999", "9999", "10k", "9999", "9999", "9999" },
        { 10_000, "1万", "1萬", "10k", "1万", "1萬", "1W" },
        { 12_345, "1.23万", "1.23萬", "12.35k", "1.23万", "1.23萬", "1.23W" },
        { 999_999, "100万", "100萬", "1000k", "100万", "100萬", "100W" },
        { 1_234_567, "123.46万", "123.46萬", "1.23M", "123.46万", "123.46萬", "123.46W" },
        { 123_456_789, "1.23亿", "1.23億", "123.46M", "12345.68万", "12345.68萬", "12345.68W" },
        { 2_000_000_000, "20亿", "20億", "2B", "20亿", "20億", "20WW" },
        { 2_000_000_000_000, "2T", "2T", "2T", "20000亿", "20000億", "20000WW" },
        { 20_000_000_000_000, "20T", "20T", "20T", "20T", "20T", "20T" },
    };

    /// <summary>
    /// 12,345 is 1.2345 ten-thousands and reads "1.23万", while English money text counts in
    /// thousands, where 12.345 rounds up to "12.35k". The unit is chosen before rounding, so
    /// 999,999 becomes "1000k" and not "1M". English rolling text keeps ten-thousands and writes
    /// them as W, and hundred-millions as WW.
    /// </summary>
    [Theory]
    [MemberData(nameof(WorkedExamples))]
    public void Worked_examples_in_all_three_languages(long v, string zhs, string zht, string en, string rollZhs, string rollZht, string rollEn)
    {
        // The three arrays run in the same language order and are read with one index.
        var languages = new[] { LanguageType.ChineseSimplified, LanguageType.ChineseTraditional, LanguageType.English };
        var money = new[] { zhs, zht, en };
        var rolling = new[] { rollZhs, rollZht, rollEn };
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(money[i], InLanguage(languages[i], () => UnitUtils.ConvertMoneyFormat(v)));
            Assert.Equal(rolling[i], InLanguage(languages[i], () => LocalUnitUtils.ConvertMoneyFormat(v)));
            // A rolling number passes fractional values; a whole one must read the same.
            Assert.Equal(money[i], InLanguage(languages[i], () => UnitUtils.ConvertMoneyFormat((double)v)));
            Assert.Equal(rolling[i], InLanguage(languages[i], () => LocalUnitUtils.ConvertMoneyFormat((double)v)));
        }
    }

    /// <summary>
    /// An amount just below a unit keeps the smaller one even when it rounds up to a full step:
    /// 999,999,999,999 is 9999.99… hundred-millions and reads "10000亿", and one more gives "1T".
    /// Negative amounts are written out without a unit.
    /// </summary>
    [Theory]
    [InlineData(LanguageType.ChineseSimplified, 99_999_999, "10000万")]         // the real balance, not a float's 1亿
    [InlineData(LanguageType.ChineseSimplified, 999_999_999_999, "10000亿")]
    [InlineData(LanguageType.ChineseSimplified, 1_000_000_000_000, "1T")]
    [InlineData(LanguageType.ChineseSimplified, -250, "-250")]
    [InlineData(LanguageType.English, 123_455_000, "123.46M")]
    [InlineData(LanguageType.English, long.MaxValue, "9.22Q")]
    [InlineData(LanguageType.English, -12_345, "-12345")]
    public void Money_text_is_worked_from_the_exact_amount(LanguageType language, long v, string expected)
    {
        Assert.Equal(expected, InLanguage(language, () => UnitUtils.ConvertMoneyFormat(v)));
    }

    /// <summary>
    /// Rolling text moves to hundred-millions only at 1,000,000,000, where money text does so at
    /// 100,000,000. So 999,999,999 is still 99999.9999 ten-thousands and reads "100000万", while
    /// 1,000,000,000 divided by 100,000,000 gives "10WW".
    /// </summary>
    [Theory]
    [InlineData(LanguageType.ChineseSimplified, 500_000_000, "50000万")]
    [InlineData(LanguageType.ChineseSimplified, 999_999_999, "100000万")]
    [InlineData(LanguageType.English, 1_000_000_000, "10WW")]
    [InlineData(LanguageType.English, 9_999_999_999_999, "100000WW")]
    public void Rolling_text_keeps_ten_thousands_up_to_a_billion_and_units_up_to_ten_trillion(LanguageType language, long v, string expected)
    {
        Assert.Equal(expected, InLanguage(language, () => LocalUnitUtils.ConvertMoneyFormat(v)));
    }

    /// <summary>
    /// Chinese text has no unit below ten thousand, so 1234.5678 is cut to seven significant
    /// digits, "1234.568". English text already uses k there and keeps two decimals.
    /// </summary>
    [Theory]
    [InlineData(LanguageType.ChineseSimplified, 1234.5678, "1234.568")]
    [InlineData(LanguageType.ChineseSimplified, 12345.6, "1.23万")]
    [InlineData(LanguageType.English, 1234.5678, "1.23k")]
    [InlineData(LanguageType.English, 0.5, "0.5")]
    public void Fractional_amounts_show_seven_significant_digits_below_ten_thousand(LanguageType language, double v, string expected)
    {
        Assert.Equal(expected, InLanguage(language, () => UnitUtils.ConvertMoneyFormat(v)));
    }

    /// <summary>
    /// Infinity stays infinite however often it is divided, and every comparison with NaN is false,
    /// so a loop that looks for a unit needs an end of its own. Only a non-empty text is required,
    /// not a certain wording.
    /// </summary>
    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(double.NegativeInfinity)]
    public void Values_with_no_number_text_do_not_hang_or_throw(double v)
    {
        foreach (var language in new[] { LanguageType.ChineseSimplified, LanguageType.English })
        {
            Assert.NotEmpty(InLanguage(language, () => UnitUtils.ConvertMoneyFormat(v)));
            Assert.NotEmpty(InLanguage(language, () => LocalUnitUtils.ConvertMoneyFormat(v)));
            Assert.NotEmpty(UnitUtils.ConvertToMoneyBubbleUnit(v));
        }
    }

    /// <summary>
    /// long.MaxValue has 19 digits, more than a double can hold exactly, so this row fails if a
    /// whole amount is converted to double on the way.
    /// </summary>
    [Theory]
    [InlineData(123_456_789, "123,456,789")]
    [InlineData(1_234_567, "1,234,567")]
    [InlineData(999, "999")]
    [InlineData(-1_234_567, "-1,234,567")]
    [InlineData(long.MaxValue, "9,223,372,036,854,775,807")]
    public void Grouped_text_shows_every_digit_of_a_whole_amount(long v, string expected)
    {
        Assert.Equal(expected, UnitUtils.ConvertToString(v));
        Assert.Equal(expected, UnitUtils.ConvertToString(v, 0));
        Assert.Equal(expected, LocalUnitUtils.ConvertToString(v));
    }

    /// <summary>
    /// 0.125 and 2.5 are exact in binary and therefore real ties. Rounding half to even would give
    /// "0.12" and "2" here.
    /// </summary>
    [Theory]
    [InlineData(1234.5, 2, "1,234.50")]
    [InlineData(0.125, 2, "0.13")]
    [InlineData(2.5, 0, "3")]
    [InlineData(1234.4, 0, "1,234")]
    public void Grouped_text_of_a_fraction_rounds_half_away_from_zero(double v, int digit, string expected)
    {
        Assert.Equal(expected, UnitUtils.ConvertToString(v, digit));
        // The number of decimals is set on every call, not left from the last one.
        Assert.Equal("1,000", UnitUtils.ConvertToString(1000.0, 0));
    }

    /// <summary>
    /// Each suffix stands for a further factor of 1000, and case matters: q is 1e15 and Q is 1e18,
    /// s is 1e21 and S is 1e30. The table ends in zz, and 1e183 and 1e300 both read "1zz". The unit
    /// is again picked before rounding, hence "1000M".
    /// </summary>
    [Theory]
    [InlineData(1e3, "1k")]
    [InlineData(1e15, "1q")]
    [InlineData(1e18, "1Q")]
    [InlineData(1e21, "1s")]
    [InlineData(1e24, "1o")]
    [InlineData(1e27, "1N")]
    [InlineData(1e30, "1S")]
    [InlineData(1e33, "1O")]
    [InlineData(1e36, "1d")]
    [InlineData(1e45, "1Td")]
    [InlineData(1e66, "1V")]
    [InlineData(1e78, "1av")]
    [InlineData(1e93, "1ba")]
    [InlineData(1.5e168, "1.5bz")]
    [InlineData(1e171, "1ca")]
    [InlineData(1e180, "1cd")]
    [InlineData(1e183, "1zz")]
    [InlineData(1e300, "1zz")]
    [InlineData(999_999_999.0, "1000M")]
    public void Unit_form_walks_the_suffix_table(double v, string expected)
    {
        Assert.Equal(expected, UnitUtils.ConvertToUnit(v, 2));
        Assert.Equal(expected, LocalUnitUtils.ConvertToUnit(v, 2));
    }

    /// <summary>
    /// The decimals argument is an upper limit for ConvertToUnit and a fixed count for
    /// ConvertToUnit2: 1,500 with two decimals is "1.5k" in one and "1.50k" in the other. A
    /// negative amount gets no suffix in either.
    /// </summary>
    [Theory]
    [InlineData(1_500, 2, "1.5k", "1.50k")]
    [InlineData(0.5, 2, "0.5", "0.50")]
    [InlineData(-1234.5, 2, "-1234.5", "-1234.50")]
    [InlineData(12_345_678, 3, "12.346M", "12.346M")]
    [InlineData(1_000, 1, "1k", "1.0k")]
    public void Unit_form_drops_trailing_zeros_and_unit_form_two_keeps_them(double v, int decimals, string unit, string unit2)
    {
        Assert.Equal(unit, UnitUtils.ConvertToUnit(v, decimals));
        Assert.Equal(unit2, UnitUtils.ConvertToUnit2(v, decimals));
    }

    /// <summary>
    /// Small amounts are filled up to four significant digits, as in "5.000", "123.0" and "0.5000",
    /// but zero is just "0". In "12.345" the point separates thousands: the amount is 12,345. Some
    /// suffixes differ from the unit form, where 1e24 is o, 1e27 is N and 1e33 is O, so the two
    /// tables must not be merged.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(5, "5.000")]
    [InlineData(123, "123.0")]
    [InlineData(0.5, "0.5000")]
    [InlineData(12_345, "12.345")]
    [InlineData(12_005, "12.005")]
    [InlineData(1_234_567, "1.235M")]
    [InlineData(1e24, "1.000S")]
    [InlineData(1e27, "1.000o")]
    [InlineData(1e33, "1.000N")]
    [InlineData(1e36, "1.000d")]
    public void Bubble_form_has_four_places_and_its_own_middle_suffixes(double v, string expected)
    {
        Assert.Equal(expected, UnitUtils.ConvertToMoneyBubbleUnit(v));
        Assert.Equal(expected, LocalUnitUtils.ConvertToMoneyBubbleUnit(v));
    }
}
