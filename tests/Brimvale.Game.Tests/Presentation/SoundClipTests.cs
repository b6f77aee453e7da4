/*
 * Checks the sound data at three levels: the clips named in Data_Sound, the SoundAssets lookup
 * that loads them, and the WavReader parser below it. Clip tests go through LoadShipped, which
 * registers the shipped sounds first, while parser tests feed in bytes built by Wav. The
 * registration is shared static state, so the test that points it at another folder has to put it
 * back.
 */
using Brimvale.Engine;
using EngineAssets = Brimvale.Engine.Assets;
using Brimvale.Engine.Audio;
using Brimvale.Game.Art;
using Brimvale.Game.Tests.Texts;
using Brimvale.Game.Art.Sounds;

namespace Brimvale.Game.Tests.Presentation;

public class SoundClipTests
{
    private const int Music = 1;

    public static TheoryData<string> ClipPaths
    {
        get
        {
            var data = new TheoryData<string>();
            // Table rows may share a clip, and Distinct gives each path one test case.
            foreach (var path in Data_Sound.data.Values.Select(r => r.Path).Distinct()) data.Add(path);
            return data;
        }
    }

    private static AudioClip LoadShipped(string clipPath)
    {
        SoundAssets.Register();
        var clip = EngineAssets.Load<AudioClip>(SoundAssets.ResourcePath(clipPath));
        Assert.NotNull(clip);
        return clip;
    }

    [Theory]
    [MemberData(nameof(ClipPaths))]
    public void Every_clip_ships_next_to_the_program_and_reads(string clipPath)
    {
        var clip = LoadShipped(clipPath);

        Assert.Equal(1, clip.Channels);
        Assert.Equal(22050, clip.Frequency);
        Assert.InRange(clip.Length, 0.05f, 20f);
        // A clip is named after the last part of its path, so UI/getMoney becomes getMoney.
        Assert.Equal(clipPath.Split('/')[^1], clip.Name);
    }

    [Fact]
    public void Music_is_quieter_than_every_effect()
    {
        var musicPaths = Data_Sound.data.Values.Where(r => r.Style == Music).Select(r => r.Path).ToHashSet();
        // A path used by both music and an effect counts as music only, which keeps the two sets
        // apart.
        var effectPaths = Data_Sound.data.Values.Select(r => r.Path).Where(p => !musicPaths.Contains(p)).ToHashSet();

        float loudestMusic = musicPaths.Max(p => Rms(LoadShipped(p)));
        float quietestEffect = effectPaths.Min(p => Rms(LoadShipped(p)));

        // Silent clips would pass the comparison below, so a lower limit is checked first.
        Assert.True(loudestMusic > 0.005f, "music should be audible");
        Assert.True(loudestMusic < quietestEffect, $"music RMS {loudestMusic} vs quietest effect {quietestEffect}");
    }

    [Fact]
    public void A_missing_clip_loads_as_null_and_is_logged_once()
    {
        // The folder is never created and its random name matches nothing on disk, so the lookup
        // has to miss.
        string empty = Path.Combine(Path.GetTempPath(), "brimvale-no-sounds-" + Guid.NewGuid().ToString("N"));
        try
        {
            SoundAssets.Register(empty);
            using var log = new LogCapture();

            Assert.Null(EngineAssets.Load<AudioClip>("Sound/UI/getMoney"));
            Assert.Null(EngineAssets.Load<AudioClip>("Sound/UI/getMoney"));

            Assert.Single(log.Lines, l => l.Text.Contains(SoundAssets.FileFor(empty, "UI/getMoney")));
        }
        finally
        {
            SoundAssets.Register();
        }
    }

    [Fact]
    public void Reads_sixteen_bit_stereo_samples_after_other_chunks()
    {
        // Samples are divided by 32768, so -32768 gives exactly -1, 16384 gives 0.5 and 32767
        // stays just below 1. Six values in two channels make 3 samples, as the clip counts them
        // per channel.
        short[] samples = [0, 32767, -32768, 16384, -1, 1];
        var bytes = Wav(format: 1, channels: 2, bits: 16, samples, extraChunk: true);

        var clip = WavReader.Parse(bytes, "test", "test.wav");

        Assert.NotNull(clip);
        Assert.Equal(2, clip.Channels);
        Assert.Equal(3, clip.Samples);
        var read = new float[6];
        clip.GetData(read, 0);
        Assert.Equal(new[] { 0f, 32767 / 32768f, -1f, 0.5f, -1 / 32768f, 1 / 32768f }, read);
    }

    /// <summary>
    /// In order: no bytes, a RIFF file of another type, 8 bits, a format other than 1, six
    /// channels, and a data chunk that announces 8 bytes but holds 4.
    /// </summary>
    public static TheoryData<byte[]> BadFiles => new()
    {
        Array.Empty<byte>(),
        "RIFF\0\0\0\0JUNKxxxx"u8.ToArray(),
        Wav(format: 1, channels: 1, bits: 8, [1, 2]),
        Wav(format: 3, channels: 1, bits: 16, [1, 2]),
        Wav(format: 1, channels: 6, bits: 16, [1, 2, 3, 4, 5, 6]),
        Wav(format: 1, channels: 1, bits: 16, [1, 2, 3, 4])[..^4], // the data chunk is cut short
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void Refuses_what_it_cannot_play_without_throwing(byte[] bytes)
    {
        using var log = new LogCapture();
        Assert.Null(WavReader.Parse(bytes, "bad", "bad.wav"));
        Assert.Contains(log.Lines, l => l.Text.Contains("bad.wav"));
    }

    /// <summary>
    /// Root mean square over the interleaved samples of all channels. A clip without samples would
    /// give NaN.
    /// </summary>
    private static float Rms(AudioClip clip)
    {
        var data = new float[clip.Samples * clip.Channels];
        clip.GetData(data, 0);
        return MathF.Sqrt(data.Sum(v => v * v) / data.Length);
    }

    private static byte[] Wav(int format, int channels, int bits, short[] samples, bool extraChunk = false)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        // The size is not known yet, so a zero holds its place until the end of the method.
        w.Write(0);
        w.Write("WAVE"u8);
        if (extraChunk)
        {
            w.Write("LIST"u8);
            w.Write(3);
            w.Write(new byte[] { 1, 2, 3, 0 }); // odd size plus its pad byte
        }
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)format);
        w.Write((short)channels);
        w.Write(22050);
        // Bytes per second: two channels of 16 bits give 22050 * 2 * 16 / 8 = 88200.
        w.Write(22050 * channels * bits / 8);
        w.Write((short)(channels * bits / 8));
        w.Write((short)bits);
        w.Write("data"u8);
        // Samples are written as 16 bits whatever the header says, so the 8-bit case differs only
        // in its declared format.
        w.Write(samples.Length * 2);
        foreach (var s in samples) w.Write(s);
        w.Flush();
        var bytes = stream.ToArray();
        // The RIFF size leaves out the first 8 bytes. Six samples with the extra chunk make 68
        // bytes, so 60 is stored at offset 4.
        BitConverter.GetBytes(bytes.Length - 8).CopyTo(bytes, 4);
        return bytes;
    }
}
