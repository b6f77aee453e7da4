namespace Brimvale.Engine.Audio;

/// <summary>
/// Where audio sources send their sound. Each source is one voice, known by its id; a new play on a voice
/// replaces what it played. The desktop plugs in its sound card here; headless nothing is heard.
/// </summary>
public interface IAudioDevice
{
    void Play(int voice, AudioClip clip, float volume, float pitch, bool loop);
    void Stop(int voice);
    void Pause(int voice);
    void Resume(int voice);
    void SetVolume(int voice, float volume);
    void SetLoop(int voice, bool loop);

    /// <summary>Fire and forget: overlaps whatever the voices play.</summary>
    void PlayOneShot(AudioClip clip, float volume);
}

/// <summary>The device every audio source plays through.</summary>
public static class AudioOutput
{
    public static IAudioDevice Device { get; set; } = new SilentAudioDevice();
}

/// <summary>Hears nothing: tests, headless runs, and machines without a sound card.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop) { }
    public void Stop(int voice) { }
    public void Pause(int voice) { }
    public void Resume(int voice) { }
    public void SetVolume(int voice, float volume) { }
    public void SetLoop(int voice, bool loop) { }
    public void PlayOneShot(AudioClip clip, float volume) { }
}
