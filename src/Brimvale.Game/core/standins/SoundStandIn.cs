namespace Brimvale.Game;

/// <summary>
/// Playing a sound by id, standing in until the sound service exists. Playing an id before the sound
/// set-up has run does nothing, and there is no sound set-up yet, so nothing is heard.
/// </summary>
public static class SoundStandIn
{
    /// <summary>Raised with every requested sound id; tests listen here.</summary>
    internal static event Action<int>? Played;

    public static void Play(int soundId) => Played?.Invoke(soundId);
}
