namespace Brimvale.Game.Startup.Hotfix;

/// <summary>A hot-update manifest: its version, the files with one hash each (compared as text), a time stamp.</summary>
public sealed class HotfixVersion
{
    public string? version;
    public string[] file = Array.Empty<string>();
    public string[] hash = Array.Empty<string>();
    public string? timestamp;
}
