using Brimvale.Engine;
using Brimvale.Engine.Storage;

namespace Brimvale.Game.Core.Files;

/// <summary>
/// Moves an unpacked archive from its staging folder into the target. A target that does not exist yet is one rename.
/// Into an existing target each file is renamed in; a file it replaces is first moved to a keep folder beside the
/// staging folder, so a failure part way puts every replaced file back, takes the new ones out and removes the
/// folders it made: the target ends as it was.
/// </summary>
internal static class ZipMoveIn
{
    public static void Move(string staging, string target, IReadOnlyList<ArchiveItem> items)
    {
        string? parent = Path.GetDirectoryName(target);
        if (!Directory.Exists(target))
        {
            var madeParents = CreateFolder(parent);
            try
            {
                Directory.Move(staging, target);
            }
            catch
            {
                RemoveEmpty(madeParents);
                throw;
            }
            if (parent != null) DurableFolder.Flush(parent);
            return;
        }

        string keep = staging + ".kept";
        var movedIn = new List<(string Staged, string Destination, string? Kept)>();
        var madeFolders = new List<string>();
        try
        {
            foreach (var item in items)
            {
                string destination = Path.Combine(target, item.RelativePath);
                madeFolders.AddRange(CreateFolder(item.IsFolder ? destination : Path.GetDirectoryName(destination)));
                if (item.IsFolder) continue;

                string staged = Path.Combine(staging, item.RelativePath);
                string? kept = null;
                if (File.Exists(destination))
                {
                    kept = Path.Combine(keep, item.RelativePath);
                    Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
                    File.Move(destination, kept);
                }
                movedIn.Add((staged, destination, kept));
                File.Move(staged, destination);
            }
        }
        catch
        {
            // What could not be put back stays in the keep folder rather than being lost.
            if (RollBack(movedIn, madeFolders) && Directory.Exists(keep)) TryDelete(keep);
            throw;
        }
        if (Directory.Exists(keep)) TryDelete(keep);
        DurableFolder.Flush(target);
    }

    /// <summary>Undoes the moves, the latest first; false when something could not be put back.</summary>
    private static bool RollBack(List<(string Staged, string Destination, string? Kept)> movedIn, List<string> madeFolders)
    {
        bool whole = true;
        for (int i = movedIn.Count - 1; i >= 0; i--)
        {
            var (staged, destination, kept) = movedIn[i];
            try
            {
                if (File.Exists(destination) && !File.Exists(staged)) File.Move(destination, staged);
                if (kept != null && File.Exists(kept)) File.Move(kept, destination);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Putting back '{destination}' after a failed unpack failed: {e.Message}");
                whole = false;
            }
        }
        RemoveEmpty(madeFolders);
        return whole;
    }

    /// <summary>Creates a folder and its missing parents; returns those it made, the deepest first.</summary>
    private static List<string> CreateFolder(string? folder)
    {
        var made = new List<string>();
        for (string? at = folder; !string.IsNullOrEmpty(at) && !Directory.Exists(at); at = Path.GetDirectoryName(at))
            made.Add(at);
        if (made.Count > 0) Directory.CreateDirectory(folder!);
        return made;
    }

    private static void RemoveEmpty(List<string> folders)
    {
        // Deepest first within each creation, and later creations sit below earlier ones or beside them.
        foreach (string folder in folders.OrderByDescending(f => f.Length))
        {
            try
            {
                if (Directory.Exists(folder) && !Directory.EnumerateFileSystemEntries(folder).Any()) Directory.Delete(folder);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Removing the folder '{folder}' after a failed unpack failed: {e.Message}");
            }
        }
    }

    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The keep folder '{folder}' of an unpack could not be removed: {e.Message}");
        }
    }
}
