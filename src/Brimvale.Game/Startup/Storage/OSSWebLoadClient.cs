using Brimvale.Engine;
using Brimvale.Engine.Net;

namespace Brimvale.Game.Startup.Storage;

/// <summary>
/// Reads the content server's objects: a whole object as text, or an object downloaded to a file in parts
/// with a checkpoint, so a broken-off download resumes. An object's address is the endpoint, "/" and its key.
/// Both calls block, so callers run them off the main loop; progress reports are posted back to the main
/// loop, one per finished part. A failure is logged and reported to the caller.
/// </summary>
public sealed class OSSWebLoadClient
{
    public readonly string? accessKeyId;
    public readonly string? accessKeySecret;
    public readonly string? endpoint;
    public readonly string? bucketName;
    public readonly string checkpointDir;
    public readonly Action<DownloadProgress>? loadProgerssHandler;

    private readonly Action<Action> _toMainLoop;

    /// <summary>Made on the main loop: its reports go to that loop.</summary>
    public OSSWebLoadClient(WebConfigMgr.WebDistrictEnum usedDistrictType, Action<DownloadProgress>? progressAction)
    {
        var config = WebConfigMgr.GetConfigInfo(usedDistrictType);
        accessKeyId = config.accessKeyId;
        accessKeySecret = config.accessKeySecret;
        endpoint = config.endpoint;
        bucketName = config.bucketName;
        checkpointDir = GameConfigConstant.localCacheURI;
        loadProgerssHandler = progressAction;
        _toMainLoop = MainLoopQueue.Bind();
    }

    /// <summary>
    /// The longest text object read whole. The version file names each archive in a few bytes, so even
    /// thousands of archives stay far below; an answer that goes on past it is a failure, not a memory hog.
    /// </summary>
    public const long MaxTextBytes = 1024 * 1024;

    /// <summary>The object's text, or null (logged) when it cannot be had or <paramref name="cancel"/> stopped it.</summary>
    public string? DownloadObjectToStream(string loadFileName, CancellationToken cancel = default)
    {
        try
        {
            using var client = new HttpRangeClient(ContentSettings.Deadlines);
            return client.GetText(ObjectUri(loadFileName), cancel, MaxTextBytes);
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            Log.Warning($"{loadFileName}: stopped before it came.");
            return null;
        }
        catch (Exception e)
        {
            LogFailure(e, toConsole: true);
            return null;
        }
    }

    /// <summary>Downloads the object to <paramref name="saveFilePath"/>; false (logged) when it failed or was stopped.</summary>
    public bool ResumableDownloadObject(string loadFileName, string saveFilePath, CancellationToken cancel = default)
    {
        try
        {
            using var client = new HttpRangeClient(ContentSettings.Deadlines);
            var request = new DownloadRequest(ObjectUri(loadFileName), saveFilePath, checkpointDir)
            {
                Progress = loadProgerssHandler == null ? null : report => _toMainLoop(() => ResumableProgerssHandler(report)),
            };
            ResumableDownload.Run(client, request, cancel);
            Log.Info(string.Format("Resumable download object:{0} succeeded", loadFileName));
            return true;
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            Log.Warning($"{loadFileName}: stopped; the parts it finished are kept for the next try.");
            return false;
        }
        catch (Exception e)
        {
            LogFailure(e, toConsole: false);
            return false;
        }
    }

    public void ResumableProgerssHandler(DownloadProgress report) => loadProgerssHandler?.Invoke(report);

    /// <summary>The endpoint joined to the key; an empty or non-HTTP endpoint is a failure before anything is sent.</summary>
    public Uri ObjectUri(string key)
    {
        if (string.IsNullOrEmpty(endpoint)) throw new InvalidOperationException("No content server is set.");
        if (!Uri.TryCreate(endpoint.TrimEnd('/') + "/" + key, UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            throw new InvalidOperationException($"The content server address '{endpoint}' is not an http(s) address.");
        return uri;
    }

    private static void LogFailure(Exception e, bool toConsole)
    {
        string text = e is HttpStatusException status
            ? string.Format("Failed with error code: {0}; Error info: {1}. \nRequestID:{2}\tHostID:{3}", status.Status, status.Message, "", "")
            : string.Format("Failed with error info: {0}", e.Message);
        if (toConsole) Console.WriteLine(text);
        else Log.Error(text);
    }
}
