/*
 * Converts text to colours and number arrays, and numbers to short display text. The methods share
 * no state and work from their arguments alone. Number parsing and formatting pass the invariant
 * culture, so the decimal mark stays a dot in every system language. Text that cannot be parsed
 * throws to the caller.
 */
using System.Globalization;
using Brimvale.Engine;

namespace Brimvale.Game.Core.Utils;

/// <summary>Colour texts, number lists and short money texts.</summary>
public static partial class EasyCode
{
    /// <summary>"#RRGGBB", "0xRRGGBB" or with an alpha pair; alpha is 255 unless exactly eight digits remain.</summary>
    public static Color HexToColor(string hex)
    {
        // Only a lowercase "0x" is stripped, and fewer than six remaining characters make
        // Substring throw. "#FF8000" gives bytes 255, 128, 0.
        hex = hex.Replace("0x", "").Replace("#", "");
        byte r = byte.Parse(hex.Substring(0, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        byte g = byte.Parse(hex.Substring(2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        byte b = byte.Parse(hex.Substring(4, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        byte a = hex.Length == 8 ? byte.Parse(hex.Substring(6, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) : (byte)255;
        return new Color(r / 255f, g / 255f, b / 255f, a / 255f);
    }

    /// <summary>
    /// Eight digits without "#", alpha last, which HexToColor reads back; channels must lie within
    /// 0 to 1 to fit two digits each.
    /// </summary>
    public static string ColorToHex(Color color)
    {
        // 0.5 becomes 127.5, which rounds to the even 128 and prints as "80".
        static int Channel(float v) => (int)Math.Round(v * 255f, MidpointRounding.ToEven);
        return string.Format(CultureInfo.InvariantCulture, "{0:X2}{1:X2}{2:X2}{3:X2}",
            Channel(color.R), Channel(color.G), Channel(color.B), Channel(color.A));
    }

    /// <summary>
    /// "3_10" gives 3 and 10; an empty piece, as in "3__10", throws.
    /// </summary>
    public static int[] GetInts(string str, string c = "_") =>
        str.Split(c).Select(p => int.Parse(p, CultureInfo.InvariantCulture)).ToArray();

    public static long[] GetLong(string str, string c = "_") =>
        str.Split(c).Select(p => long.Parse(p, CultureInfo.InvariantCulture)).ToArray();

    public static float[] GetFloat(string str, string c = "_") =>
        str.Split(c).Select(p => float.Parse(p, CultureInfo.InvariantCulture)).ToArray();

    public static string[] GetString(string str, string c = "_") => str.Split(c);

    public static string GetLongString(long money)
    {
        if (money < 1000) return money.ToString(CultureInfo.InvariantCulture);
        if (money <= 999999) return (money / 1000f).ToString("f1", CultureInfo.InvariantCulture) + "K";
        // Compared as float because 999,999,999 rounds up to 1e9 there, so it prints "1.0B" and
        // not "1000.0M".
        if ((float)money < 1e9f) return (money / 1e6f).ToString("f1", CultureInfo.InvariantCulture) + "M";
        return (money / 1e9f).ToString("f1", CultureInfo.InvariantCulture) + "B";
    }

    /// <summary>
    /// Cuts toward zero after keepInt decimals: 2.789 with 2 becomes 278.9, then 278, then 2.78;
    /// -2.789 gives -2.78.
    /// </summary>
    public static double GeTruncate(double number, int keepInt)
    {
        double power = MathF.Pow(10f, keepInt);
        return Math.Truncate(number * power) / power;
    }
}
