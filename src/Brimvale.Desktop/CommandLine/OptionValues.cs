using System.Globalization;

namespace Brimvale.Desktop.CommandLine;

/// <summary>Reads an option's value; each reader returns null for a value it refuses, or for a missing one.</summary>
internal static class OptionValues
{
    public const int MinWindowSide = 64;
    public const int MaxWindowSide = 8192;

    /// <summary>Digits only, above zero: a count such as a number of frames.</summary>
    public static int? Count(string? text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value) && value > 0 ? value : null;

    /// <summary>Any whole number, signed.</summary>
    public static int? Whole(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : null;

    /// <summary>A stage number: zero or more.</summary>
    public static int? Stage(string? text) => Whole(text) is >= 0 and var stage ? stage : null;

    /// <summary>A car model id such as 1001: above zero.</summary>
    public static int? CarId(string? text) => Whole(text) is > 0 and var car ? car : null;

    /// <summary>Text with something in it other than spaces.</summary>
    public static string? Text(string? text) => string.IsNullOrWhiteSpace(text) ? null : text;

    /// <summary>A file or folder, made absolute against the working folder it was typed in.</summary>
    public static string? FullPath(string? text) => Text(text) is { } path ? Path.GetFullPath(path) : null;

    /// <summary>The value when it is one of <paramref name="choices"/>.</summary>
    public static string? OneOf(string? text, params string[] choices) => text != null && choices.Contains(text) ? text : null;

    /// <summary>An absolute http or https address.</summary>
    public static string? WebAddress(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            ? text
            : null;

    /// <summary>"WxH" (either case of x), each side within the window limits.</summary>
    public static (int Width, int Height)? WindowSize(string? text)
    {
        var sides = text?.ToLowerInvariant().Split('x');
        if (sides is not { Length: 2 }) return null;
        return Count(sides[0]) is int width and >= MinWindowSide and <= MaxWindowSide
               && Count(sides[1]) is int height and >= MinWindowSide and <= MaxWindowSide
            ? (width, height)
            : null;
    }
}
