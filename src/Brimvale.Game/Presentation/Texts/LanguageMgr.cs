using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Presentation.Texts;

/// <summary>
/// The current language, its choice at start, the lookup every subsystem calls, and the switch the
/// settings panel calls. The player's choice is kept in the settings store under "Language".
/// </summary>
public static class LanguageMgr
{
    static LanguageMgr() => ResetForTests();

    public const string SettingsKey = "Language";

    /// <summary>The current language. English until the set-up has run, so early lookups answer in English.</summary>
    public static LanguageType type;

    /// <summary>How the device's system language is read; tests put a fixed answer here.</summary>
    public static Func<DeviceLanguage> ReadDeviceLanguage { get; set; } = DeviceLanguageReader.FromEnvironment;

    /// <summary>
    /// Picks the start language: the stored choice when it is exactly one of the language names; otherwise
    /// Simplified Chinese on a device set to Chinese or Simplified Chinese, and English on any other device
    /// (Traditional Chinese included). A language found from the device is not stored.
    /// </summary>
    public static void Init()
    {
        var stored = GameContext.Store.GetString(SettingsKey, string.Empty);
        if (TryParseName(stored, out var chosen))
        {
            type = chosen;
            return;
        }
        type = ReadDeviceLanguage() is DeviceLanguage.Chinese or DeviceLanguage.ChineseSimplified
            ? LanguageType.ChineseSimplified
            : LanguageType.English;
    }

    /// <summary>The text of <paramref name="id"/> in the current language; a key the table lacks comes back as itself.</summary>
    public static string GetById(string id) => Data_Language.GetById(id, type);

    /// <summary>Sets a label to the text of <paramref name="id"/> in the current language; panels call it in their language refresh.</summary>
    public static void ChangeText(Text text, string id)
    {
        if (text == null)
        {
            Log.Warning("ChangeText without a label for " + id);
            return;
        }
        text.Content = GetById(id);
    }

    /// <summary>
    /// Switches the language, stores the choice and refreshes what is on screen. Hidden panels refresh
    /// themselves the next time they are shown. Switching to the current language still stores and refreshes.
    /// </summary>
    public static void ChangeLanguage(LanguageType _type)
    {
        type = _type;
        GameContext.Store.SetString(SettingsKey, _type.ToString());
        GameContext.Store.Save();

        foreach (var (name, refresh) in LanguageRefreshHooks.InOrder())
        {
            if (refresh == null) continue;
            try
            {
                refresh();
            }
            catch (Exception e)
            {
                // One broken refresh must not leave the rest of the screen in the old language.
                Log.Error($"Language refresh '{name}' failed: {e}");
            }
        }
    }

    /// <summary>Exactly a member name, letter case included; numbers and other spellings are not choices.</summary>
    private static bool TryParseName(string value, out LanguageType language)
    {
        switch (value)
        {
            case nameof(LanguageType.ChineseSimplified): language = LanguageType.ChineseSimplified; return true;
            case nameof(LanguageType.ChineseTraditional): language = LanguageType.ChineseTraditional; return true;
            case nameof(LanguageType.English): language = LanguageType.English; return true;
            default: language = LanguageType.English; return false;
        }
    }

    /// <summary>Back to the start language, English, until the save or the device says otherwise.</summary>
    internal static void ResetForTests() => type = LanguageType.English;
}
