/*
 * Gathers one generated `Model(...)` call per part model in memory, then splices them all into a
 * source template. Nothing is written until the loop ends, so a failed measurement leaves the
 * existing table untouched.
 */
using System.Globalization;
using System.Text;
using Brimvale.Engine;

// Re-measures the wash baselines of every washable part model under the three dust textures with the game's
// own paint sphere, and writes the baseline table's source (atomically: a temporary file, then a rename).
// Usage: dotnet run -c Release --project tools/WashBaselines [-- path/to/PaintProgress.cs]
string target = args.Length > 0 ? args[0]
    : Path.Combine(AppContext.BaseDirectory, "../../../../../src/Brimvale.Game/Tables/Stage/PaintProgress.cs");
// The default climbs five levels from the build output folder, e.g. bin/Release/<framework> under
// tools/WashBaselines, to the repository root.
target = Path.GetFullPath(target);

// Constructed only for its side effects, as the instance is discarded.
_ = new EngineHost(new EngineOptions());
Log.ConsoleEnabled = false;
var rows = new StringBuilder();
foreach (int model in WashBaselineMeter.Models())
{
    // Array position is the dust index, matching the order of dust0 to dust2 in the template.
    var values = Enumerable.Range(0, 3).Select(dust => WashBaselineMeter.Measure(model, dust)).ToArray();
    // "R" keeps every digit needed to round-trip; the invariant culture prevents decimal commas,
    // which would split arguments.
    rows.Append("        Model(").Append(model).Append(", ")
        .Append(string.Join(", ", values.Select(v => v.ToString("R", CultureInfo.InvariantCulture) + "f"))).Append(");\n");
    Console.WriteLine($"{model}: {string.Join(" ", values.Select(v => v.ToString("0.0000", CultureInfo.InvariantCulture)))}");
}

// Each row ends in a newline, so `return` follows {{rows}} directly. A repeated model id would
// make `Add` throw when the generated class initializes.
string source = $$"""
namespace Brimvale.Game.Tables.Stage;

/// <summary>Wash baselines: the share of a part model's texels that still reads as dust after the most thorough
/// wash, keyed by model id, "_" and dust index ("2001_0"). The shown wash progress divides by 1 minus this
/// share. Written by tools/WashBaselines from the shipped models and dust textures; run it again when either
/// changes.</summary>
public static class PaintProgress
{
    public static readonly IReadOnlyDictionary<string, float> Progress = Build();

    private static Dictionary<string, float> Build()
    {
        var progress = new Dictionary<string, float>();
        void Model(int modelId, float dust0, float dust1, float dust2)
        {
            progress.Add(modelId + "_0", dust0);
            progress.Add(modelId + "_1", dust1);
            progress.Add(modelId + "_2", dust2);
        }

        //    model  dust 0, dust 1, dust 2
{{rows}}        return progress;
    }
}

""";
// Sits beside the target, so the move stays on one volume.
string temporary = target + ".tmp";
File.WriteAllText(temporary, source);
File.Move(temporary, target, overwrite: true);
Console.WriteLine("written " + target);
