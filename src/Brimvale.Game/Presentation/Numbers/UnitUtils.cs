namespace Brimvale.Game.Presentation.Numbers;

/// <summary>
/// Money, price and count texts. In Chinese, large amounts are written in ten thousands and hundred
/// millions with the unit words of the text table; in English, and in every language from 10^12 up, in
/// thousands with a letter suffix (k, M, B, T and onward).
/// </summary>
/// <remarks>
/// Whole amounts are formatted from the exact 64-bit value: pass a balance as it is, not through a float,
/// or its lower digits are lost (a float keeps about seven). The double forms are for amounts that
/// really are fractional, such as rates.
/// </remarks>
public static class UnitUtils
{
    private const long Plain = 10_000;
    private const long UnitFrom = 1_000_000_000_000;
    private const decimal HundredMillionFrom = 100_000_000m;

    private static readonly NumberTexts Texts = new();

    /// <summary>The money text of a whole amount: "1.23万", "123.46M", "2T".</summary>
    public static string ConvertMoneyFormat(long data)
    {
        if (LanguageMgr.type == LanguageType.English || data >= UnitFrom) return Texts.Unit(data, 2);
        if (data < Plain) return data.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return Texts.UnitWord(data, HundredMillionFrom);
    }

    /// <summary>The money text of a fractional amount; below 10,000 it shows up to seven significant digits.</summary>
    public static string ConvertMoneyFormat(double data)
    {
        if (!double.IsFinite(data)) return NumberText.Unmeasurable(data);
        if (LanguageMgr.type == LanguageType.English || data >= UnitFrom) return Texts.Unit(data, 2);
        if (data < Plain) return NumberText.Plain(data);
        return Texts.UnitWord((decimal)data, HundredMillionFrom);
    }

    /// <summary>
    /// The unit form with <paramref name="floatCount"/> decimals, trailing zeros dropped: 1,500 gives 1.5k,
    /// 999,999 gives 1000k (rounding does not move to the next suffix).
    /// </summary>
    public static string ConvertToUnit(long data, int floatCount) => Texts.Unit(data, floatCount);

    public static string ConvertToUnit(double data, int floatCount) => Texts.Unit(data, floatCount);

    /// <summary>The unit form keeping every decimal: 1,500 with 2 gives 1.50k.</summary>
    public static string ConvertToUnit2(double data, int floatCount) => Texts.Unit(data, floatCount, trim: false);

    /// <summary>The compact bubble form: 5.000, 123.0, 12.345, 1.235M.</summary>
    public static string ConvertToMoneyBubbleUnit(double data) => Texts.Bubble(data);

    /// <summary>The grouped text of a whole number: 123,456,789.</summary>
    public static string ConvertToString(long data) => Texts.Grouped(data, 0);

    /// <summary>The grouped text with <paramref name="digit"/> decimals, rounded half away from zero.</summary>
    public static string ConvertToString(long data, int digit) => Texts.Grouped(data, digit);

    public static string ConvertToString(double data, int digit) => Texts.Grouped(data, digit);
}
