using Brimvale.Engine;

namespace Brimvale.Game.Core.Files;

public static partial class FileTool
{
    /// <summary>As <see cref="Copy"/>, with both paths made absolute first.</summary>
    public static bool CopyFullPath(string sourcePath, string destPath, bool overwrite = true)
    {
        try
        {
            return Copy(Path.GetFullPath(sourcePath), Path.GetFullPath(destPath), overwrite);
        }
        catch (Exception e)
        {
            LogFailure(e);
            return false;
        }
    }

    /// <summary>
    /// Copies a file, creating the destination's folder when missing; an existing destination is replaced only
    /// with <paramref name="overwrite"/>. A missing source copies nothing and so is a failure.
    /// </summary>
    public static bool Copy(string sourcePath, string destPath, bool overwrite = true)
    {
        try
        {
            EnsureFolderOf(destPath);
            if (!File.Exists(sourcePath))
            {
                Log.Error($"FileTool.Copy: there is no file at '{sourcePath}' to copy.");
                return false;
            }
            AtomicFile.Copy(sourcePath, destPath, overwrite);
            return true;
        }
        catch (Exception e)
        {
            LogFailure(e);
            return false;
        }
    }

    /// <summary>Moves a folder or a file; when neither exists nothing moved, which is a failure.</summary>
    public static bool Move(string sourcePath, string destPath)
    {
        try
        {
            if (Directory.Exists(sourcePath)) Directory.Move(sourcePath, destPath);
            else if (File.Exists(sourcePath)) File.Move(sourcePath, destPath);
            else
            {
                Log.Error($"FileTool.Move: there is no file or folder at '{sourcePath}' to move.");
                return false;
            }
            return true;
        }
        catch (Exception e)
        {
            LogFailure(e);
            return false;
        }
    }

    /// <summary>Renames every "*.old" file under <paramref name="root"/> to the extension <paramref name="news"/>.</summary>
    public static void ReplaceExt(string root, string old, string news)
    {
        Log.Info("FileTool.replaceExt,root=" + root + ",old=" + old + ",news=" + news);
        foreach (string file in Directory.GetFiles(root, "*." + old, SearchOption.AllDirectories))
        {
            string target = Path.ChangeExtension(file, news);
            if (File.Exists(target)) File.Delete(target);
            File.Move(file, target);
        }
    }

    /// <summary>
    /// Moves a folder's contents into another, merging with what is there. A file that would be replaced is
    /// kept under its name plus ".bak" (dropping an older ".bak"); the emptied source folder is removed.
    /// </summary>
    public static void MoveFolderTo(string directorySource, string directoryTarget)
    {
        Directory.CreateDirectory(directoryTarget);
        foreach (string file in Directory.GetFiles(directorySource))
        {
            string target = Path.Combine(directoryTarget, Path.GetFileName(file));
            if (File.Exists(target))
            {
                string backup = target + ".bak";
                if (File.Exists(backup)) File.Delete(backup);
                File.Move(target, backup);
            }
            File.Move(file, target);
        }
        foreach (string folder in Directory.GetDirectories(directorySource))
            MoveFolderTo(folder, Path.Combine(directoryTarget, Path.GetFileName(folder)));
        if (Directory.Exists(directorySource)) Directory.Delete(directorySource);
    }

    /// <summary>Copies a folder tree into another; a file that already exists there is a failure.</summary>
    public static void CopyFolderTo(string directorySource, string directoryTarget)
    {
        Directory.CreateDirectory(directoryTarget);
        foreach (string file in Directory.GetFiles(directorySource))
            AtomicFile.Copy(file, Path.Combine(directoryTarget, Path.GetFileName(file)), overwrite: false);
        foreach (string folder in Directory.GetDirectories(directorySource))
            CopyFolderTo(folder, Path.Combine(directoryTarget, Path.GetFileName(folder)));
    }
}
