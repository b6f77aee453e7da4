using System.Collections;
using Brimvale.Engine;
using Brimvale.Engine.Net;

namespace Brimvale.Game.Startup.Hotfix;

/// <summary>
/// The older update road, kept dormant: nothing calls <see cref="StartDownload"/>. It compares a manifest of
/// files and hashes with the local copy and fetches the changed files into the "android" folder of the data
/// folder. The launcher that would run the fetched code is not part of this game: downloaded code is never
/// run, so the road ends in <see cref="DownloadOver"/>, which only says so.
/// </summary>
public static class HotfixMgr
{
    public const string ManifestSuffix = ".manifest";

    /// <summary>Where the manifest is fetched from; empty (no request can succeed) unless set.</summary>
    public static string ManifestAddress { get; set; } = "";

    /// <summary>The base address of the files; by default the bare folder word, which no request can reach.</summary>
    public static string DownloadBase { get; set; } = IFile.root;

    public static string configServer = "";
    public static string configLocal = "";
    public static string? configServerMsg;
    public static int downloadNum;
    public static int downloadCur;
    public static float progress;
    public static HotfixVersion? oldVersion;
    public static HotfixVersion? newVersion;

    /// <summary>A file could not be had: the download stops short and the new manifest is not kept.</summary>
    private static bool gaveUp;

    private static string[] oldFiles = Array.Empty<string>();

    /// <summary>The entry of the road.</summary>
    public static void StartDownload()
    {
        Log.Info("开始对比文件");
        UpdateMgr.AddPause(Save);
        CoroutineMgr.Instance.DoCoroutine(DownloadAssetBundle());
    }

    public static IEnumerator DownloadAssetBundle()
    {
        configServer = ManifestAddress;
        configLocal = IFile.rootPersistent + "/config.txt";
        gaveUp = false;
        var answer = Fetch(configServer);
        yield return answer.Wait();
        var (data, error) = answer.Result;
        if (data == null)
        {
            Log.Info("下载错误:" + error + "  " + configServer);
            DownloadOver();
            yield break;
        }

        string text = FileTool.utf8.GetString(data);
        newVersion = IJson.JsonToT<HotfixVersion>(text) ?? new HotfixVersion();
        var oldHashes = Array.Empty<string>();
        if (File.Exists(configLocal) && IJson.JsonToT<HotfixVersion>(FileTool.ReadAllText(configLocal) ?? "") is { } kept)
        {
            oldVersion = kept;
            oldFiles = kept.file;
            oldHashes = kept.hash;
        }
        else
        {
            oldVersion = new HotfixVersion { version = newVersion.version, file = newVersion.file, hash = new string[newVersion.file.Length] };
            Array.Fill(oldVersion.hash, "");
            oldFiles = Array.Empty<string>();
        }
        if (oldVersion.version != newVersion.version)
        {
            Log.Info("需重新下载apk");
            DownloadOver();
            yield break;
        }

        downloadNum = downloadCur = 0;
        progress = 0f;
        configServerMsg = text;
        var changed = new List<string>();
        for (int i = 0; i < newVersion.file.Length; i++)
        {
            string file = newVersion.file[i];
            int at = Array.IndexOf(oldFiles, file);
            if (at < 0 || at >= oldHashes.Length || oldHashes[at] != newVersion.hash.ElementAtOrDefault(i)) changed.Add(file);
        }
        downloadNum = changed.Count * 2;
        if (downloadNum == 0)
        {
            Log.Info("无需下载");
            DownloadOver();
            yield break;
        }
        downloadNum += 4;
        foreach (string file in changed)
            CoroutineMgr.Instance.DoCoroutine(DownloadObject(file, () => CoroutineMgr.Instance.DoCoroutine(DownloadObject(file + ManifestSuffix, null))));
        CoroutineMgr.Instance.DoCoroutine(DownloadObject("hotfix.dll", null));
        CoroutineMgr.Instance.DoCoroutine(DownloadObject("hotfix.pdb", null));
    }

    /// <summary>Fetches one file into the local folder. A failed answer replaces nothing and counts as no fetch.</summary>
    public static IEnumerator DownloadObject(string file, Action? action)
    {
        string address = DownloadBase + "/" + file;
        string? local = IFile.InsideRoot(file);
        if (local == null)
        {
            Log.Error("下载错误:" + address + " error:" + "the name leads outside " + IFile.rootPersistent);
            GiveUp();
            yield break;
        }
        var answer = Fetch(address);
        yield return answer.Wait();
        var (data, error) = answer.Result;
        if (data == null)
        {
            Log.Error("下载错误:" + address + " error:" + error);
            GiveUp();
            yield break;
        }
        if (gaveUp) yield break;
        if (!FileTool.WriteBytesToFile(local, data, false, out string writeError))
        {
            Log.Error("下载错误:" + address + " error:" + writeError);
            GiveUp();
            yield break;
        }
        if (file.EndsWith(ManifestSuffix, StringComparison.Ordinal)) RecordHash(file[..^ManifestSuffix.Length]);

        downloadCur++;
        progress = (float)downloadCur / downloadNum;
        Log.Info("下载成功,进度:" + downloadCur + "/" + downloadNum + "  " + local);
        action?.Invoke();

        if (downloadNum == downloadCur + 2)
            CoroutineMgr.Instance.DoCoroutine(DownloadObject(IFile.root, () => CoroutineMgr.Instance.DoCoroutine(DownloadObject(IFile.root + ManifestSuffix, null))));
        if (downloadNum == downloadCur)
        {
            FileTool.WriteAllText(configLocal, configServerMsg);
            Log.Info("下载完成:" + downloadNum);
            DownloadOver();
            oldVersion = null;
            newVersion = null;
        }
    }

    /// <summary>
    /// Where the launcher would start the downloaded code. This game runs only its own compiled code, so the
    /// road ends here and the boot goes on as always.
    /// </summary>
    public static void DownloadOver() =>
        Log.Info("No hot-update launcher in this game: downloaded code is never run.");

    /// <summary>Keeps the hashes recorded so far, so an interrupted download fetches only what is missing.</summary>
    public static void Save()
    {
        if (oldVersion != null) FileTool.WriteAllText(IFile.rootPersistent + "/config.txt", IJson.TToJson(oldVersion));
    }

    /// <summary>Copies the new hash of a file that has arrived into the old manifest, at the file's old place.</summary>
    private static void RecordHash(string file)
    {
        if (oldVersion == null || newVersion == null) return;
        int oldAt = Array.IndexOf(oldVersion.file, file);
        int newAt = Array.IndexOf(newVersion.file, file);
        if (oldAt >= 0 && newAt >= 0 && oldAt < oldVersion.hash.Length) oldVersion.hash[oldAt] = newVersion.hash[newAt];
    }

    private static void GiveUp()
    {
        if (gaveUp) return;
        gaveUp = true;
        Log.Error("The hot-update download gave up; the new manifest is not kept.");
        DownloadOver();
    }

    private static OffMainLoop<(byte[]? Data, string? Error)> Fetch(string address) =>
        OffMainLoop<(byte[]?, string?)>.Start(() =>
        {
            if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
                return (null, "not an http(s) address");
            try
            {
                using var client = new HttpRangeClient(ContentSettings.Deadlines);
                return (client.GetBytes(uri, CancellationToken.None), null);
            }
            catch (Exception e)
            {
                return (null, e.Message);
            }
        });

    internal static void ResetForTests()
    {
        ManifestAddress = "";
        DownloadBase = IFile.root;
        configServer = configLocal = "";
        configServerMsg = null;
        downloadNum = downloadCur = 0;
        progress = 0f;
        oldVersion = newVersion = null;
        gaveUp = false;
        oldFiles = Array.Empty<string>();
    }
}
