/*
 * Builds compile-time paths from the settings panel's root to its widgets, which UISetting.Init
 * hands to UiBind. Node names come from the nested class, while the # segments are written out in
 * the paths themselves.
 */
namespace Brimvale.Game.MainScreen;

/// <summary>
/// The widgets of <see cref="UISetting"/> below its root: the names its layout gives them and the paths its class
/// and the tests reach them by.
/// </summary>
public static class UISettingPaths
{
    public static class Names
    {
        public const string btnChineseSimplified = "btnChineseSimplified";
        public const string btnEnglish = "btnEnglish";
        public const string close = "close";
        public const string grid = "grid";
        public const string language = "language";
        public const string languageName = "languageName";
        public const string languageText = "languageText";
        public const string Music = "Music";
        public const string MusicOff = "MusicOff";
        public const string MusicOn = "MusicOn";
        public const string musicText = "musicText";
        public const string settingText = "settingText";
        public const string SoundEffect = "SoundEffect";
        public const string SoundEffectOff = "SoundEffectOff";
        public const string SoundEffectOn = "SoundEffectOn";
        public const string soundText = "soundText";
        public const string TextContent = "TextContent";
    }

    /// <summary>
    /// Prefix of the paths below. UISetting.Init spells the same #/# out for the on and off words,
    /// so a change here must be made there too.
    /// </summary>
    public const string Frame2 = "#/#";
    public const string close = Frame2 + "/" + Names.close;
    public const string grid = Frame2 + "/" + Names.grid;
    /// <summary>
    /// UISetting joins grid with its own array of button names, so a renamed button has to be
    /// changed in that array as well.
    /// </summary>
    public const string btnChineseSimplified = grid + "/" + Names.btnChineseSimplified;
    public const string btnEnglish = grid + "/" + Names.btnEnglish;
    public const string language = Frame2 + "/" + Names.language;
    /// <summary>
    /// Lies inside the language button, while languageText is the button's sibling.
    /// </summary>
    public const string languageName = language + "/" + Names.languageName;
    public const string languageText = Frame2 + "/" + Names.languageText;
    public const string Music = Frame2 + "/" + Names.Music;
    /// <summary>
    /// One more # level lies between a switch and its two pictures: MusicOn resolves to
    /// #/#/Music/#/MusicOn, while musicText is outside the switch, at #/#/musicText.
    /// </summary>
    public const string MusicInner = Music + "/#";
    public const string MusicOff = MusicInner + "/" + Names.MusicOff;
    public const string MusicOn = MusicInner + "/" + Names.MusicOn;
    public const string musicText = Frame2 + "/" + Names.musicText;
    public const string settingText = Frame2 + "/" + Names.settingText;
    public const string SoundEffect = Frame2 + "/" + Names.SoundEffect;
    public const string SoundEffectInner = SoundEffect + "/#";
    public const string SoundEffectOff = SoundEffectInner + "/" + Names.SoundEffectOff;
    public const string SoundEffectOn = SoundEffectInner + "/" + Names.SoundEffectOn;
    public const string soundText = Frame2 + "/" + Names.soundText;
    public const string TextContent = Frame2 + "/" + Names.TextContent;
}
