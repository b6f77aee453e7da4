using System.Numerics;
using System.Text.Json;
using Brimvale.Engine;
using Brimvale.Engine.Storage;

namespace Brimvale.Game.Wiring.Dev;

/// <summary>
/// Whether developer aids are on, and the switch values a developer keeps in "developer.json" in the data
/// folder. Having that file, or starting with the developer option, turns the aids on; a normal run has
/// neither and gets none of them.
/// <code>
/// { "coin": 100000, "titleLv": 3, "carsId": [1001], "partsId": [[3001, 2]], "gameSpeed": 2 }
/// </code>
/// Every field of <see cref="GAAwake"/> may appear; fields left out keep their defaults.
/// </summary>
public static class DeveloperSettings
{
    public const string FileName = "developer.json";

    public static string FilePath => Path.Combine(GameContext.PersistentDataPath, FileName);

    /// <summary>On when asked for on the command line or when the developer file is there.</summary>
    public static bool IsRequested(bool commandLineOption) => commandLineOption || FileKinds.Of(FilePath) == FileKind.Regular;

    /// <summary>Copies the file's switches onto <paramref name="target"/> in file order; a missing file changes nothing, a broken one is logged.</summary>
    public static void ApplyTo(GAAwake target)
    {
        string path = FilePath;
        if (!FileKinds.IsRegularFile(path)) return;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"{path} must hold one JSON object; the developer switches keep their defaults.");
                return;
            }
            Apply(document.RootElement, target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException or InvalidOperationException
                                   or IndexOutOfRangeException or KeyNotFoundException)
        {
            Log.Error($"{path} cannot be read ({e.Message}); the switches from that point on keep their defaults.");
        }
    }

    internal static void Apply(JsonElement root, GAAwake target)
    {
        foreach (var field in root.EnumerateObject())
        {
            var value = field.Value;
            switch (field.Name)
            {
                case nameof(GAAwake.carsId): target.carsId = Ints(value); break;
                case nameof(GAAwake.carsPartId): target.carsPartId = Ints(value); break;
                case nameof(GAAwake.partsId): target.partsId = Pairs(value); break;
                case nameof(GAAwake.allCar): target.allCar = value.GetBoolean(); break;
                case nameof(GAAwake.allPart): target.allPart = value.GetBoolean(); break;
                case nameof(GAAwake.jumpGuide): target.jumpGuide = value.GetBoolean(); break;
                case nameof(GAAwake.titleLv): target.titleLv = value.GetInt32(); break;
                case nameof(GAAwake.coin): target.coin = value.GetInt64(); break;
                case nameof(GAAwake.diamond): target.diamond = value.GetInt64(); break;
                case nameof(GAAwake.dropPaintColor): target.dropPaintColor = value.GetBoolean(); break;
                case nameof(GAAwake.leftPaintColor): target.leftPaintColor = value.GetBoolean(); break;
                case nameof(GAAwake.gameSpeed): target.gameSpeed = value.GetSingle(); break;
                case nameof(GAAwake.ignoreTitleTaskLimit): target.ignoreTitleTaskLimit = value.GetBoolean(); break;
                default: Log.Warning($"Unknown developer switch \"{field.Name}\" ignored."); break;
            }
        }
    }

    private static int[] Ints(JsonElement value) => value.EnumerateArray().Select(v => v.GetInt32()).ToArray();

    /// <summary>Pairs as [x, y] or {"x": .., "y": ..}.</summary>
    private static Vector2[] Pairs(JsonElement value) => value.EnumerateArray().Select(pair =>
        pair.ValueKind == JsonValueKind.Array
            ? new Vector2(pair[0].GetSingle(), pair.GetArrayLength() > 1 ? pair[1].GetSingle() : 0f)
            : new Vector2(pair.GetProperty("x").GetSingle(), pair.TryGetProperty("y", out var y) ? y.GetSingle() : 0f)).ToArray();
}
