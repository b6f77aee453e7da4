using System.Collections;
using Brimvale.Engine;
using Brimvale.Engine.Net;

namespace Brimvale.Game.Startup.Versions;

/// <summary>What a bundle download came to.</summary>
public enum BundleFetch
{
    Downloaded,
    /// <summary>No newer id has a size above 0: there is nothing to fetch.</summary>
    NothingNewer,
    Failed,
}

/// <summary>
/// The step-wise routines. The blocking work of each (reading the packaged archive, fetching, downloading,
/// unpacking) runs on a worker; its result comes back through the main-loop queue, so the frames go on
/// meanwhile. Every routine reports how it ended, failure included.
/// </summary>
public sealed partial class VersionMgr
{
    /// <summary>
    /// Empties the cache folder and unpacks the packaged archive into it, then makes the built-in record the
    /// local one. <paramref name="onError"/> gets the failure's text; the completion handler then does not run.
    /// </summary>
    public IEnumerator UnpackGamePackage(Action? onComplete, Action<string> onError)
    {
        string cache = GameConfigConstant.localCacheURI;
        var installed = initialVersionData;
        var job = OffMainLoop<string?>.Start(() =>
        {
            FileTool.DeleteDirectory(cache);
            Directory.CreateDirectory(cache);
            string packaged = Path.Combine(GameContext.StreamingAssetsPath, GameConfigConstant.bundleZipName);
            byte[] bytes;
            try { bytes = File.ReadAllBytes(packaged); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return e.Message; }
            if (!FileTool.WriteBytesToFile(GameConfigConstant.bundleZipLocalPath, bytes, false, out string writeError))
                return writeError;
            if (!UnzipInto(GameConfigConstant.bundleZipLocalPath, cache)) return UnzipFailed;
            FileTool.DeleteFile(GameConfigConstant.bundleZipLocalPath);
            installed.SaveInfoToDisk(LocalVersionFile);
            return null;
        });
        yield return job.Wait();

        if (job.Result != null || !job.Done)
        {
            Log.Error(InstallFailedLine);
            onError(job.Result ?? UnzipFailed);
            yield break;
        }
        onComplete?.Invoke();
        Log.Info(InstallUnpackedLine);
        m_localVersionData = installed;
    }

    /// <summary>
    /// Fetches the network version file; <paramref name="onFailed"/> when it cannot be had, also when the fetch
    /// runs past <see cref="ContentSettings.VersionDeadline"/>.
    /// </summary>
    public IEnumerator SetGameVersionInfo(Action? onComplete, Action? onFailed)
    {
        yield return null;
        if (string.IsNullOrEmpty(ContentSettings.Endpoint))
        {
            Log.Info("no content server set: using the built-in content");
            onFailed?.Invoke();
            yield break;
        }
        var client = ossClient = new OSSWebLoadClient(WebConfigMgr.webDistrictType, null);
        string key = ObjectKey(GameConfigConstant.versionFileName);
        var deadline = new ContentDeadline(ContentSettings.VersionDeadline);
        var job = OffMainLoop<string?>.Start(cancel => client.DownloadObjectToStream(key, cancel));
        yield return job.Wait(deadline);
        if (job.TimedOut) Log.Warning($"The version check took longer than {deadline.Shown}; the game starts with the content it has.");
        if (job.Result == null)
        {
            onFailed?.Invoke();
            yield break;
        }
        networkVersionData = new VersionData(job.Result);
        onComplete?.Invoke();
    }

    /// <summary>Downloads the archive of the next newer bundle into the cache folder, resuming a broken-off one.</summary>
    public IEnumerator LoadBundle(Action<DownloadProgress> onProgress, Action<BundleFetch> onDone)
    {
        if (!CheckNeedUpdateBundle())
        {
            yield return null;
            onProgress(new DownloadProgress(1, 1));
            onDone(BundleFetch.NothingNewer);
            yield break;
        }
        yield return new WaitForSeconds(0.1f);
        int next = NextBundle();
        if (next < 0)
        {
            yield return null;
            onProgress(new DownloadProgress(1, 1));
            onDone(BundleFetch.NothingNewer);
            yield break;
        }
        var client = ossClient = new OSSWebLoadClient(WebConfigMgr.webDistrictType, onProgress);
        string key = ObjectKey(ArchiveName(next));
        string target = GameConfigConstant.localCacheURI + ArchiveName(next);
        var job = OffMainLoop<bool>.Start(cancel => client.ResumableDownloadObject(key, target, cancel));
        yield return job.Wait(UpdateDeadline);
        if (job.TimedOut)
            Log.Warning($"The update took longer than {UpdateDeadline.Shown}; {ArchiveName(next)} goes on at the next start.");
        onDone(job.Result ? BundleFetch.Downloaded : BundleFetch.Failed);
    }

    /// <summary>
    /// Unpacks the downloaded archive of the next bundle into the cache folder and records it. A bad archive is
    /// deleted with its checkpoint, so the next start fetches it again instead of failing on it for ever.
    /// </summary>
    public IEnumerator UnpackBundle(Action<string> onError, Action<int, int>? onProgress, Action<bool> onComplete)
    {
        yield return null;
        int next = NextBundle();
        if (next <= 0) yield break;

        string cache = GameConfigConstant.localCacheURI;
        string archive = cache + ArchiveName(next);
        var local = localVersionData!;
        var recorded = new VersionData(local.ToVersionText());
        recorded.UpdateBundleVersion(next, 0);
        // Unpacking, deleting a large archive and writing the record all touch the disk: none of it on the main loop.
        var job = OffMainLoop<bool>.Start(() =>
        {
            if (File.Exists(archive) && UnzipInto(archive, cache))
            {
                FileTool.DeleteFile(archive);
                recorded.SaveInfoToDisk(LocalVersionFile);
                return true;
            }
            FileTool.DeleteFile(archive);
            FileTool.DeleteFile(archive + ".download");
            FileTool.DeleteFile(Path.Combine(cache, ArchiveName(next) + ".checkpoint"));
            return false;
        });
        yield return job.Wait();

        if (!job.Result)
        {
            onError(UnzipFailed);
            onComplete(false);
            yield break;
        }
        local.UpdateBundleVersion(next, 0);
        GameContext.Store.SetInt(GameConfigConstant.PlayerPrefs_BundleVersion, next);
        archivesThisStart++;
        onComplete(true);
    }

    /// <summary>Unpacks on the calling thread; false when the archive is missing, damaged or hostile.</summary>
    private static bool UnzipInto(string archive, string folder)
    {
        bool ok = false;
        float progress = 0f;
        try
        {
            IZip.UnZip(archive, folder, ref progress, success => ok = success);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{archive} cannot be unpacked: {e.Message}");
            return false;
        }
        return ok;
    }
}
