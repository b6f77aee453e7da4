using System.Runtime.InteropServices;

namespace Brimvale.Engine.Storage;

public enum FileKind { Missing, Regular, Folder, Special }

/// <summary>
/// What a path names, told apart before it is opened: a named pipe blocks whoever opens it until someone opens its
/// other end, and a device can be read for ever, so the game opens regular files only. On Linux the kind comes from
/// the file system itself; elsewhere only files and folders are told apart.
/// </summary>
public static class FileKinds
{
    private const int CurrentFolder = -100;
    private const uint TypeOnly = 0x1;
    private const int ModeOffset = 28;
    private const int TypeMask = 0xF000, RegularType = 0x8000, FolderType = 0x4000;
    private const int NoSuchEntry = 2, NotAFolder = 20;

    /// <summary>Room for the kernel's status record, which is 256 bytes on every architecture.</summary>
    private const int StatusSize = 256;

    private static bool statxAvailable = OperatingSystem.IsLinux();

    public static FileKind Of(string path)
    {
        if (statxAvailable && TryAskKernel(path, out var kind)) return kind;
        if (File.Exists(path)) return FileKind.Regular;
        return Directory.Exists(path) ? FileKind.Folder : FileKind.Missing;
    }

    /// <summary>Whether a regular file is there to read; anything else in its place is logged and left alone.</summary>
    public static bool IsRegularFile(string path)
    {
        var kind = Of(path);
        if (kind is FileKind.Folder or FileKind.Special)
            Log.Error($"'{path}' is {(kind == FileKind.Folder ? "a folder" : "not a regular file")}; it is not read.");
        return kind == FileKind.Regular;
    }

    private static bool TryAskKernel(string path, out FileKind kind)
    {
        kind = FileKind.Missing;
        var status = new byte[StatusSize];
        try
        {
            if (statx(CurrentFolder, path, 0, TypeOnly, status) != 0)
            {
                int error = Marshal.GetLastPInvokeError();
                return error is NoSuchEntry or NotAFolder;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            statxAvailable = false;
            return false;
        }
        int type = BitConverter.ToUInt16(status, ModeOffset) & TypeMask;
        kind = type switch { RegularType => FileKind.Regular, FolderType => FileKind.Folder, _ => FileKind.Special };
        return true;
    }

#pragma warning disable SYSLIB1054 // Plain imports keep the engine free of unsafe code.
    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] status);
#pragma warning restore SYSLIB1054
}
