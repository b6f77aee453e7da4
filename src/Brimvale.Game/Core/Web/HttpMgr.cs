using System.Collections;
using Brimvale.Engine;

namespace Brimvale.Game.Core.Web;

/// <summary>
/// One GET or POST per step-wise routine: the routine yields each frame until the answer is in, then calls
/// <c>success</c> with the answer's text, or <c>fail</c> when the request failed or the answer is empty.
/// </summary>
public static class HttpMgr
{
    private static readonly HttpClient Client = new();

    public static IEnumerator SendGet(string url, Action<string>? success, Action? fail) =>
        Run(() => new HttpRequestMessage(HttpMethod.Get, url), "get error：", success, fail);

    /// <summary>Posts the map as a URL-encoded form, fields in the map's order.</summary>
    public static IEnumerator SendPost(string url, IEnumerable<KeyValuePair<string, string>> kv, Action<string>? success,
        Action? fail) =>
        Run(() => FormPost(url, kv.ToList()), "post error:", success, fail);

    /// <summary>Posts the texts as a URL-encoded form of pairs: kv[0] = kv[1], kv[2] = kv[3], and so on.</summary>
    public static IEnumerator SendPost(string url, Action<string>? success, Action? fail, params string[] kv)
    {
        var fields = new List<KeyValuePair<string, string>>();
        for (int i = 0; i + 1 < kv.Length; i += 2) fields.Add(new(kv[i], kv[i + 1]));
        return Run(() => FormPost(url, fields), "post error:", success, fail);
    }

    private static HttpRequestMessage FormPost(string url, List<KeyValuePair<string, string>> fields) =>
        new(HttpMethod.Post, url) { Content = new FormUrlEncodedContent(fields) };

    private static IEnumerator Run(Func<HttpRequestMessage> buildRequest, string errorLine, Action<string>? success,
        Action? fail)
    {
        var answer = Fetch(buildRequest);
        while (!answer.IsCompleted) yield return null;

        var (failure, text) = answer.Result;
        if (failure != null || string.IsNullOrEmpty(text))
        {
            Log.Info(errorLine + failure);
            fail?.Invoke();
        }
        else
        {
            success?.Invoke(text);
        }
    }

    /// <summary>The answer's text, or the failure's text for a refused request, an error status or a broken connection.</summary>
    private static async Task<(string? failure, string text)> Fetch(Func<HttpRequestMessage> buildRequest)
    {
        try
        {
            using var request = buildRequest();
            using var response = await Client.SendAsync(request).ConfigureAwait(false);
            string text = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            if ((int)response.StatusCode >= 400)
                return ($"HTTP {(int)response.StatusCode} {response.ReasonPhrase}", text);
            return (null, text);
        }
        catch (Exception e)
        {
            return (e.Message, "");
        }
    }
}
