namespace Brimvale.Game.Presentation.Texts;

/// <summary>
/// The three languages of the game. The value picks the text column of the text table, and the settings
/// panel lists the choices in this order; the member names are what the "Language" setting stores.
/// </summary>
public enum LanguageType
{
    ChineseSimplified = 0,
    ChineseTraditional = 1,
    English = 2,
}
