using System.Globalization;

namespace Brimvale.Game.Presentation.Texts;

/// <summary>The device's system language, as far as the start-language rule cares.</summary>
public enum DeviceLanguage
{
    Other,
    /// <summary>Chinese without a script or region that says which.</summary>
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
}

/// <summary>
/// Reads the system language. On the desktop that is the user's locale: LC_ALL, then LC_MESSAGES, then LANG
/// (the first one set wins, as the C library decides), and the UI culture where none is set.
/// </summary>
public static class DeviceLanguageReader
{
    private static readonly string[] LocaleVariables = { "LC_ALL", "LC_MESSAGES", "LANG" };

    public static DeviceLanguage FromEnvironment() =>
        FromEnvironment(Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture.Name);

    /// <summary>The language of the first locale variable that <paramref name="lookup"/> finds set.</summary>
    public static DeviceLanguage FromEnvironment(Func<string, string?> lookup, string fallbackCulture)
    {
        foreach (var name in LocaleVariables)
        {
            var value = lookup(name);
            if (!string.IsNullOrEmpty(value)) return Parse(value);
        }
        return Parse(fallbackCulture);
    }

    /// <summary>
    /// The language of a locale name such as "zh_CN.UTF-8", "zh_TW", "zh-Hant-HK" or "en_GB". Simplified
    /// script and the mainland and Singapore regions read as Simplified; Traditional script and Taiwan,
    /// Hong Kong and Macau as Traditional; any other Chinese as plain Chinese.
    /// </summary>
    public static DeviceLanguage Parse(string? locale)
    {
        if (string.IsNullOrEmpty(locale)) return DeviceLanguage.Other;

        // Drop the codeset and modifier ("zh_CN.UTF-8@pinyin"), then split language, script and region.
        var name = locale;
        int cut = name.IndexOfAny(new[] { '.', '@' });
        if (cut >= 0) name = name[..cut];
        var parts = name.Replace('-', '_').ToLowerInvariant().Split('_', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0 || parts[0] != "zh") return DeviceLanguage.Other;

        foreach (var part in parts.Skip(1))
        {
            switch (part)
            {
                case "hans" or "cn" or "sg": return DeviceLanguage.ChineseSimplified;
                case "hant" or "tw" or "hk" or "mo": return DeviceLanguage.ChineseTraditional;
            }
        }
        return DeviceLanguage.Chinese;
    }
}
