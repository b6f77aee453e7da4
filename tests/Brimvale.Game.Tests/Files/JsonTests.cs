/*
 * Covers the JSON and cipher helpers of IJson. StringToJson turns alternating keys and values, or
 * a map, into one flat object. EncryptString and DecryptString work on text, and Write and Read
 * put whole objects in files, ciphered when a key is given. Exact expected texts pin the output
 * format, which a round trip alone would not.
 */
using System.Text.Json;
using Brimvale.Engine;
using Brimvale.Game.Tests.Texts;

namespace Brimvale.Game.Tests.Files;

public class JsonTests
{
    public static TheoryData<object[], string> FlatObjects => new()
    {
        { [], "{}" },
        { ["a", "b"], """{"a":"b"}""" },
        { ["coin_left", "300000", "diamond_left", "0"], """{"coin_left":"300000","diamond_left":"0"}""" },
        { ["car_id", 3, "ratio", 0.5, "vip", true], """{"car_id":3,"ratio":0.5,"vip":true}""" },
        { ["name", "say \"hi\" \\ bye"], """{"name":"say \"hi\" \\ bye"}""" },
        { ["line", "a\nb\tc\u0001"], """{"line":"a\nb\tc\u0001"}""" },
        { ["k\"ey", "金币"], """{"k\"ey":"金币"}""" },
        { ["quote", '"'], """{"quote":"\""}""" },
    };

    [Theory]
    [MemberData(nameof(FlatObjects))]
    public void Flat_objects_are_valid_json_with_every_value_intact(object[] pairs, string expected)
    {
        string json = IJson.StringToJson(pairs);

        Assert.Equal(expected, json);
        using var parsed = JsonDocument.Parse(json);
        var members = parsed.RootElement.EnumerateObject().ToArray();
        Assert.Equal(pairs.Length / 2, members.Length);
        for (int i = 0; i < members.Length; i++)
        {
            Assert.Equal(pairs[2 * i], members[i].Name);
            // Other kinds of value are covered by the exact text compared above.
            if (pairs[2 * i + 1] is string text) Assert.Equal(text, members[i].Value.GetString());
        }
    }

    [Fact]
    public void The_map_form_keeps_the_map_order()
    {
        // The key z stands before a, so sorted output would fail.
        var map = new Dictionary<string, object> { ["z"] = "1", ["a"] = 2 };
        Assert.Equal("""{"z":"1","a":2}""", IJson.StringToJson(map));
    }

    [Theory]
    [InlineData("")]
    [InlineData("plain text")]
    [InlineData("车行 {\"money\":1}")]
    public void Ciphered_text_reads_back_under_the_same_key(string text)
    {
        string cipher = IJson.EncryptString(text, "key text");

        Assert.NotEqual(text, cipher);
        Assert.Equal(text, IJson.DecryptString(cipher, "key text"));
    }

    /// <summary>
    /// A round trip would still pass if both directions changed together. This fixed result fails
    /// on a change of mode, padding or key derivation, which would make text ciphered earlier
    /// unreadable.
    /// </summary>
    [Fact]
    public void The_cipher_is_two_key_triple_des_under_the_md5_of_the_key()
    {
        // Worked out with a separate Triple DES tool (ECB, PKCS#7, key = MD5 of "key text" as K1 K2 K1).
        Assert.Equal("bRhl7GaVC4SBM5UKbNFRVQ==", IJson.EncryptString("plain text", "key text"));
    }

    [Fact]
    public void Text_that_is_not_a_cipher_reads_as_empty_with_an_error_line()
    {
        using var log = new LogCapture();

        Assert.Equal("", IJson.DecryptString("not base64 !", "key text"));

        var line = Assert.Single(log.Lines, l => l.Level == LogLevel.Error);
        Assert.StartsWith("DecryptString failed. return empty string.", line.Text);
        // Something must follow the fixed prefix, so the line also carries a detail of the
        // failure.
        Assert.True(line.Text.Length > "DecryptString failed. return empty string.".Length);
    }

    /// <summary>
    /// Uses public fields, not properties, so the round trip also shows that IJson carries fields.
    /// </summary>
    private sealed class Record
    {
        public int level;
        public string name = "";
    }

    [Fact]
    public void Object_files_round_trip_plain_and_ciphered()
    {
        using var temp = new TempFolder();
        var record = new Record { level = 7, name = "Brimvale \"lot\"" };

        IJson.Write(temp["plain.json"], record);
        IJson.Write(temp["secret.json"], record, "key text");

        // An opening brace as the very first byte rules out a byte order mark.
        Assert.Equal((byte)'{', File.ReadAllBytes(temp["plain.json"])[0]);
        Assert.DoesNotContain("Brimvale", File.ReadAllText(temp["secret.json"]));
        Assert.Equal(record.name, IJson.Read<Record>(temp["plain.json"])!.name);
        Assert.Equal(7, IJson.Read<Record>(temp["secret.json"], "key text")!.level);
        // A missing file throws, unlike undecipherable text, which reads as empty.
        Assert.Throws<FileNotFoundException>(() => IJson.Read<Record>(temp["missing.json"]));
    }
}
