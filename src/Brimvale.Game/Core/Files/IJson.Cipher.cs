using System.Security.Cryptography;
using System.Text;
using Brimvale.Engine;

namespace Brimvale.Game.Core.Files;

public static partial class IJson
{
    // A light scrambling of object files, not protection: two-key Triple DES in ECB mode under an unsalted MD5
    // of the key text is weak by today's measure. Nothing in the game ciphers its files; the key text is always
    // the caller's, and none is kept in the program.

    /// <summary>Base64 of the Triple DES (ECB, PKCS#7) cipher of the UTF-8 text under the MD5 of <paramref name="key"/>.</summary>
    public static string EncryptString(string str, string key)
    {
        using var cipher = CreateCipher(key);
        return Convert.ToBase64String(cipher.EncryptEcb(Encoding.UTF8.GetBytes(str), PaddingMode.PKCS7));
    }

    /// <summary>The plain text of <see cref="EncryptString"/>'s result; the empty text (and an error line) when it cannot be read.</summary>
    public static string DecryptString(string str, string key)
    {
        try
        {
            byte[] data = Convert.FromBase64String(str);
            using var cipher = CreateCipher(key);
            return Encoding.UTF8.GetString(cipher.DecryptEcb(data, PaddingMode.PKCS7));
        }
        catch (Exception e)
        {
            Log.Error("DecryptString failed. return empty string." + e.Message);
            return "";
        }
    }

    private static TripleDES CreateCipher(string key)
    {
        // The 16-byte digest is a two-key Triple DES key (K1, K2, then K1 again); spelled out as 24 bytes because
        // not every platform's cipher accepts the short form.
        byte[] digest = MD5.HashData(Encoding.UTF8.GetBytes(key));
        byte[] fullKey = [.. digest, .. digest.AsSpan(0, 8)];
        var cipher = TripleDES.Create();
        cipher.Key = fullKey;
        return cipher;
    }
}
