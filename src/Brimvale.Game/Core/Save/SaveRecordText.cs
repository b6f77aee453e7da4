using System.Security.Cryptography;
using System.Text;
using Brimvale.Engine.Storage;

namespace Brimvale.Game.Core.Save;

public enum ChecksumState { Absent, Matches, Mismatch }

/// <summary>
/// A record's text in a store, with a checksum of the text under a key of its own beside it, so the record itself is
/// written exactly as before (a game that knows no checksum still reads it). A digit flipped on the disk, a member
/// renamed by a flipped bit, an edit by hand: the text no longer matches, and a good copy is used instead. A record
/// without a checksum (every save of earlier versions) is read as it stands.
/// </summary>
public static class SaveRecordText
{
    public static void Put(ISettingsStore store, string key, string text)
    {
        store.SetString(key, text);
        store.SetString(SaveKeys.ChecksumOf(key), Checksum(text));
    }

    public static ChecksumState Check(ISettingsStore store, string key, string text)
    {
        string stored = store.GetString(SaveKeys.ChecksumOf(key), "");
        if (stored.Length == 0) return ChecksumState.Absent;
        return string.Equals(stored, Checksum(text), StringComparison.Ordinal) ? ChecksumState.Matches : ChecksumState.Mismatch;
    }

    public static string Checksum(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
}
