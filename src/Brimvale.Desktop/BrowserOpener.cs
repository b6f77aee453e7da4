using System.Diagnostics;
using Brimvale.Engine;

namespace Brimvale.Desktop;

/// <summary>
/// Opens web pages in the user's browser through xdg-open. Only http and https addresses are passed on, as one
/// argument and without a shell, so an address can never become a command.
/// </summary>
internal static class BrowserOpener
{
    public static void Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"Not opening '{url}': only http and https pages are opened.");
            return;
        }
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"No browser could be started for {uri.AbsoluteUri}: {e.Message}");
        }
    }
}
