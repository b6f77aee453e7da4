using System.Text;
using Brimvale.Engine;

namespace Brimvale.Game.Presentation.Tables;

/// <summary>
/// The text table: every text of the game in its three languages, addressed by text key. Built once, at the
/// first lookup, from the embedded data files, in the order of <see cref="TextTableKeys"/>; never changed.
/// </summary>
public static class Data_Language
{
    /// <summary>Text key to row; keys compare exactly (ordinal, case-sensitive).</summary>
    public static readonly IReadOnlyDictionary<string, Data_LanguageClass> data;

    private static readonly Lazy<IReadOnlySet<int>> Characters = new(CollectCharacters);

    static Data_Language()
    {
        data = Build(TextTableFile.ReadEmbedded());
    }

    /// <summary>Every key of the table, in table order.</summary>
    public static IReadOnlyList<string> Keys => TextTableKeys.All;

    /// <summary>
    /// The text of <paramref name="id"/> in <paramref name="type"/>. A key the table lacks is logged and comes
    /// back as itself, so callers may pass finished texts; a language outside the three gives the empty text.
    /// </summary>
    public static string GetById(string id, LanguageType type)
    {
        if (id == null)
        {
            Log.Info("没有Id: ");
            return string.Empty;
        }
        if (!data.TryGetValue(id, out var row))
        {
            Log.Info("没有Id: " + id);
            return id;
        }
        return row.Text(type);
    }

    /// <summary>
    /// The distinct characters (Unicode code points) of every text in every language, in ascending order:
    /// what a font must draw to show the whole table. Line breaks, tabs and invisible format characters
    /// such as the zero-width space are left out, since they need no glyph.
    /// </summary>
    public static IReadOnlySet<int> AllCharacters() => Characters.Value;

    private static IReadOnlySet<int> CollectCharacters()
    {
        var set = new SortedSet<int>();
        foreach (var row in data.Values)
        {
            Add(set, row.ChineseSimplified);
            Add(set, row.ChineseTraditional);
            Add(set, row.English);
        }
        return set;
    }

    private static void Add(SortedSet<int> set, string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            var category = Rune.GetUnicodeCategory(rune);
            if (category is System.Globalization.UnicodeCategory.Control or System.Globalization.UnicodeCategory.Format)
                continue;
            set.Add(rune.Value);
        }
    }

    /// <summary>
    /// Puts the rows in table order. The data files are checked against the key list on the way: a key
    /// without a row, a row whose key is not in the list, or a key written twice is logged once per kind,
    /// and the first row of a key wins.
    /// </summary>
    internal static Dictionary<string, Data_LanguageClass> Build(IReadOnlyList<TextTableFile.Row> rows)
    {
        var byKey = new Dictionary<string, TextTableFile.Row>(rows.Count, StringComparer.Ordinal);
        var duplicates = new List<string>();
        foreach (var row in rows)
        {
            if (!byKey.TryAdd(row.Data.id, row))
                duplicates.Add($"{row.Data.id} ({row.Source}:{row.Line})");
        }

        var table = new Dictionary<string, Data_LanguageClass>(TextTableKeys.All.Count, StringComparer.Ordinal);
        var missing = new List<string>();
        foreach (var key in TextTableKeys.All)
        {
            if (byKey.Remove(key, out var row)) table.Add(key, row.Data);
            else missing.Add(key);
        }

        Report("Text table: keys written more than once, the first row kept", duplicates);
        Report("Text table: keys without a row", missing);
        Report("Text table: rows whose key is not in the table, ignored", byKey.Values.Select(r => $"{r.Data.id} ({r.Source}:{r.Line})").ToList());
        return table;
    }

    private static void Report(string what, List<string> keys)
    {
        if (keys.Count == 0) return;
        const int shown = 12;
        var list = string.Join(", ", keys.Take(shown));
        Log.Error($"{what}: {keys.Count} ({list}{(keys.Count > shown ? ", ..." : "")})");
    }
}
