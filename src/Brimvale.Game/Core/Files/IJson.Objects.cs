using System.Text.Json;

namespace Brimvale.Game.Core.Files;

public static partial class IJson
{
    /// <summary>Public fields and properties both count, as the game's records are plain field classes.</summary>
    private static readonly JsonSerializerOptions ObjectOptions = new() { IncludeFields = true };

    public static string TToJson<T>(T obj) => JsonSerializer.Serialize(obj, ObjectOptions);

    public static T? JsonToT<T>(string msg) => JsonSerializer.Deserialize<T>(msg, ObjectOptions);

    /// <summary>
    /// Writes <paramref name="t"/> as JSON (ciphered under <paramref name="key"/> when one is given), replacing
    /// the file whole. Failures reach the caller.
    /// </summary>
    public static void Write<T>(string path, T t, string key = "")
    {
        string text = TToJson(t);
        if (!string.IsNullOrEmpty(key)) text = EncryptString(text, key);
        AtomicFile.WriteAllBytes(path, FileTool.utf8.GetBytes(text));
    }

    /// <summary>Reads an object written by <see cref="Write{T}"/>; a missing file is a failure that reaches the caller.</summary>
    public static T? Read<T>(string path, string key = "")
    {
        string text = File.ReadAllText(path, FileTool.utf8);
        if (!string.IsNullOrEmpty(key)) text = DecryptString(text, key);
        return JsonToT<T>(text);
    }
}
