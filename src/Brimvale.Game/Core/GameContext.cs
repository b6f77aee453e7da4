using Brimvale.Engine;
using Brimvale.Engine.Storage;

namespace Brimvale.Game.Core;

/// <summary>
/// The game's one home for the platform services it reads: the settings store and the device clock.
/// The desktop puts its file store here before start-up; tests put a memory store and a fake clock.
/// </summary>
public static class GameContext
{
    /// <summary>Where the save record and the player's choices live. A memory store until someone sets a real one.</summary>
    public static ISettingsStore Store { get; set; } = new MemorySettingsStore();

    /// <summary>
    /// The device clock. This is the engine's clock, not a second one, so the engine and the game always
    /// agree on "now". A new <see cref="EngineHost"/> resets it: set it after creating the host, or pass it
    /// in <see cref="EngineOptions.Clock"/>.
    /// </summary>
    public static IClock Clock
    {
        get => Time.Clock;
        set => Time.Clock = value;
    }

    /// <summary>The app's persistent data folder; the content cache lives below it.</summary>
    public static string PersistentDataPath { get; set; } = DataFolder.Resolve(null);

    /// <summary>The folder of content shipped with the app.</summary>
    public static string StreamingAssetsPath { get; set; } = Path.Combine(AppContext.BaseDirectory, "StreamingAssets");
}
