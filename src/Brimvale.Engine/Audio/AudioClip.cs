namespace Brimvale.Engine.Audio;

/// <summary>
/// Sound as PCM samples: floats in [-1, 1], channels interleaved. <see cref="Samples"/> counts frames
/// (one sample per channel), as sample offsets do everywhere here.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] _data;

    private AudioClip(string name, int samples, int channels, int frequency)
    {
        Name = name;
        Samples = samples;
        Channels = channels;
        Frequency = frequency;
        _data = new float[samples * channels];
    }

    public string Name { get; set; }
    public int Samples { get; }
    public int Channels { get; }
    public int Frequency { get; }

    /// <summary>Seconds of sound.</summary>
    public float Length => Samples / (float)Frequency;

    /// <summary>Bumped by <see cref="SetData"/>, so the window converts the clip again.</summary>
    public int Version { get; private set; }

    /// <summary>A silent clip; null (with a log line) when a size is not positive or the channels are not 1 or 2.</summary>
    public static AudioClip? Create(string name, int lengthSamples, int channels, int frequency)
    {
        if (lengthSamples <= 0 || frequency <= 0 || channels is < 1 or > 2)
        {
            Log.Error($"AudioClip '{name}': cannot make {lengthSamples} samples, {channels} channels at {frequency} Hz.");
            return null;
        }
        return new AudioClip(name, lengthSamples, channels, frequency);
    }

    /// <summary>Copies interleaved samples in from frame <paramref name="offsetSamples"/>; what does not fit is cut off.</summary>
    public bool SetData(float[] data, int offsetSamples)
    {
        if (data == null || offsetSamples < 0 || offsetSamples >= Samples) return false;
        int start = offsetSamples * Channels;
        int count = Math.Min(data.Length, _data.Length - start);
        for (int i = 0; i < count; i++) _data[start + i] = Math.Clamp(data[i], -1f, 1f);
        Version++;
        return true;
    }

    /// <summary>Copies interleaved samples out from frame <paramref name="offsetSamples"/> into <paramref name="data"/>.</summary>
    public bool GetData(float[] data, int offsetSamples)
    {
        if (data == null || offsetSamples < 0 || offsetSamples >= Samples) return false;
        int start = offsetSamples * Channels;
        int count = Math.Min(data.Length, _data.Length - start);
        Array.Copy(_data, start, data, 0, count);
        return true;
    }

    /// <summary>The live interleaved samples, for the window's converter.</summary>
    public ReadOnlySpan<float> Data => _data;

    public override string ToString() => $"{Name} ({Length:0.##} s)";
}
