namespace Brimvale.Game.Tests.Files;

/// <summary>A fresh folder under the system's temporary folder, removed with everything in it afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    /// <param name="inMemory">Under /dev/shm where the system has it, for tests that write the disk thousands of times.</param>
    public TempFolder(bool inMemory = false)
    {
        string root = inMemory && Directory.Exists("/dev/shm") ? "/dev/shm" : System.IO.Path.GetTempPath();
        Path = System.IO.Path.Combine(root, "brimvale-files-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string this[string relative] => System.IO.Path.Combine(Path, relative);

    /// <summary>Every file below the folder as a relative path with "/" separators, sorted.</summary>
    public string[] Files(string relative = "") =>
        Directory.GetFiles(System.IO.Path.Combine(Path, relative), "*", SearchOption.AllDirectories)
            .Select(f => System.IO.Path.GetRelativePath(System.IO.Path.Combine(Path, relative), f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToArray();

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is not worth failing a test for.
        }
    }
}
