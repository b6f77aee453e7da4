using System.Net.Security;
using System.Security.Cryptography.X509Certificates;
using Brimvale.Engine;

namespace Brimvale.Game.Core.Web;

/// <summary>
/// A resumable file download. <see cref="LoadAssets"/> sends the request on the calling thread; a worker thread
/// then runs <see cref="ThreadRun"/>, which reads the answer into the file chunk by chunk. Bytes already on disk
/// are kept and the rest is asked for with a range request, so a paused or broken download picks up where it
/// stopped. Callbacks run on the worker thread.
/// </summary>
public sealed partial class WebLoader : IClear
{
    private static bool _inited;

    private string? uri;
    private string? saveFile;
    private Action<bool>? _onComplete;

    /// <summary>Bytes on disk and the whole file's length.</summary>
    public Action<long, long>? OnUpdateProcess;

    public Action<string>? OnUpdateError;

    private int _bufferSize;
    private byte[]? _bufferBytes;

    /// <summary>Steps an error waits before it is reported, in case the file turns out complete meanwhile.</summary>
    private int _loadGap = 10;
    private int _errorDelay;

    /// <summary>Deadline in milliseconds for the answer to arrive and for each read.</summary>
    public int timeout = 10000;

    /// <summary>Pause of the worker between steps, in milliseconds.</summary>
    public int readSleep = 300;

    private bool loading;
    private bool _isStart;
    private bool _paused;
    private readonly object lockObj = new();

    private HttpRequestMessage? _request;
    private HttpResponseMessage? _response;
    private Stream? _responesStream;
    private FileStream? _fileStream;
    private CancellationTokenSource? _abort;

    /// <summary>Expected length of the complete file in bytes.</summary>
    public long countLength { get; private set; }

    /// <summary>Bytes on disk.</summary>
    public long currentLength { get; private set; }

    /// <summary>The last failure's text.</summary>
    public string? error { get; private set; }

    /// <summary>The transfer has ended, successfully or not.</summary>
    public bool isDone { get; private set; }

    /// <summary>Sets the connection limit per server for every loader (at least 1), no proxy, standard certificate checks.</summary>
    public static void InitWebRequest(int limitConnection)
    {
        WebConnections.SetConnectionLimit(limitConnection);
        _inited = true;
    }

    public static bool TrustCertificate(object sender, X509Certificate? certificate, X509Chain? chain, SslPolicyErrors errors) =>
        WebConnections.TrustCertificate(sender, certificate, chain, errors);

    /// <param name="bufferSize">Read chunk in kibibytes.</param>
    public void LoadAssets(string url, string savePath, Action<bool>? onComplete, int bufferSize = 1024, int loadGap = 30,
        bool immediatelyStart = true)
    {
        if (!_inited) InitWebRequest(5);
        uri = url;
        saveFile = savePath;
        _onComplete = onComplete;
        _loadGap = loadGap;
        _bufferSize = bufferSize * 1024;
        if (immediatelyStart) StartLoad();
    }

    public void StartLoad()
    {
        if (_isStart) return;
        _isStart = true;
        FPointDown();
    }

    /// <summary>The worker loop; it ends once <see cref="Clear"/> has dropped the address.</summary>
    public void ThreadRun()
    {
        while (uri != null)
        {
            lock (lockObj) Step();
            if (readSleep > 0) Thread.Sleep(readSleep);
        }
    }

    /// <summary>Closes the file and the answer and aborts the request.</summary>
    public void Close()
    {
        try
        {
            _abort?.Cancel();
            _fileStream?.Dispose();
            _responesStream?.Dispose();
            _response?.Dispose();
            _request?.Dispose();
            _abort?.Dispose();
        }
        catch (Exception e)
        {
            Log.Error(string.Format("WebLoader.Clear,msg={0}", e.Message));
        }
        _fileStream = null;
        _responesStream = null;
        _response = null;
        _request = null;
        _abort = null;
    }

    public void Err(string str, Exception? e = null, bool report = false)
    {
        error = string.IsNullOrEmpty(e?.Message) ? str : e.Message;
        isDone = true;
        if (report) Log.Warning($"WebLoader: {error} uri={uri}");
    }

    /// <summary>Drops the download and its callbacks; no completion callback runs afterwards.</summary>
    public void Clear()
    {
        lock (lockObj)
        {
            if (_request != null || _response != null || _fileStream != null) Close();
            error = null;
            _onComplete = null;
            _bufferBytes = null;
            OnUpdateProcess = null;
            OnUpdateError = null;
            uri = null;
            saveFile = null;
            loading = false;
            _paused = false;
        }
    }

    /// <summary>True stops a running download; false resumes a paused one from the bytes on disk.</summary>
    public void Pause(bool val)
    {
        lock (lockObj)
        {
            if (val && loading)
            {
                loading = false;
                _paused = true;
                Close();
            }
            else if (!val && _paused && uri != null)
            {
                _paused = false;
                loading = true;
                Close();
                FPointDown();
            }
        }
    }
}
