using System.Globalization;
using System.Text;

namespace Brimvale.Game.Presentation.Numbers;

/// <summary>
/// The unit, grouped and bubble forms, with the one builder and number format of their owner. Money
/// texts and rolling texts each keep one of these so their calls never share a builder.
/// </summary>
internal sealed class NumberTexts
{
    private readonly StringBuilder _builder = new(32);
    private readonly NumberFormatInfo nfi = NumberText.GroupedFormat();

    public string Unit(long v, int decimals, bool trim = true) =>
        v == 0 ? "0" : Build(NumberText.Measure(v), decimals, trim);

    public string Unit(double v, int decimals, bool trim = true)
    {
        if (v == 0) return "0";
        return NumberText.TryMeasure(v, out var m) ? Build(m, decimals, trim) : NumberText.Unmeasurable(v);
    }

    /// <summary>The money text in ten thousands or hundred millions, with the unit word of the current language.</summary>
    public string UnitWord(decimal v, decimal hundredMillionFrom)
    {
        _builder.Clear();
        NumberText.AppendUnitWord(_builder, v, hundredMillionFrom);
        return _builder.ToString();
    }

    public string Grouped(long v, int digit)
    {
        nfi.NumberDecimalDigits = Math.Clamp(digit, 0, 99);
        return v.ToString("N", nfi);
    }

    public string Grouped(double v, int digit)
    {
        nfi.NumberDecimalDigits = Math.Clamp(digit, 0, 99);
        // Doubles format ties to even (2.5 as "2"); amounts round half away from zero, so round in decimal first.
        if (double.IsFinite(v) && Math.Abs(v) < 1e28)
            return decimal.Round((decimal)v, Math.Min(nfi.NumberDecimalDigits, 28), MidpointRounding.AwayFromZero).ToString("N", nfi);
        return v.ToString("N", nfi);
    }

    /// <summary>
    /// The bubble form: four significant places below a thousand (5 gives 5.000), thousands and the
    /// remainder up to six digits (12,005 gives 12.005), then three decimals and a bubble suffix.
    /// </summary>
    public string Bubble(double v)
    {
        if (v == 0) return "0";
        if (!NumberText.TryMeasure(v, out var m)) return NumberText.Unmeasurable(v);

        _builder.Clear();
        if (m.Digits < 4)
        {
            NumberText.AppendFixed(_builder, m.Scaled, 4 - m.Digits, trim: false);
        }
        else if (m.Digits <= 6)
        {
            var whole = decimal.Truncate((decimal)v);
            var thousands = decimal.Truncate(whole / 1000m);
            // Padded, so the text still reads as thousands: 12,005 is 12.005, not 12.5.
            _builder.Append(thousands.ToString(CultureInfo.InvariantCulture)).Append('.')
                .Append((whole - thousands * 1000m).ToString("000", CultureInfo.InvariantCulture));
        }
        else
        {
            NumberText.AppendFixed(_builder, m.Scaled, 3, trim: false);
            _builder.Append(UnitSuffix.Of(UnitSuffix.Bubble, m.Groups));
        }
        return _builder.ToString();
    }

    private string Build(NumberText.Magnitude m, int decimals, bool trim)
    {
        _builder.Clear();
        NumberText.AppendUnit(_builder, m, decimals, trim, UnitSuffix.Unit);
        return _builder.ToString();
    }
}
