using System.Globalization;
using System.Text;
using Brimvale.Engine;

namespace Brimvale.Game.Presentation.Texts;

/// <summary>
/// Composite formatting into one shared builder, so countdown labels rewritten every frame allocate only
/// their result. Calls must not nest (an argument's own text must not come from here) and stay on the
/// main thread. A null argument prints as nothing.
/// </summary>
public static class TextUtility
{
    private static StringBuilder? s_CachedStringBuilder;

    public static string Format(string format, object? arg0)
    {
        if (format == null) return "Format is invalid.";
        var builder = Begin();
        try { builder.AppendFormat(CultureInfo.InvariantCulture, format, arg0); }
        catch (FormatException) { return Unformatted(format); }
        return builder.ToString();
    }

    public static string Format(string format, object? arg0, object? arg1)
    {
        if (format == null) return "Format is invalid.";
        var builder = Begin();
        try { builder.AppendFormat(CultureInfo.InvariantCulture, format, arg0, arg1); }
        catch (FormatException) { return Unformatted(format); }
        return builder.ToString();
    }

    public static string Format(string format, object? arg0, object? arg1, object? arg2)
    {
        if (format == null) return "Format is invalid.";
        var builder = Begin();
        try { builder.AppendFormat(CultureInfo.InvariantCulture, format, arg0, arg1, arg2); }
        catch (FormatException) { return Unformatted(format); }
        return builder.ToString();
    }

    public static string Format(string format, params object?[] args)
    {
        if (format == null) return "Format is invalid.";
        if (args == null) return "Args is invalid.";
        var builder = Begin();
        try { builder.AppendFormat(CultureInfo.InvariantCulture, format, args); }
        catch (FormatException) { return Unformatted(format); }
        return builder.ToString();
    }

    public static void CheckCachedStringBuilder()
    {
        s_CachedStringBuilder ??= new StringBuilder(1024);
    }

    private static StringBuilder Begin()
    {
        CheckCachedStringBuilder();
        s_CachedStringBuilder!.Length = 0;
        return s_CachedStringBuilder;
    }

    /// <summary>A text whose placeholders do not fit its arguments is shown as written rather than failing its caller.</summary>
    private static string Unformatted(string format)
    {
        Log.Error("Format failed, the text is shown unformatted: " + format);
        return format;
    }
}
