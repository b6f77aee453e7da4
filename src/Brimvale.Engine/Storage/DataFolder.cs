namespace Brimvale.Engine.Storage;

/// <summary>Where the settings file lives on this machine.</summary>
public static class DataFolder
{
    public const string AppFolderName = "brimvale";

    /// <summary>
    /// The <c>--data-dir</c> value when given, else <c>$XDG_DATA_HOME/brimvale</c> (when set to an absolute path),
    /// else <c>~/.local/share/brimvale</c>. Returned as a full path; the folder is not created here.
    /// </summary>
    public static string Resolve(string? overrideDir)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir)) return Path.GetFullPath(overrideDir);

        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, AppFolderName);

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", AppFolderName);
    }
}
