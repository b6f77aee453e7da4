using System.Net;
using System.Net.Http.Headers;
using Brimvale.Engine;

namespace Brimvale.Game.Core.Web;

public sealed partial class WebLoader
{
    /// <summary>Begins the download, or resumes it from the bytes already in the file.</summary>
    public void FPointDown()
    {
        loading = true;
        isDone = false;
        error = null;
        currentLength = 0;
        _errorDelay = 0;

        long resumeAt;
        try
        {
            if (File.Exists(saveFile))
            {
                _fileStream = new FileStream(saveFile, FileMode.Open, FileAccess.Write, FileShare.Read);
                resumeAt = _fileStream.Length;
            }
            else
            {
                FileTool.CreateDirectory(saveFile!);
                _fileStream = new FileStream(saveFile!, FileMode.Create, FileAccess.Write, FileShare.Read);
                resumeAt = 0;
            }
            _request = new HttpRequestMessage(HttpMethod.Get, uri);
            if (resumeAt > 0) _request.Headers.Range = new RangeHeaderValue(resumeAt, null);
            _abort = new CancellationTokenSource();
        }
        catch (Exception e)
        {
            Close();
            Err("--create--", e);
            return;
        }

        try
        {
            using var deadline = CancellationTokenSource.CreateLinkedTokenSource(_abort.Token);
            deadline.CancelAfter(timeout);
            _response = WebConnections.Client.Send(_request, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
        }
        catch (Exception e)
        {
            Close();
            Err("--GetResponse--", e);
            return;
        }

        if (!AcceptAnswer(_response, ref resumeAt)) return;

        try
        {
            _responesStream = _response.Content.ReadAsStream();
            _fileStream.Position = resumeAt;
        }
        catch (Exception e)
        {
            Close();
            Err("--GetResponseStream--", e);
            return;
        }
        countLength += resumeAt;
        _bufferBytes = new byte[_bufferSize];
    }

    /// <summary>
    /// Sorts the answer's status. A whole file (200) starts the file afresh, even for a resumed request, so the
    /// answer is never appended to the old part. A refused range whose reported length equals the bytes on disk
    /// means the file is already complete. Any other error answer is a failure, and its body is never written.
    /// </summary>
    private bool AcceptAnswer(HttpResponseMessage response, ref long resumeAt)
    {
        var status = response.StatusCode;
        if (status == HttpStatusCode.RequestedRangeNotSatisfiable && resumeAt > 0
            && response.Content.Headers.ContentRange?.Length == resumeAt)
        {
            Log.Warning(string.Format("load completed:uri={0},fileLen={1}", uri, resumeAt));
            isDone = true;
            Close();
            loading = false;
            _onComplete?.Invoke(true);
            return false;
        }
        if ((int)status >= 400)
        {
            Close();
            Err($"--HTTP {(int)status} {response.ReasonPhrase}--");
            return false;
        }

        countLength = response.Content.Headers.ContentLength ?? -1;
        bool whole = status == HttpStatusCode.OK;
        bool rest = status == HttpStatusCode.PartialContent && resumeAt > 0
            && (response.Content.Headers.ContentRange?.From ?? resumeAt) == resumeAt;
        if (!(whole || rest) || countLength < 0)
        {
            string text = "--ContentLength=" + countLength + ",fileLen=" + resumeAt;
            Close();
            FileTool.DeleteFile(saveFile!);
            Err(text);
            return false;
        }
        if (whole && resumeAt > 0)
        {
            _fileStream!.SetLength(0);
            resumeAt = 0;
        }
        return true;
    }

    /// <summary>One step of the worker: read a chunk, finish, or hold an error for a while before reporting it.</summary>
    public void Step()
    {
        if (!loading) return;
        if (error != null)
        {
            if (FileIsComplete())
            {
                isDone = true;
                error = null;
            }
            else
            {
                if (_errorDelay++ != _loadGap) return;
                _errorDelay = 0;
                OnUpdateError?.Invoke(error);
                Close();
                if (_onComplete != null)
                {
                    error = null;
                    loading = false;
                    _onComplete(false);
                }
                return;
            }
        }
        if (!isDone)
        {
            Read();
            return;
        }
        Close();
        loading = false;
        _onComplete?.Invoke(true);
    }

    /// <summary>Reads one chunk of the answer into the file.</summary>
    public void Read()
    {
        if (currentLength >= countLength)
        {
            isDone = true;
            return;
        }
        try
        {
            using var deadline = CancellationTokenSource.CreateLinkedTokenSource(_abort!.Token);
            deadline.CancelAfter(timeout);
            int read = _responesStream!.ReadAsync(_bufferBytes.AsMemory(0, _bufferSize), deadline.Token)
                .AsTask().GetAwaiter().GetResult();
            // An answer that ends short would otherwise be read again and again forever.
            if (read == 0) throw new EndOfStreamException($"The answer ended at {_fileStream!.Length} of {countLength} bytes.");
            _fileStream!.Write(_bufferBytes!, 0, read);
            _fileStream.Flush();
            currentLength = _fileStream.Length;
        }
        catch (Exception e)
        {
            Close();
            Err("--read--", e);
            return;
        }
        OnUpdateProcess?.Invoke(currentLength, countLength);
        if (currentLength >= countLength) isDone = true;
    }

    private bool FileIsComplete()
    {
        long size = saveFile != null && File.Exists(saveFile) ? new FileInfo(saveFile).Length : 0;
        return size > 0 && size == countLength;
    }
}
