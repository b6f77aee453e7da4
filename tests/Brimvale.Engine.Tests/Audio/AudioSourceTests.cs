/*
 * Checks what an AudioSource tells its output device, and how AudioClip guards its sample data.
 * AudioOutput.Device is static, so the constructor puts a RecordingDevice there and Dispose swaps
 * in a silent one. xUnit builds a new instance for each test, so each starts with an empty call
 * list. The host's frames move time on, and the tests compare IsPlaying and the recorded strings.
 */
using Brimvale.Engine.Audio;

namespace Brimvale.Engine.Tests.Audio;

public class AudioSourceTests : IDisposable
{
    /// <summary>
    /// Turns device calls into text, so one list comparison checks which calls came, in what order
    /// and with what values. The voice number and the pitch are left out of the text.
    /// </summary>
    private sealed class RecordingDevice : IAudioDevice
    {
        public List<string> Calls { get; } = new();
        public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop) => Calls.Add($"play {clip.Name} v={volume} loop={loop}");
        public void Stop(int voice) => Calls.Add("stop");
        public void Pause(int voice) => Calls.Add("pause");
        public void Resume(int voice) => Calls.Add("resume");
        public void SetVolume(int voice, float volume) => Calls.Add($"volume {volume}");
        public void SetLoop(int voice, bool loop) => Calls.Add($"loop {loop}");
        public void PlayOneShot(AudioClip clip, float volume) => Calls.Add($"shot {clip.Name} v={volume}");
    }

    private readonly EngineHost _host = new();
    private readonly RecordingDevice _device = new();

    public AudioSourceTests() => AudioOutput.Device = _device;
    /// <summary>
    /// The device is static and outlives the test; without this, later sources would go on writing
    /// to this test's list.
    /// </summary>
    public void Dispose() => AudioOutput.Device = new SilentAudioDevice();

    /// <summary>
    /// At 1000 samples a second, 0.5 seconds becomes 500 mono samples. A length that rounds down to
    /// 0 samples would make Create return null.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => AudioClip.Create(name, (int)(seconds * 1000), 1, 1000)!;

    private AudioSource Source(AudioClip? clip, bool loop = false)
    {
        // The object stays inactive until the fields are set, so it wakes with PlayOnAwake off and
        // records no play that the test did not ask for.
        var go = new GameObject("Speaker");
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = clip;
        source.Loop = loop;
        go.SetActive(true);
        return source;
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_clip_plays_out_on_unscaled_time_unless_it_loops(bool loop, bool playingAfterEnd)
    {
        var source = Source(Clip("click", 0.5f), loop);
        Time.TimeScale = 0f; // a paused game still lets its sounds finish
        source.Play();
        // 20 frames make 0.4 seconds, short of the clip's 0.5; the next 10 bring it to 0.6, past
        // the end.
        _host.RunFrames(20, 0.02f);
        Assert.True(source.IsPlaying);
        _host.RunFrames(10, 0.02f);
        Assert.Equal(playingAfterEnd, source.IsPlaying);
        Assert.Equal($"play click v=1 loop={loop}", _device.Calls[0]);
    }

    [Fact]
    public void Pause_resume_stop_and_disable_reach_the_device()
    {
        var source = Source(Clip("engine", 2f));
        source.Volume = 0.5f;
        source.Play();
        source.Pause();
        Assert.False(source.IsPlaying);
        source.UnPause();
        source.Mute = true;
        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.Equal(new[] { "play engine v=0.5 loop=False", "pause", "resume", "volume 0", "stop" }, _device.Calls);
    }

    [Fact]
    public void Nothing_plays_without_a_clip_and_volume_stays_in_range()
    {
        var source = Source(null);
        source.Play();
        source.PlayOneShot(null);
        source.Volume = 3f;
        Assert.Equal(1f, source.Volume);
        // NaN fails every ordered comparison, so a plain range check could let it through; it must
        // land on 0.
        source.Volume = float.NaN;
        Assert.Equal(0f, source.Volume);
        Assert.False(source.IsPlaying);
        Assert.Empty(_device.Calls);
    }

    [Fact]
    public void Play_on_awake_starts_the_clip_when_the_object_wakes()
    {
        var go = new GameObject("Radio");
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.Clip = Clip("tune", 1f);
        go.SetActive(true);
        Assert.True(source.IsPlaying);
    }

    [Theory]
    [InlineData(0, 1, 1000)]
    [InlineData(10, 3, 1000)]
    [InlineData(10, 1, 0)]
    public void Clips_of_no_size_or_odd_channels_are_refused(int samples, int channels, int frequency)
    {
        using var log = new LogCapture();
        Assert.Null(AudioClip.Create("bad", samples, channels, frequency));
        Assert.Equal(1, log.Count(LogLevel.Error));
    }

    [Fact]
    public void Clip_data_is_clamped_and_cut_to_fit()
    {
        var clip = AudioClip.Create("stereo", 4, 2, 8000)!;
        Assert.Equal(0.5f / 1000f, clip.Length, 6);
        // The offset counts samples per channel, so 2 in stereo starts at float 4 of 8. Four of
        // the seven values fit: 2 and -2 are clamped to 1 and -1, and the 9s are dropped.
        Assert.True(clip.SetData(new[] { 2f, -2f, 0.25f, 0.5f, 9f, 9f, 9f }, 2));
        var back = new float[8];
        Assert.True(clip.GetData(back, 0));
        Assert.Equal(new[] { 0f, 0f, 0f, 0f, 1f, -1f, 0.25f, 0.5f }, back);
        // Offset 4 is the end of the clip, where nothing fits.
        Assert.False(clip.SetData(new float[2], 4));
    }
}
