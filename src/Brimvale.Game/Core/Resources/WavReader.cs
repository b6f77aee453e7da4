using System.Buffers.Binary;
using Brimvale.Engine;
using Brimvale.Engine.Audio;

namespace Brimvale.Game.Core.Resources;

/// <summary>
/// Reads the game's clips: RIFF WAVE files of 16-bit PCM, mono or stereo. Anything else is refused with a
/// log line and no clip, so a bad file costs its sound and nothing more.
/// </summary>
public static class WavReader
{
    /// <summary>The clip in <paramref name="file"/>, or null (logged) when it is missing or not a clip we read.</summary>
    public static AudioClip? Read(string file, string clipName)
    {
        if (!File.Exists(file))
        {
            Log.Warning($"Sound '{clipName}': {file} is missing; it stays silent.");
            return null;
        }
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Sound '{clipName}': cannot read {file} ({e.Message}).");
            return null;
        }
        return Parse(bytes, clipName, file);
    }

    /// <summary>The clip held in <paramref name="bytes"/>; <paramref name="source"/> only names it in log lines.</summary>
    public static AudioClip? Parse(ReadOnlySpan<byte> bytes, string clipName, string source)
    {
        if (bytes.Length < 12 || !IsTag(bytes, 0, "RIFF"u8) || !IsTag(bytes, 8, "WAVE"u8))
            return Refuse(clipName, source, "not a RIFF WAVE file");

        int channels = 0, rate = 0, bits = 0, format = 0;
        ReadOnlySpan<byte> samples = default;
        bool haveFormat = false, haveData = false;
        int at = 12;
        while (at + 8 <= bytes.Length)
        {
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(bytes.Slice(at + 4, 4));
            int body = at + 8;
            if (size > (uint)(bytes.Length - body)) return Refuse(clipName, source, "a chunk runs past the end");
            var chunk = bytes.Slice(body, (int)size);
            if (IsTag(bytes, at, "fmt "u8))
            {
                if (chunk.Length < 16) return Refuse(clipName, source, "format chunk too short");
                format = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk.Slice(2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(chunk.Slice(4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk.Slice(14));
                haveFormat = true;
            }
            else if (IsTag(bytes, at, "data"u8))
            {
                samples = chunk;
                haveData = true;
            }
            // Chunks are padded to an even length.
            at = body + (int)size + (int)(size & 1);
        }

        if (!haveFormat || !haveData) return Refuse(clipName, source, "no format or no data chunk");
        if (format != 1 || bits != 16) return Refuse(clipName, source, $"format {format} with {bits} bits, not 16-bit PCM");
        if (channels is < 1 or > 2 || rate <= 0) return Refuse(clipName, source, $"{channels} channels at {rate} Hz");

        int frames = samples.Length / (2 * channels);
        if (frames == 0) return Refuse(clipName, source, "no samples");
        var clip = AudioClip.Create(clipName, frames, channels, rate);
        if (clip == null) return null;
        var data = new float[frames * channels];
        for (int i = 0; i < data.Length; i++)
            data[i] = BinaryPrimitives.ReadInt16LittleEndian(samples.Slice(i * 2, 2)) / 32768f;
        clip.SetData(data, 0);
        return clip;
    }

    private static bool IsTag(ReadOnlySpan<byte> bytes, int at, ReadOnlySpan<byte> tag) =>
        bytes.Slice(at, 4).SequenceEqual(tag);

    private static AudioClip? Refuse(string clipName, string source, string why)
    {
        Log.Warning($"Sound '{clipName}': {source} is {why}; it stays silent.");
        return null;
    }
}
