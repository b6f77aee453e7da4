namespace Brimvale.Game.Presentation.Tables;

/// <summary>One row of the text table: a text key and its text in each language.</summary>
public sealed class Data_LanguageClass
{
    public readonly string id;
    public readonly string ChineseSimplified;
    public readonly string ChineseTraditional;
    public readonly string English;

    public Data_LanguageClass(string id, string ChineseSimplified, string ChineseTraditional, string English)
    {
        this.id = id;
        this.ChineseSimplified = ChineseSimplified;
        this.ChineseTraditional = ChineseTraditional;
        this.English = English;
    }

    /// <summary>The text in <paramref name="type"/>; the empty text for a value outside the three languages.</summary>
    public string Text(LanguageType type) => type switch
    {
        LanguageType.ChineseSimplified => ChineseSimplified,
        LanguageType.ChineseTraditional => ChineseTraditional,
        LanguageType.English => English,
        _ => string.Empty,
    };
}
