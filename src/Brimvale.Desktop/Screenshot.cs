using Brimvale.Engine;
using Raylib_cs;

namespace Brimvale.Desktop;

/// <summary>Writes what the window shows as a PNG, through a temporary file so a reader never sees half a picture.</summary>
internal static class Screenshot
{
    /// <summary>Call after drawing and before the frame is presented. False (logged) when nothing was written.</summary>
    public static bool Write(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            // The batch still holds the UI's last quads; the picture must include them.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            var temporary = path + ".part.png";
            bool written = Raylib.ExportImage(image, temporary);
            Raylib.UnloadImage(image);
            if (!written)
            {
                Log.Error($"Screenshot could not be written to {path}.");
                return false;
            }
            File.Move(temporary, path, overwrite: true);
            Log.Info($"Screenshot written to {path}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Screenshot could not be written to {path}: {e.Message}");
            return false;
        }
    }
}
