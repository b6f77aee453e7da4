using Brimvale.Engine;
using Brimvale.Engine.Audio;
using Raylib_cs;

namespace Brimvale.Desktop.Audio;

/// <summary>
/// The sound card behind the engine's audio sources. Each clip becomes one raylib sound (16-bit PCM) per
/// version; each voice plays an alias of it, so the same clip can sound on several sources at once. raylib
/// sounds do not loop, so looping voices are started again when they run out, once a frame.
/// Without a sound device every call does nothing: the game runs silently and says so once.
/// </summary>
internal sealed class RaylibAudio : IAudioDevice, IDisposable
{
    private sealed class ClipSound
    {
        public Sound Sound;
        public int Version;
    }

    private sealed class Voice
    {
        public Sound Alias;
        public bool Loop;
        public bool Paused;
    }

    private readonly Dictionary<AudioClip, ClipSound> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<Sound> _oneShots = new();
    private readonly List<int> _finished = new();

    private RaylibAudio(bool ready) => IsReady = ready;

    /// <summary>True when a sound device opened; false means silence.</summary>
    public bool IsReady { get; }

    /// <param name="verbose">Lets the sound libraries print their own lines (developer aids).</param>
    public static RaylibAudio Open(bool verbose)
    {
        bool ready = false;
        try
        {
            if (verbose) Raylib.InitAudioDevice();
            else SoundLibraryQuiet.While(Raylib.InitAudioDevice);
            ready = Raylib.IsAudioDeviceReady();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            if (verbose) Log.Warning($"Sound library unavailable: {e.Message}");
        }
        if (!ready) Log.Warning("no sound device: playing silently");
        return new RaylibAudio(ready);
    }

    public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop)
    {
        if (!IsReady) return;
        Stop(voice);
        var sound = SoundFor(clip);
        if (sound == null) return;
        var alias = Raylib.LoadSoundAlias(sound.Value);
        Raylib.SetSoundVolume(alias, volume);
        Raylib.SetSoundPitch(alias, pitch);
        Raylib.PlaySound(alias);
        _voices[voice] = new Voice { Alias = alias, Loop = loop };
    }

    public void Stop(int voice)
    {
        if (!IsReady || !_voices.Remove(voice, out var v)) return;
        Raylib.StopSound(v.Alias);
        Raylib.UnloadSoundAlias(v.Alias);
    }

    public void Pause(int voice)
    {
        if (!IsReady || !_voices.TryGetValue(voice, out var v)) return;
        v.Paused = true;
        Raylib.PauseSound(v.Alias);
    }

    public void Resume(int voice)
    {
        if (!IsReady || !_voices.TryGetValue(voice, out var v)) return;
        v.Paused = false;
        Raylib.ResumeSound(v.Alias);
    }

    public void SetVolume(int voice, float volume)
    {
        if (IsReady && _voices.TryGetValue(voice, out var v)) Raylib.SetSoundVolume(v.Alias, volume);
    }

    public void SetLoop(int voice, bool loop)
    {
        if (IsReady && _voices.TryGetValue(voice, out var v)) v.Loop = loop;
    }

    public void PlayOneShot(AudioClip clip, float volume)
    {
        if (!IsReady) return;
        var sound = SoundFor(clip);
        if (sound == null) return;
        var alias = Raylib.LoadSoundAlias(sound.Value);
        Raylib.SetSoundVolume(alias, volume);
        Raylib.PlaySound(alias);
        _oneShots.Add(alias);
    }

    /// <summary>Once a frame: restarts looping voices that ran out and frees finished ones.</summary>
    public void Update()
    {
        if (!IsReady) return;
        // Finished voices are noted and dropped after the walk; this runs every frame, so no copy of the table.
        _finished.Clear();
        foreach (var (id, v) in _voices)
        {
            if (v.Paused || Raylib.IsSoundPlaying(v.Alias)) continue;
            if (v.Loop) Raylib.PlaySound(v.Alias);
            else _finished.Add(id);
        }
        foreach (var id in _finished)
        {
            Raylib.UnloadSoundAlias(_voices[id].Alias);
            _voices.Remove(id);
        }
        for (int i = _oneShots.Count - 1; i >= 0; i--)
        {
            if (Raylib.IsSoundPlaying(_oneShots[i])) continue;
            Raylib.UnloadSoundAlias(_oneShots[i]);
            _oneShots.RemoveAt(i);
        }
    }

    private unsafe Sound? SoundFor(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var cached) && cached.Version == clip.Version) return cached.Sound;
        if (cached != null)
        {
            // The clip's samples changed: voices still on the old sound stop with it.
            foreach (var (id, v) in _voices.ToList())
                if (v.Alias.Stream.Buffer == cached.Sound.Stream.Buffer) Stop(id);
            Raylib.UnloadSound(cached.Sound);
            _clips.Remove(clip);
        }

        var samples = clip.Data;
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++) pcm[i] = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        Sound sound;
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples, // raylib counts frames here, one sample per channel
                SampleRate = (uint)clip.Frequency,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        if (!Raylib.IsSoundValid(sound))
        {
            Log.Warning($"Sound '{clip.Name}' could not be loaded; it stays silent.");
            return null;
        }
        _clips[clip] = new ClipSound { Sound = sound, Version = clip.Version };
        return sound;
    }

    public void Dispose()
    {
        if (!IsReady) return;
        foreach (var v in _voices.Values) Raylib.UnloadSoundAlias(v.Alias);
        foreach (var s in _oneShots) Raylib.UnloadSoundAlias(s);
        foreach (var c in _clips.Values) Raylib.UnloadSound(c.Sound);
        _voices.Clear();
        _oneShots.Clear();
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
