namespace Brimvale.Engine.Storage;

/// <summary>A store's values at one moment, numbered in the order they were taken. The texts are immutable, so a copy of the pairs is enough.</summary>
public sealed class SettingsSnapshot
{
    internal SettingsSnapshot(long sequence, KeyValuePair<string, string>[] strings, KeyValuePair<string, int>[] ints)
    {
        Sequence = sequence;
        Strings = strings;
        Ints = ints;
    }

    internal long Sequence { get; }
    internal KeyValuePair<string, string>[] Strings { get; }
    internal KeyValuePair<string, int>[] Ints { get; }
}
