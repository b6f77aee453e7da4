using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Brimvale.Engine;
using Brimvale.Game.Tests.Files;

namespace Brimvale.Game.Tests.Startup;

/// <summary>
/// Thousands of seeded mutations of a real save folder: bytes of the settings file, characters and values of the
/// record inside it, or of its last good copy. Each mutation is loaded as the desktop loads it (the settings file
/// store on the folder) and the start-up steps that read the record run on it: it must not throw, must not become a
/// new game while good copies exist, and must leave a record that saves as playable. A sample of the records that
/// were accepted as they stood (the ones no earlier check has seen) then boots the whole game and quits.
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

    [Fact]
    public void No_mutation_of_a_real_save_crashes_the_boot_or_silently_starts_a_new_game()
    {
        using var folder = new TempFolder(inMemory: true);
        DamagedSaveBootTests.PrepareGoodSave(folder.Path);
        byte[] backup = File.ReadAllBytes(Path.Combine(folder.Path, "settings.json.bak"));
        var save = new SettingsFile(File.ReadAllBytes(Path.Combine(folder.Path, "settings.json")));
        var random = new Random(Seed);
        var acceptedAsTheyStood = new Dictionary<string, byte[]>();

        using (var run = new SaveFolderRun(folder.Path))
            for (int i = 0; i < Mutations; i++)
            {
                byte[] mutated = Mutate(save, random, out string how);
                Restore(folder.Path, mutated, backup);
                try
                {
                    run.LoadRecordAgain();
                    Assert.DoesNotContain(run.Logged, l => l.Text.Contains("new game"));
                    Assert.True(HasGoodMarks(DataMgr.data), "the record lost both marks of the good save");
                    string record = SaveJson.Serialize(DataMgr.data);
                    Assert.Null(SaveLoading.Fault(record));
                    if (!run.Logged.Any(l => l.Level == LogLevel.Error)) acceptedAsTheyStood.TryAdd(record, mutated);
                }
                catch (Exception e)
                {
                    throw new Xunit.Sdk.XunitException($"Mutation {i} (seed {Seed}, {how}) failed: {e}");
                }
            }

        Assert.NotEmpty(acceptedAsTheyStood);
        foreach (byte[] mutated in acceptedAsTheyStood.Values.OrderBy(_ => random.Next()).Take(WholeBoots))
        {
            Restore(folder.Path, mutated, backup);
            var logged = SaveFolderRun.Play(folder.Path, _ => Assert.True(HasGoodMarks(DataMgr.data)));
            Assert.DoesNotContain(logged, l => l.Text.Contains("new game"));
            Assert.True(HasGoodMarks(SaveJson.TryDeserialize<Player>(DamagedSaveBootTests.ReadRecordText(folder.Path), out _)!));
        }
    }

    /// <summary>One mutation changes one thing, so a record that kept neither mark is not the good save any more.</summary>
    private static bool HasGoodMarks(Player record) =>
        record.money == DamagedSaveBootTests.GoodMoney || record.titleExp == DamagedSaveBootTests.GoodProgress;

    private static void Restore(string folder, byte[] main, byte[] backup)
    {
        foreach (string aside in Directory.GetFiles(folder, "settings.json.damaged-*")) File.Delete(aside);
        File.WriteAllBytes(Path.Combine(folder, "settings.json"), main);
        File.WriteAllBytes(Path.Combine(folder, "settings.json.bak"), backup);
    }

    /// <summary>The settings file cut around the text of one key, so a mutated record is put back without parsing the file.</summary>
    private sealed class SettingsFile
    {
        public SettingsFile(byte[] bytes)
        {
            Bytes = bytes;
            Text = Encoding.UTF8.GetString(bytes);
            var settings = JsonNode.Parse(bytes)!.AsObject();
            foreach (string key in new[] { SaveKeys.PlayerData, SaveKeys.PlayerDataLastGood })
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

        public byte[] With(string key, string record)
        {
            var (_, before, after) = Records[key];
            return Encoding.UTF8.GetBytes(before + JsonSerializer.Serialize(record) + after);
        }
    }

    private static byte[] Mutate(SettingsFile file, Random random, out string how)
    {
        int kind = random.Next(10);
        if (kind < 3)
            return MutateBytes(file.Bytes, random, out how);

        string key = kind == 9 ? SaveKeys.PlayerDataLastGood : SaveKeys.PlayerData;
        string record = file.Records[key].Record;
        string mutated = kind switch
        {
            3 or 4 => Encoding.UTF8.GetString(MutateBytes(Encoding.UTF8.GetBytes(record), random, out how)),
            5 or 6 => ReplaceNumber(record, random, out how),
            _ => ReplaceValue(record, random, out how),
        };
        how = key + ": " + how;
        return file.With(key, mutated);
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
