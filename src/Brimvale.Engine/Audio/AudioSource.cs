namespace Brimvale.Engine.Audio;

/// <summary>
/// Plays one clip at a time through <see cref="AudioOutput.Device"/>. Its own clock follows unscaled frame
/// time, so <see cref="IsPlaying"/> turns false when a clip that does not loop has run out, with or without a
/// sound card. Disabling or destroying the source stops it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private static int _nextVoice;
    private int _voice = Interlocked.Increment(ref _nextVoice);
    private float _volume = 1f;
    private bool _loop;
    private bool _mute;

    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            if (IsPlaying || IsPaused) AudioOutput.Device.SetVolume(_voice, HeardVolume);
        }
    }

    public float Pitch { get; set; } = 1f;

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (IsPlaying || IsPaused) AudioOutput.Device.SetLoop(_voice, value);
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            if (IsPlaying || IsPaused) AudioOutput.Device.SetVolume(_voice, HeardVolume);
        }
    }

    /// <summary>Plays <see cref="Clip"/> each time the source becomes enabled on an active object.</summary>
    public bool PlayOnAwake { get; set; } = true;
    public bool BypassEffects { get; set; }
    public bool BypassListenerEffects { get; set; }

    public bool IsPlaying { get; private set; }
    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }

    private float HeardVolume => _mute ? 0f : _volume;

    public void Play()
    {
        if (Clip == null)
        {
            Stop();
            return;
        }
        Time = 0f;
        IsPlaying = true;
        IsPaused = false;
        AudioOutput.Device.Play(_voice, Clip, HeardVolume, SafePitch, _loop);
    }

    public void Stop()
    {
        bool wasOn = IsPlaying || IsPaused;
        IsPlaying = IsPaused = false;
        Time = 0f;
        if (wasOn) AudioOutput.Device.Stop(_voice);
    }

    public void Pause()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        IsPaused = true;
        AudioOutput.Device.Pause(_voice);
    }

    public void UnPause()
    {
        if (!IsPaused) return;
        IsPaused = false;
        IsPlaying = true;
        AudioOutput.Device.Resume(_voice);
    }

    /// <summary>Plays a clip over whatever this source plays, at this source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null) return;
        AudioOutput.Device.PlayOneShot(clip, HeardVolume * Math.Clamp(volumeScale, 0f, 1f));
    }

    public override void OnEnable()
    {
        if (PlayOnAwake && Clip != null) Play();
    }

    public override void OnDisable() => Stop();

    public override void Update()
    {
        if (!IsPlaying || Clip == null) return;
        Time += Brimvale.Engine.Time.UnscaledDeltaTime * SafePitch;
        if (Time < Clip.Length) return;
        if (_loop) Time %= Clip.Length;
        else
        {
            IsPlaying = false;
            Time = 0f;
        }
    }

    private float SafePitch => float.IsFinite(Pitch) && Pitch > 0f ? Pitch : 1f;

    protected override Component Clone()
    {
        var copy = (AudioSource)base.Clone();
        copy.IsPlaying = copy.IsPaused = false;
        copy.Time = 0f;
        copy._voice = Interlocked.Increment(ref _nextVoice);
        return copy;
    }
}
