using System.Diagnostics;
using Brimvale.Engine;

namespace Brimvale.Game.Core.Host;

/// <summary>
/// Shows notifications with the desktop's "notify-send", when it is installed. The program is started with an
/// argument list, never through a shell, so no text of a notification can become a command.
/// </summary>
public sealed class NotifySendDisplay : INotificationDisplay
{
    public const string ProgramName = "notify-send";

    private bool missingLogged;

    public void Show(string title, string body)
    {
        string? program = FindOnPath(ProgramName);
        if (program == null)
        {
            if (!missingLogged) Log.Info($"{ProgramName} is not installed; notifications are only logged.");
            missingLogged = true;
            Log.Info($"Notification: {title} - {body}");
            return;
        }
        var start = new ProcessStartInfo(program) { UseShellExecute = false, CreateNoWindow = true };
        start.ArgumentList.Add("--app-name=Brimvale");
        // Everything after "--" is text, even a title that starts with a dash.
        start.ArgumentList.Add("--");
        start.ArgumentList.Add(title);
        start.ArgumentList.Add(body);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warning($"The notification could not be shown ({e.Message}): {title} - {body}");
        }
    }

    /// <summary>A shown notification stays until the user dismisses it; the desktop's notifier cannot recall it.</summary>
    public void CloseShown()
    {
    }

    /// <summary>The full path of an executable file of that name in a folder of PATH, or null.</summary>
    internal static string? FindOnPath(string name, string? pathVariable = null)
    {
        pathVariable ??= Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (string folder in pathVariable.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (!Path.IsPathRooted(folder)) continue;
            string candidate = Path.Combine(folder, name);
            if (IsExecutableFile(candidate)) return candidate;
        }
        return null;
    }

    private static bool IsExecutableFile(string path)
    {
        try
        {
            if (!File.Exists(path)) return false;
            if (OperatingSystem.IsWindows()) return true;
            var mode = File.GetUnixFileMode(path);
            return (mode & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) != 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
