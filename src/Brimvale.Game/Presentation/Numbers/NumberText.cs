using System.Globalization;
using System.Text;

namespace Brimvale.Game.Presentation.Numbers;

/// <summary>
/// The arithmetic behind the money and number texts. Amounts are worked in decimal, so a 64-bit balance
/// shows its real digits; only doubles too large for decimal (about 10^28 and up, never money) take a
/// double path for their leading digits.
/// </summary>
internal static class NumberText
{
    public const decimal TenThousand = 10_000m;
    public const decimal HundredMillion = 100_000_000m;

    private const double DecimalReach = 1e28;

    private static readonly string[] FixedFormats = Enumerable.Range(0, 29).Select(n => "F" + n).ToArray();

    /// <summary>The whole-part digit count of a value, its thousands group index and the value over 1000^group.</summary>
    public readonly record struct Magnitude(int Digits, int Groups, decimal Scaled);

    public static Magnitude Measure(decimal v)
    {
        int digits = 0;
        if (v >= 1)
        {
            for (var whole = decimal.Truncate(v); whole >= 1; whole = decimal.Truncate(whole / 10)) digits++;
        }
        int groups = digits > 0 ? (digits - 1) / 3 : 0;
        return new Magnitude(digits, groups, digits > 3 ? v / Pow10(3 * groups) : v);
    }

    /// <summary>False for values that have no sensible text here: infinities, NaN and hugely negative doubles.</summary>
    public static bool TryMeasure(double v, out Magnitude magnitude)
    {
        magnitude = default;
        if (!double.IsFinite(v) || v <= -DecimalReach) return false;
        if (v < DecimalReach)
        {
            magnitude = Measure((decimal)v);
            return true;
        }

        int digits = (int)Math.Floor(Math.Log10(v)) + 1;
        int groups = (digits - 1) / 3;
        double scaled = v / Math.Pow(10, 3 * groups);
        // The logarithm can land one digit off right at a power of ten.
        if (scaled >= 1000) { groups++; scaled /= 1000; digits = 3 * groups + 1; }
        else if (scaled < 1) { groups--; scaled *= 1000; digits = 3 * groups + 3; }
        magnitude = new Magnitude(digits, groups, (decimal)scaled);
        return true;
    }

    /// <summary>
    /// The unit form: the value, or above three digits the value over its thousands group, with exactly
    /// <paramref name="decimals"/> decimals rounded half away from zero, trailing zeros and point removed
    /// when <paramref name="trim"/>, then the group's suffix. Rounding never moves to the next suffix.
    /// </summary>
    public static void AppendUnit(StringBuilder sb, Magnitude m, int decimals, bool trim, string[] suffixes)
    {
        AppendFixed(sb, m.Scaled, decimals, trim);
        if (m.Digits > 3) sb.Append(UnitSuffix.Of(suffixes, m.Groups));
    }

    /// <summary>The money text in units: ten thousands below <paramref name="hundredMillionFrom"/>, hundred millions from there.</summary>
    public static void AppendUnitWord(StringBuilder sb, decimal v, decimal hundredMillionFrom)
    {
        bool tenThousands = v < hundredMillionFrom;
        var q = decimal.Round(v / (tenThousands ? TenThousand : HundredMillion), 2, MidpointRounding.AwayFromZero);
        sb.Append(q.ToString("#.##", CultureInfo.InvariantCulture));
        sb.Append(LanguageMgr.GetById(tenThousands ? "Common_80" : "Common_81"));
    }

    public static void AppendFixed(StringBuilder sb, decimal v, int decimals, bool trim)
    {
        decimals = Math.Clamp(decimals, 0, 28);
        var text = decimal.Round(v, decimals, MidpointRounding.AwayFromZero)
            .ToString(FixedFormats[decimals], CultureInfo.InvariantCulture);
        if (trim && decimals > 0) text = text.TrimEnd('0').TrimEnd('.');
        sb.Append(text);
    }

    /// <summary>The plain text of a fractional amount: up to seven significant digits, no grouping.</summary>
    public static string Plain(double v) => v.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>What a value with no sensible text shows, so a label never breaks.</summary>
    public static string Unmeasurable(double v) => v.ToString(CultureInfo.InvariantCulture);

    public static NumberFormatInfo GroupedFormat()
    {
        var nfi = (NumberFormatInfo)CultureInfo.InvariantCulture.NumberFormat.Clone();
        nfi.NumberGroupSeparator = ",";
        nfi.NumberDecimalSeparator = ".";
        nfi.NumberGroupSizes = new[] { 3 };
        return nfi;
    }

    private static decimal Pow10(int n)
    {
        decimal p = 1m;
        for (int i = 0; i < n; i++) p *= 10m;
        return p;
    }
}
