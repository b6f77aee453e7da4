using System.Text.Json.Serialization;

namespace Brimvale.Game.Core.Save;

/// <summary>
/// The save record's JSON metadata, generated at build time, so the first load and save at start-up do not
/// have to work it out by reflection. <see cref="SaveJson"/> lays its member order and date-time format over it.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, DefaultIgnoreCondition = JsonIgnoreCondition.Never)]
[JsonSerializable(typeof(Player))]
internal sealed partial class SaveJsonContext : JsonSerializerContext
{
}
