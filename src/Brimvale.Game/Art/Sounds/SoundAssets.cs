using Brimvale.Engine;
using EngineAssets = Brimvale.Engine.Assets;

namespace Brimvale.Game.Art.Sounds;

/// <summary>
/// Puts every clip of the sound table into the asset registry under "Sound/" plus its path. The clip
/// "UI/generalBtn" is the file assets/sounds/UI/generalBtn.wav next to the program, read on first use.
/// </summary>
public static class SoundAssets
{
    public const string ResourceFolder = "Sound/";

    /// <summary>Where the build puts the clips: assets/sounds beside the program.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "assets", "sounds");

    public static string ResourcePath(string clipPath) => ResourceFolder + clipPath;

    public static string FileFor(string folder, string clipPath) =>
        Path.Combine(folder, clipPath.Replace('/', Path.DirectorySeparatorChar) + ".wav");

    /// <summary>Registers each distinct clip path once; nothing is read until a clip is first loaded.</summary>
    public static void Register(string? folder = null)
    {
        folder ??= DefaultFolder;
        foreach (var clipPath in Data_Sound.data.Values.Select(row => row.Path).Distinct())
        {
            string file = FileFor(folder, clipPath);
            string name = clipPath[(clipPath.LastIndexOf('/') + 1)..];
            // A clip that cannot be read is built as null: the registry keeps that result, so the file is
            // tried and its fault logged once, and every later load gets null without touching the disk.
            EngineAssets.Register(ResourcePath(clipPath), () => WavReader.Read(file, name)!);
        }
    }
}
