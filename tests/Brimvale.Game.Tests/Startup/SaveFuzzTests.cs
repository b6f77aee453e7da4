using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Brimvale.Engine;
using Brimvale.Game.Tests.Files;

namespace Brimvale.Game.Tests.Startup;

/// <summary>
/// Thousands of seeded mutations of a real save folder: bytes of one of its files (the settings file, its backup, the
/// last good copy), a whole file replaced by other JSON, or characters, values, digits, member names and member types
/// of the record inside one of them. Each mutation is loaded as the desktop loads it (the settings file store on the
/// folder) and the start-up steps that read the record run on it: it must not throw, must not become a new game, and,
/// since two of the three copies are always intact, must go on from exactly one of them: never from a record that
/// silently lost a part. A sample of the mutations loaded without an error then boots the whole game and quits.
/// A failure names the mutation, so it can be replayed with the seed.
/// </summary>
public partial class SaveFuzzTests
{
    private const int Seed = 18;
    private const int Mutations = 3000;
    private const int WholeBoots = 20;

    private static readonly string[] OddNumbers =
        ["-1", "0", "2147483648", "-2147483649", "9223372036854775807", "-9223372036854775808", "1e400", "0.5", "007"];

    private static readonly string[] OddValues = ["null", "[]", "{}", "\"\"", "[null]", "true", "\"x\"", "{\"\":null}"];

    private static readonly byte[] OddBytes = [.. "\"\\{}[],:0-n\u0001"u8, 0xFF, 0xC0, 0xED];

    /// <summary>Whole files that are JSON, but not the settings of this folder.</summary>
    private static readonly string[] OtherJson =
        ["{}", "[]", "null", "0", "\"\"", "{\"Language\":\"en\"}", "{\"PlayerData\":\"{}\"}", "{\"PlayerData\":5}", "{\"PlayerData_Checksum\":\"0\"}"];

    private static readonly string[] FileNames = ["settings.json", "settings.json.bak", SaveKeys.LastGoodStore];

    [Fact]
    public void No_mutation_of_a_real_save_crashes_the_boot_loses_a_part_of_it_or_starts_a_new_game()
    {
        using var folder = new TempFolder(inMemory: true);
        DamagedSaveBootTests.PrepareGoodSave(folder.Path);
        var files = FileNames.ToDictionary(n => n, n => new SettingsFile(File.ReadAllBytes(Path.Combine(folder.Path, n))));
        var intact = files.Values.Select(f => f.Records.Values.Single().Record).ToHashSet();
        var random = new Random(Seed);
        var loadedWithoutError = new List<(string File, byte[] Bytes)>();

        using (var run = new SaveFolderRun(folder.Path))
            for (int i = 0; i < Mutations; i++)
            {
                var (name, mutated) = Mutate(files, random, out string how);
                Restore(folder.Path, files, name, mutated);
                try
                {
                    run.LoadRecordAgain();
                    Assert.DoesNotContain(run.Logged, l => l.Text.Contains("new game"));
                    string record = SaveJson.Serialize(DataMgr.data);
                    Assert.True(intact.Contains(record), "the game went on from a record that is none of the intact copies");
                    Assert.Null(SaveLoading.Fault(record));
                    if (!run.Logged.Any(l => l.Level == LogLevel.Error) && loadedWithoutError.Count < Mutations / 10)
                        loadedWithoutError.Add((name, mutated));
                }
                catch (Exception e)
                {
                    throw new Xunit.Sdk.XunitException($"Mutation {i} (seed {Seed}, {name}: {how}) failed: {e}");
                }
            }

        Assert.NotEmpty(loadedWithoutError);
        foreach (var (name, mutated) in loadedWithoutError.OrderBy(_ => random.Next()).Take(WholeBoots))
        {
            Restore(folder.Path, files, name, mutated);
            var logged = SaveFolderRun.Play(folder.Path, _ => Assert.True(HasGoodMarks(DataMgr.data)));
            Assert.DoesNotContain(logged, l => l.Text.Contains("new game"));
            Assert.Null(SaveLoading.Fault(DamagedSaveBootTests.ReadRecordText(folder.Path)));
        }
    }

    /// <summary>The good save's money and progress, which a booted game has not had the time to change.</summary>
    private static bool HasGoodMarks(Player record) =>
        record.money == DamagedSaveBootTests.GoodMoney && record.titleExp == DamagedSaveBootTests.GoodProgress;

    /// <summary>Puts every file back as the good save left it, but one, which gets the mutated bytes; drops what earlier loads set aside.</summary>
    private static void Restore(string folder, Dictionary<string, SettingsFile> files, string name, byte[] mutated)
    {
        foreach (string aside in Directory.GetFileSystemEntries(folder, "*.damaged-*")) File.Delete(aside);
        foreach (var (file, good) in files)
            File.WriteAllBytes(Path.Combine(folder, file), file == name ? mutated : good.Bytes);
    }

    /// <summary>A settings file cut around the text of its record, so a mutated record is put back without parsing the file.</summary>
    private sealed class SettingsFile
    {
        public SettingsFile(byte[] bytes)
        {
            Bytes = bytes;
            Text = Encoding.UTF8.GetString(bytes);
            var settings = JsonNode.Parse(bytes)!.AsObject();
            foreach (string key in new[] { SaveKeys.PlayerData, SaveKeys.PlayerDataLastGood }.Where(settings.ContainsKey))
            {
                string record = settings[key]!.GetValue<string>();
                string encoded = JsonSerializer.Serialize(record);
                int at = Text.IndexOf(encoded, StringComparison.Ordinal);
                Assert.True(at >= 0, "the record's text was not found in the file as written");
                Records[key] = (record, Text[..at], Text[(at + encoded.Length)..]);
            }
        }

        public byte[] Bytes { get; }
        private string Text { get; }
        public Dictionary<string, (string Record, string Before, string After)> Records { get; } = new();

        public byte[] With(string record)
        {
            var (_, before, after) = Records.Values.Single();
            return Encoding.UTF8.GetBytes(before + JsonSerializer.Serialize(record) + after);
        }
    }

    private static (string File, byte[] Bytes) Mutate(Dictionary<string, SettingsFile> files, Random random, out string how)
    {
        // Most mutations hit the settings file; the backup and the last good copy get one in five each.
        int pick = random.Next(5);
        string name = FileNames[pick < 3 ? 0 : pick - 2];
        var file = files[name];
        int kind = random.Next(12);
        if (kind < 3) return (name, MutateBytes(file.Bytes, random, out how));
        if (kind == 3) return (name, ReplaceFile(files, name, random, out how));

        string record = file.Records.Values.Single().Record;
        string mutated = kind switch
        {
            4 or 5 => Encoding.UTF8.GetString(MutateBytes(Encoding.UTF8.GetBytes(record), random, out how)),
            6 => ReplaceNumber(record, random, out how),
            7 => ReplaceValue(record, random, out how),
            8 => FlipDigit(record, random, out how),
            9 => RenameMember(record, random, out how),
            _ => ChangeType(record, random, out how),
        };
        how = "the record: " + how;
        return (name, file.With(mutated));
    }

    /// <summary>The whole file replaced: by JSON that is not these settings, or by another file of the folder.</summary>
    private static byte[] ReplaceFile(Dictionary<string, SettingsFile> files, string name, Random random, out string how)
    {
        if (random.Next(3) == 0)
        {
            string other = FileNames.Where(n => n != name).ElementAt(random.Next(FileNames.Length - 1));
            how = $"replaced by {other}";
            return files[other].Bytes;
        }
        string json = OtherJson[random.Next(OtherJson.Length)];
        how = $"replaced by {json}";
        return Encoding.UTF8.GetBytes(json);
    }

    /// <summary>One digit of the record's text set to another, as a flipped bit on the disk might.</summary>
    private static string FlipDigit(string record, Random random, out string how)
    {
        var digits = Enumerable.Range(0, record.Length).Where(i => char.IsAsciiDigit(record[i])).ToList();
        int at = digits[random.Next(digits.Count)];
        char digit = (char)('0' + (record[at] - '0' + 1 + random.Next(9)) % 10);
        how = $"digit {record[at]} at {at} set to {digit}";
        return record[..at] + digit + record[(at + 1)..];
    }

    /// <summary>One letter of a member's name changed, so the member reads as missing.</summary>
    private static string RenameMember(string record, Random random, out string how)
    {
        var members = Member().Matches(record);
        var match = members[random.Next(members.Count)];
        int at = match.Index + 1 + random.Next(match.Length - 3);
        char letter = record[at] == 'x' ? 'y' : 'x';
        how = $"member {match.Value} renamed at {at}";
        return record[..at] + letter + record[(at + 1)..];
    }

    /// <summary>A member's value replaced by one of another type: a number by a text, a text by a number, and so on.</summary>
    private static string ChangeType(string record, Random random, out string how)
    {
        var members = Member().Matches(record);
        var match = members[random.Next(members.Count)];
        int start = match.Index + match.Length;
        int end = ValueEnd(record, start);
        string value = record[start..end];
        string changed = value[0] switch
        {
            '"' => "7",
            '{' or '[' => "5",
            't' or 'f' => "0",
            'n' => "\"null\"",
            _ => "\"" + value + "\"",
        };
        how = $"value of {match.Value} {value[..Math.Min(value.Length, 20)]} changed to {changed}";
        return record[..start] + changed + record[end..];
    }

    private static byte[] MutateBytes(byte[] bytes, Random random, out string how)
    {
        var list = bytes.ToList();
        int at = random.Next(list.Count);
        switch (random.Next(5))
        {
            case 0:
                byte value = (byte)random.Next(256);
                how = $"byte {at} set to {value}";
                list[at] = value;
                break;
            case 1:
                byte odd = OddBytes[random.Next(OddBytes.Length)];
                how = $"byte {at} set to {odd}";
                list[at] = odd;
                break;
            case 2:
                how = $"byte {at} deleted";
                list.RemoveAt(at);
                break;
            case 3:
                byte inserted = OddBytes[random.Next(OddBytes.Length)];
                how = $"byte {inserted} inserted at {at}";
                list.Insert(at, inserted);
                break;
            default:
                how = $"cut at {at}";
                list.RemoveRange(at, list.Count - at);
                break;
        }
        return list.ToArray();
    }

    private static string ReplaceNumber(string record, Random random, out string how)
    {
        var numbers = Number().Matches(record);
        var match = numbers[random.Next(numbers.Count)];
        string odd = OddNumbers[random.Next(OddNumbers.Length)];
        how = $"number at {match.Index} set to {odd}";
        return record[..match.Index] + odd + record[(match.Index + match.Length)..];
    }

    /// <summary>Replaces the whole value of a random member, however deep, with an odd one.</summary>
    private static string ReplaceValue(string record, Random random, out string how)
    {
        var members = Member().Matches(record);
        var match = members[random.Next(members.Count)];
        int start = match.Index + match.Length;
        int end = ValueEnd(record, start);
        string odd = OddValues[random.Next(OddValues.Length)];
        how = $"value of {match.Value} set to {odd}";
        return record[..start] + odd + record[end..];
    }

    /// <summary>Where the JSON value that starts at <paramref name="start"/> ends.</summary>
    private static int ValueEnd(string text, int start)
    {
        int depth = 0;
        bool inText = false;
        for (int i = start; i < text.Length; i++)
        {
            char c = text[i];
            if (inText)
            {
                if (c == '\\') i++;
                else if (c == '"') inText = false;
                if (!inText && depth == 0) return i + 1;
                continue;
            }
            switch (c)
            {
                case '"': inText = true; break;
                case '{' or '[': depth++; break;
                case '}' or ']':
                    if (depth == 0) return i;
                    if (--depth == 0) return i + 1;
                    break;
                case ',' when depth == 0: return i;
            }
        }
        return text.Length;
    }

    [GeneratedRegex("-?[0-9]+")]
    private static partial Regex Number();

    [GeneratedRegex("\"[A-Za-z_][A-Za-z_0-9]*\":")]
    private static partial Regex Member();
}
