using System.Text;
using Brimvale.Engine;

namespace Brimvale.Game.Core.Files;

public static partial class FileTool
{
    private const string WriteBytesArgsError = "FileTool.writeBytesToFile(),args Error";
    private const string ReadBytesArgsError = "FileTool.readBytesFromFile(),args Error";
    private const string WriteTextArgsError = "FileTool.WriteAllText(),args Error";
    private const string ReadTextArgsError = "FileTool.readAllText(),args Error";

    /// <summary>
    /// Replaces the file with <paramref name="data"/> or appends it, creating the file's folder when missing.
    /// On failure <paramref name="errorMsg"/> holds the reason (the content update shows it to the player).
    /// </summary>
    public static bool WriteBytesToFile(string path, byte[]? data, bool append, out string errorMsg)
    {
        errorMsg = "";
        if (string.IsNullOrEmpty(path) || data == null)
        {
            errorMsg = WriteBytesArgsError;
            Log.Error(errorMsg);
            return false;
        }
        try
        {
            EnsureFolderOf(path);
            if (append) AtomicFile.AppendAllBytes(path, data);
            else AtomicFile.WriteAllBytes(path, data);
            return true;
        }
        catch (Exception e)
        {
            errorMsg = e.Message;
            LogFailure(e);
            return false;
        }
    }

    public static byte[]? ReadBytesFromFile(string path)
    {
        if (string.IsNullOrEmpty(path)) Log.Error(ReadBytesArgsError);
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception e)
        {
            LogFailure(e);
            return null;
        }
    }

    /// <summary>
    /// Replaces the file with the text or appends it (UTF-8 without byte-order mark unless told otherwise),
    /// creating the file's folder when missing. Missing or empty contents are refused like a missing path:
    /// nothing is written and the result is false, so a caller never takes an empty file for its data.
    /// </summary>
    public static bool WriteAllText(string path, string? contents, bool append = false, Encoding? encoding = null)
    {
        if (string.IsNullOrEmpty(path) || string.IsNullOrEmpty(contents))
        {
            Log.Error(WriteTextArgsError);
            return false;
        }
        encoding ??= utf8;
        try
        {
            EnsureFolderOf(path);
            bool fromStart = !append || !File.Exists(path) || new FileInfo(path).Length == 0;
            byte[] preamble = fromStart ? encoding.GetPreamble() : [];
            byte[] text = encoding.GetBytes(contents);
            byte[] bytes = new byte[preamble.Length + text.Length];
            preamble.CopyTo(bytes, 0);
            text.CopyTo(bytes, preamble.Length);
            if (append) AtomicFile.AppendAllBytes(path, bytes);
            else AtomicFile.WriteAllBytes(path, bytes);
            return true;
        }
        catch (Exception)
        {
            // This helper reports a failed write through its result alone.
            return false;
        }
    }

    /// <summary>The whole text of the file, without a leading byte-order mark; null when there is no file.</summary>
    public static string? ReadAllText(string path, Encoding? encoding = null)
    {
        if (string.IsNullOrEmpty(path)) Log.Error(ReadTextArgsError);
        try
        {
            return File.Exists(path) ? File.ReadAllText(path, encoding ?? utf8) : null;
        }
        catch (Exception e)
        {
            LogFailure(e);
            return null;
        }
    }
}
