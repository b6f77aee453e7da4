/*
 * Guards the text table that every visible text is looked up in. Some tests compare the embedded
 * data files, the key list and the loaded table with each other; others check lookups,
 * placeholders, exact wording, script and the character set that the font check relies on. The
 * lists at the top record which rows are meant to be empty and how many arguments the callers
 * pass, so a change to such a row has to be made here too. Many tests collect all bad rows first,
 * so one run shows them together.
 */
using System.Text.RegularExpressions;
using Brimvale.Engine;

namespace Brimvale.Game.Tests.Texts;

public class TextTableTests
{
    private static readonly LanguageType[] Languages =
        { LanguageType.ChineseSimplified, LanguageType.ChineseTraditional, LanguageType.English };

    /// <summary>
    /// These rows exist with an empty text. They are exempt from the check for blank texts and have
    /// a test of their own.
    /// </summary>
    private static readonly string[] EmptyRows =
        { "UIGuide_11", "UIGuide_54", "UIGuide_60", "UIGuide_62", "UIGuide_64", "UIGuide_65" };

    // The callers fill these placeholders; every other row takes none.
    private static readonly string[] ThreePlaceholders = { "Common_26", "601" };

    /// <summary>
    /// A row belongs in just one of the three placeholder lists, chosen by the number of arguments
    /// its callers pass. A row in none of them must contain no placeholder.
    /// </summary>
    private static readonly string[] TwoPlaceholders =
    {
        "TimeDH", "TimeDM", "TimeDS", "TimeHM", "TimeHS", "TimeMS", "Common_69", "TaskDes_21", "TaskDes_29",
        "TaskDes_30", "Task_6", "Task_9", "Task_12", "Task_15", "Task_18", "Task_21", "Double2", "Double4",
        "Upgradeinfo2", "Mtasks10", "Mtasks20",
    };

    private static readonly string[] OnePlaceholder =
    {
        "TimeD", "TimeH", "TimeM", "TimeS", "AdStandIn_3", "UIBuildingParking_1", "UIBuildingParking_3", "UIBuildingParking_4",
        "OfflineIncome_3", "Common_6", "Common_7", "Common_13", "Common_18", "Common_22", "Common_25", "Common_36",
        "Common_50", "Common_99", "Common_102", "Common_103", "Common_104", "Common_105", "Common_106",
        "Common_131", "Common_152", "Common_163", "Common_177", "UITitle_7", "UITitle_8", "TaskDes_1",
        "TaskDes_2", "TaskDes_3", "TaskDes_4", "TaskDes_5", "TaskDes_6", "TaskDes_7", "TaskDes_8", "TaskDes_9",
        "TaskDes_10", "TaskDes_12", "TaskDes_13", "TaskDes_14", "TaskDes_15", "TaskDes_16", "TaskDes_17",
        "TaskDes_18", "TaskDes_19", "TaskDes_20", "TaskDes_22", "TaskDes_23", "TaskDes_24", "TaskDes_25",
        "TaskDes_26", "TaskDes_27", "TaskDes_28", "Task_0", "Task_1", "Task_2", "Task_3", "Task_4", "Task_5",
        "Task_7", "Task_8", "Task_10", "Task_11", "Task_13", "Task_14", "Task_16", "Task_17", "Task_19",
        "Task_20", "41", "101", "102", "103", "104", "105", "616", "617", "630", "632", "Double7", "WashCar1",
        "Upgradeinfo4", "Upgradeinfo5", "UIBookGradeLv1", "Mtasks11", "Mtasks12", "Mtasks13", "Mtasks14",
        "Mtasks15", "Mtasks16", "Mtasks18", "Mtasks25", "UICarInfo1",
    };

    [Fact]
    public void Key_list_has_1222_distinct_keys_and_the_table_holds_them_in_that_order()
    {
        Assert.Equal(1222, Data_Language.Keys.Count);
        Assert.Equal(1222, Data_Language.Keys.Distinct(StringComparer.Ordinal).Count());
        // Sequences are compared item by item, so this checks the order of the table as well as
        // its content.
        Assert.Equal(Data_Language.Keys, Data_Language.data.Keys);
        Assert.All(Data_Language.data, pair => Assert.Equal(pair.Key, pair.Value.id));
    }

    [Fact]
    public void Data_files_together_hold_exactly_the_listed_keys_once_each()
    {
        var rows = TextTableFile.ReadEmbedded();
        var written = rows.Select(r => r.Data.id).ToList();

        // Except works on sets and would hide a key written twice, so duplicates are looked for
        // first. The message gives the source and line of each copy.
        var twice = written.GroupBy(k => k).Where(g => g.Count() > 1)
            .Select(g => g.Key + " in " + string.Join(", ", rows.Where(r => r.Data.id == g.Key).Select(r => $"{r.Source}:{r.Line}")));
        Assert.Empty(twice);
        // The two differences cover both directions: a key in the files that is not listed, and a
        // listed key that no file defines.
        Assert.Empty(written.Except(Data_Language.Keys));
        Assert.Empty(Data_Language.Keys.Except(written));
    }

    [Fact]
    public void Every_key_resolves_in_all_three_languages_without_a_missing_line()
    {
        using var log = new LogCapture();
        foreach (var key in Data_Language.Keys)
        {
            foreach (var language in Languages)
            {
                var text = Data_Language.GetById(key, language);
                if (!EmptyRows.Contains(key))
                    Assert.False(string.IsNullOrWhiteSpace(text), $"{key} has no {language} text");
            }
        }
        // An unknown key comes back as its own text, which is not blank and so passes the check in
        // the loop. Only the log line gives it away.
        Assert.DoesNotContain(log.Lines, l => l.Text.StartsWith("没有Id: ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_six_empty_rows_are_empty_in_every_language_and_do_not_return_their_key()
    {
        foreach (var key in EmptyRows)
        {
            Assert.True(Data_Language.data.ContainsKey(key), key);
            // An empty row must be told apart from a missing one: it gives an empty string, while
            // a missing key is returned itself.
            foreach (var language in Languages) Assert.Equal("", Data_Language.GetById(key, language));
        }
    }

    [Fact]
    public void Common_122_is_absent_and_a_lookup_returns_the_key_with_one_log_line()
    {
        Assert.False(Data_Language.data.ContainsKey("Common_122"));
        using var log = new LogCapture();

        Assert.Equal("Common_122", Data_Language.GetById("Common_122", LanguageType.English));

        var line = Assert.Single(log.Lines);
        // The whole line is compared, level included, so a missing key is logged as information
        // and not as an error.
        Assert.Equal((LogLevel.Info, "没有Id: Common_122"), line);
    }

    /// <summary>
    /// Lookups respect case, so "timed" does not find "TimeD", and "common_2" does not find
    /// "Common_2". Each miss is logged once.
    /// </summary>
    [Theory]
    [InlineData("timed")]
    [InlineData("common_2")]
    [InlineData("A finished sentence, not a key.")]
    public void Keys_are_exact_so_anything_else_comes_back_unchanged(string text)
    {
        using var log = new LogCapture();
        Assert.Equal(text, Data_Language.GetById(text, LanguageType.ChineseSimplified));
        Assert.Single(log.Lines);
    }

    [Fact]
    public void A_language_outside_the_three_gives_the_empty_text_for_a_known_key()
    {
        // C# lets any number be cast to an enum, so a value outside the three names can reach the
        // lookup. It must give an empty text and neither throw nor return the key.
        Assert.Equal("", Data_Language.GetById("Common_2", (LanguageType)7));
    }

    [Fact]
    public void Every_row_has_the_same_placeholders_in_all_three_languages_as_its_callers_fill()
    {
        var expected = new Dictionary<string, string>();
        foreach (var key in ThreePlaceholders) expected[key] = "{0}{1}{2}";
        foreach (var key in TwoPlaceholders) expected[key] = "{0}{1}";
        foreach (var key in OnePlaceholder) expected[key] = "{0}";
        // The lists hold 2, 21 and 95 keys. A key entered in two lists would overwrite its first
        // entry and make the count fall below 118.
        Assert.Equal(118, expected.Count);

        var wrong = new List<string>();
        foreach (var row in Data_Language.data.Values)
        {
            // A row without an entry is expected to have no placeholder, so a new text with "{0}"
            // fails until its key is added to a list.
            var want = expected.GetValueOrDefault(row.id, "");
            foreach (var language in Languages)
            {
                var found = Placeholders(row.Text(language));
                if (found != want) wrong.Add($"{row.id} {language}: '{found}', expected '{want}'");
            }
        }
        Assert.Empty(wrong);
    }

    [Fact]
    public void Every_format_text_survives_formatting_with_its_arguments()
    {
        // Three arguments cover the highest placeholder, {2}. Format ignores spare arguments but
        // throws on a stray brace or on {3}, and that exception is what fails this test.
        var args = new object[] { 1, 2, 3 };
        foreach (var row in Data_Language.data.Values)
            foreach (var language in Languages)
                _ = string.Format(row.Text(language), args);
    }

    /// <summary>The distinct placeholder numbers of a text in ascending order, such as "{0}{1}".</summary>
    private static string Placeholders(string text)
    {
        // Doubled braces are literal text and are skipped, and an alignment or format after the
        // number is allowed. Repeats and order are dropped, so "{1}{0}{1:00}" gives "{0}{1}" and a
        // translation may place its arguments in another order.
        var numbers = Regex.Matches(text, @"(?<!\{)\{(\d+)(?:[,:][^}]*)?\}(?!\})")
            .Select(m => int.Parse(m.Groups[1].Value)).Distinct().Order();
        return string.Concat(numbers.Select(n => "{" + n + "}"));
    }

    /// <summary>
    /// The texts are compared to the last character. The space at the end of "Wash Station " and
    /// the full-width exclamation mark in the English sale text belong to the expected values.
    /// </summary>
    public static TheoryData<string, string, string, string> TellingRows => new()
    {
        { "Common_80", "万", "萬", "W" },
        { "Common_81", "亿", "億", "WW" },
        { "TimeHM", "{0}小时{1}分", "{0}小時{1}分", "{0}H{1}M" },
        { "Common_113", "Brimvale二手车", "Brimvale二手車", "Brimvale" },
        { "Common_173", "钻石不够", "鑽石不够", "Not enough Gems" },
        { "Common_36", "{0}/分钟", "{0}/分鐘", "{0}/min" },
        { "601", "{0}小时{1}分钟<color=#ff0000>(上限{2}小时)</color>", "{0}小時{1}分鐘<color=#ff0000>(上限{2}小時)</color>", "{0}H{1}M<color=#ff0000>(upper limit {2}hour)</color>" },
        { "Washname", "洗车站", "洗車站", "Wash Station " },
        { "lockmodule10", "敬请期待", "敬請期待", "Coming soon" },
        { "UIRuleDescPanel_5", "新车售卖", "新車售賣", "A new model is on sale now！" },
    };

    [Theory]
    [MemberData(nameof(TellingRows))]
    public void Telling_rows_read_exactly_as_the_game_shows_them(string key, string simplified, string traditional, string english)
    {
        Assert.Equal(simplified, Data_Language.GetById(key, LanguageType.ChineseSimplified));
        Assert.Equal(traditional, Data_Language.GetById(key, LanguageType.ChineseTraditional));
        Assert.Equal(english, Data_Language.GetById(key, LanguageType.English));
    }

    /// <summary>
    /// Row 209 must hold two real U+200B characters, and lockmodule5 real line breaks, with a blank
    /// line between its points. A backslash sequence left as plain text would fail either
    /// comparison.
    /// </summary>
    [Fact]
    public void Escapes_in_the_data_files_become_line_breaks_and_zero_width_spaces()
    {
        Assert.Equal("It's not possible! This... forget it! Sell \u200B\u200Bscrap iron.", Data_Language.GetById("209", LanguageType.English));
        Assert.Equal(
            "1.Reach level 4 to unlock the modified system\n\n2.Rising star to raise the price\n\n3.Customized vehicle profile",
            Data_Language.GetById("lockmodule5", LanguageType.English));
    }

    // Characters that exist in only one of the two scripts; finding one in the other column means a row
    // was copied across instead of written in that script.
    private const string SimplifiedOnly = "车们这个级辆说时会为对发进开关买卖钱领获奖务经验线离场员视频广价换乐声装称号图鉴门问题让给还请认识议论轮";
    /// <summary>
    /// These are the traditional forms of the characters above. A character written alike in both
    /// scripts must not be added to either string, since it would be reported in correct texts.
    /// </summary>
    private const string TraditionalOnly = "車們這個級輛說時會為對發進開關買賣錢領獲獎務經驗線離場員視頻廣價換樂聲裝稱號圖鑑門問題讓給還請認識議論輪";

    // Two rows keep one character of the other script exactly as the game has always shown them.
    private static readonly (string Key, char Character)[] KeptAsShown = { ("lockmodule15", '级'), ("Common_173", '够') };

    [Fact]
    public void Traditional_and_simplified_columns_are_each_written_in_their_own_script()
    {
        var wrong = new List<string>();
        foreach (var row in Data_Language.data.Values)
        {
            // The exceptions are matched by row and character together, so the same character in
            // any other traditional text is still reported. The simplified column below has no
            // exceptions.
            foreach (var c in row.ChineseTraditional.Where(c => SimplifiedOnly.Contains(c) && !KeptAsShown.Contains((row.id, c))))
                wrong.Add($"{row.id}: simplified '{c}' in the traditional text");
            foreach (var c in row.ChineseSimplified.Where(c => TraditionalOnly.Contains(c)))
                wrong.Add($"{row.id}: traditional '{c}' in the simplified text");
        }
        Assert.Empty(wrong);
    }

    [Fact]
    public void All_characters_cover_every_visible_character_of_every_text_and_nothing_invisible()
    {
        var set = Data_Language.AllCharacters();

        // The space, control characters and the zero-width space draw nothing and are skipped
        // here; the checks after the loop make sure that the line break and the zero-width space
        // are not in the set.
        foreach (var row in Data_Language.data.Values)
            foreach (var language in Languages)
                foreach (var rune in row.Text(language).EnumerateRunes())
                    if (rune.Value > 0x20 && rune.Value != 0x200B)
                        Assert.Contains(rune.Value, set);

        Assert.Contains((int)'萬', set);
        Assert.Contains((int)'W', set);
        Assert.DoesNotContain((int)'\n', set);
        Assert.DoesNotContain(0x200B, set);
        // Sorting must change nothing, so the set has to list its code points in ascending order
        // already.
        Assert.Equal(set.Order().ToArray(), set.ToArray());
    }
}
