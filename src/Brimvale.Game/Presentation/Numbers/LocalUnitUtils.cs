namespace Brimvale.Game.Presentation.Numbers;

/// <summary>
/// The twin of <see cref="UnitUtils"/> for rolling number texts. It asks no language: the unit words show
/// in every language (English "W" and "WW"), ten thousands run up to 10^9 (500,000,000 is 50000万) and the
/// letter suffixes start at 10^13.
/// </summary>
public static class LocalUnitUtils
{
    private const long Plain = 10_000;
    private const long UnitFrom = 10_000_000_000_000;
    private const decimal HundredMillionFrom = 1_000_000_000m;

    private static readonly NumberTexts Texts = new();

    public static string ConvertMoneyFormat(long data)
    {
        if (data < Plain) return data.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (data >= UnitFrom) return Texts.Unit(data, 2);
        return Texts.UnitWord(data, HundredMillionFrom);
    }

    /// <summary>The rolling text of a value between two amounts, which is fractional while it rolls.</summary>
    public static string ConvertMoneyFormat(double data)
    {
        if (!double.IsFinite(data)) return NumberText.Unmeasurable(data);
        if (data < Plain) return NumberText.Plain(data);
        if (data >= UnitFrom) return Texts.Unit(data, 2);
        return Texts.UnitWord((decimal)data, HundredMillionFrom);
    }

    public static string ConvertToUnit(long data, int floatCount) => Texts.Unit(data, floatCount);

    public static string ConvertToUnit(double data, int floatCount) => Texts.Unit(data, floatCount);

    public static string ConvertToUnit2(double data, int floatCount) => Texts.Unit(data, floatCount, trim: false);

    public static string ConvertToMoneyBubbleUnit(double data) => Texts.Bubble(data);

    public static string ConvertToString(long data) => Texts.Grouped(data, 0);

    public static string ConvertToString(long data, int digit) => Texts.Grouped(data, digit);

    public static string ConvertToString(double data, int digit) => Texts.Grouped(data, digit);
}
