using System.Runtime.InteropServices;
using Brimvale.Engine;

namespace Brimvale.Desktop.Rendering;

/// <summary>How the window's edges are smoothed: "auto" picks by renderer, "on" and "off" override it.</summary>
internal enum AntialiasingSetting { Auto, On, Off }

/// <summary>
/// 4x multisampling is nearly free on a graphics card but doubles the frame cost of a software renderer and
/// takes hundreds of megabytes there under heavy geometry. It has to be chosen before the window exists, so
/// "auto" judges from what the machine shows beforehand (Mesa falls back to software rendering when asked to
/// or when there is no render device), and checks the renderer the window got afterwards.
/// </summary>
internal static class Antialiasing
{
    private const uint GlRenderer = 0x1F01;
    private const uint GlMultisample = 0x809D;

    private static readonly string[] SoftwareRenderers = { "llvmpipe", "softpipe", "swrast", "software", "swiftshader", "lavapipe" };

    /// <summary>Whether to ask for a multisampled window.</summary>
    public static bool WantMultisampling(AntialiasingSetting setting) => setting switch
    {
        AntialiasingSetting.On => true,
        AntialiasingSetting.Off => false,
        _ => !SoftwareExpected(),
    };

    /// <summary>
    /// Once the window is up: a software renderer that slipped past the guess gets multisampling switched off
    /// (the buffer stays, the per-sample work goes). Logs what was chosen.
    /// </summary>
    public static void AfterWindowOpened(AntialiasingSetting setting, bool multisampled)
    {
        string renderer = RendererName();
        bool software = IsSoftware(renderer);
        if (multisampled && software && setting == AntialiasingSetting.Auto)
        {
            TryGl(() => glDisable(GlMultisample));
            multisampled = false;
        }
        Log.Info($"Renderer: {renderer}; anti-aliasing {(multisampled ? "4x" : "off")} ({setting.ToString().ToLowerInvariant()}).");
    }

    public static bool IsSoftware(string renderer) =>
        SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    private static bool SoftwareExpected()
    {
        var forced = Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE");
        if (!string.IsNullOrEmpty(forced) && forced != "0" && !forced.Equals("false", StringComparison.OrdinalIgnoreCase)) return true;
        var driver = Environment.GetEnvironmentVariable("GALLIUM_DRIVER");
        if (driver != null && IsSoftware(driver)) return true;
        try
        {
            return !Directory.Exists("/dev/dri") || !Directory.EnumerateFileSystemEntries("/dev/dri", "renderD*").Any();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static string RendererName()
    {
        string name = "unknown";
        TryGl(() => name = Marshal.PtrToStringAnsi(glGetString(GlRenderer)) ?? "unknown");
        return name;
    }

    private static void TryGl(Action call)
    {
        try { call(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [DllImport("libGL.so.1")]
    private static extern IntPtr glGetString(uint name);

    [DllImport("libGL.so.1")]
    private static extern void glDisable(uint cap);
}
