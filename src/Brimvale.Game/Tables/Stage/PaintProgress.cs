/*
 * Holds a fixed lookup from a part model and dust index to the share of dust that washing cannot
 * remove. Build runs once, when the type is initialised, and expands each model row into three
 * string-keyed entries. Readers then look shares up through Progress, and a key without a row is
 * simply absent.
 */
namespace Brimvale.Game.Tables.Stage;

/// <summary>Wash baselines: the share of a part model's texels that still reads as dust after the most thorough
/// wash, keyed by model id, "_" and dust index ("2001_0"). The shown wash progress divides by 1 minus this
/// share. Written by tools/WashBaselines from the shipped models and dust textures; run it again when either
/// changes.</summary>
public static class PaintProgress
{
    /// <summary>
    /// A failure inside Build, such as a repeated model id, surfaces as a
    /// TypeInitializationException on access to this field, not as a missing entry.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, float> Progress = Build();

    private static Dictionary<string, float> Build()
    {
        var progress = new Dictionary<string, float>();
        // Turns one row into three keys, so Model(2010, ...) yields "2010_0", "2010_1" and
        // "2010_2". Add throws on a duplicate key, so each model id may have one row only. Shares
        // must stay below 1, or the progress divisor reaches zero.
        void Model(int modelId, float dust0, float dust1, float dust2)
        {
            progress.Add(modelId + "_0", dust0);
            progress.Add(modelId + "_1", dust1);
            progress.Add(modelId + "_2", dust2);
        }

        //    model  dust 0, dust 1, dust 2
        Model(2001, 0f, 0f, 0f);
        Model(2002, 0.00511467f, 0.00511467f, 0.00511467f);
        Model(2003, 0.031911362f, 0.031911362f, 0.031911362f);
        Model(2004, 0f, 0f, 0f);
        Model(2005, 0.014184241f, 0.014184241f, 0.014184241f);
        Model(2006, 0.000931951f, 0.000931951f, 0.000931951f);
        Model(2007, 0f, 0f, 0f);
        Model(2008, 0.0008953028f, 0.0008953028f, 0.0008953028f);
        Model(2009, 0.020893255f, 0.020893255f, 0.020893255f);
        // The dust index matters here: dust 2 leaves 1 - 0.8710534 = 0.1289466 washable, so
        // clearing about 0.0645 of the texels is already half the progress, while under dust 0 it
        // is under 7%.
        Model(2010, 0.02411746f, 0.16734052f, 0.8710534f);
        Model(2011, 0.000527357f, 0.000527357f, 0.000527357f);
        Model(2012, 0.015041573f, 0.015041573f, 0.015041573f);
        Model(2013, 0.040554058f, 0.040554058f, 0.040554058f);
        Model(2014, 0.021351596f, 0.021351596f, 0.021351596f);
        Model(2015, 0.024042789f, 0.024042789f, 0.02458385f);
        Model(2016, 0.0030667798f, 0.0030667798f, 0.0030667798f);
        Model(2017, 0.031159237f, 0.031159237f, 0.036008157f);
        Model(2018, 0.00042872154f, 0.14729106f, 0.8685058f);
        Model(2019, 0.00013980287f, 0.00013980287f, 0.00013980287f);
        Model(2020, 0.030033374f, 0.030033374f, 0.030033374f);
        Model(2021, 0.0007644735f, 0.0007644735f, 0.0007644735f);
        Model(2022, 0.034754876f, 0.034754876f, 0.034754876f);
        Model(2023, 0.025687935f, 0.025687935f, 0.025687935f);
        Model(2024, 0.0012398103f, 0.0012398103f, 0.0012398103f);
        Model(2025, 0.0033891436f, 0.0033891436f, 0.0033891436f);
        Model(2026, 0.0012466984f, 0.0012466984f, 0.0018156616f);
        Model(2027, 0.004470615f, 0.004470615f, 0.004470615f);
        Model(2028, 0.015583381f, 0.015583381f, 0.0203076f);
        Model(2029, 0.01973685f, 0.01973685f, 0.01973685f);
        // Model ids are not interchangeable with the recipes' part ids: this range ends at 3008,
        // while Data_Generate builds seat ids such as 3029, which have no key here.
        Model(3001, 0.3232246f, 0.3232246f, 0.3232246f);
        Model(3002, 0.44607097f, 0.44607097f, 0.44607097f);
        Model(3003, 0.7824332f, 0.7824332f, 0.7824332f);
        Model(3004, 0.28304666f, 0.28304666f, 0.28304666f);
        Model(3005, 0.7502729f, 0.7502729f, 0.7502729f);
        Model(3006, 0.6292595f, 0.6292595f, 0.6292595f);
        Model(3007, 0.39123806f, 0.39123806f, 0.39123806f);
        Model(3008, 0.31085357f, 0.31085357f, 0.31085357f);
        Model(4001, 0.2505527f, 0.2505527f, 0.2505527f);
        Model(4002, 0.23700733f, 0.23700733f, 0.23700733f);
        Model(4003, 0.3755612f, 0.3755612f, 0.3755612f);
        Model(4004, 0.0012614044f, 0.0012614044f, 0.0012614044f);
        Model(4005, 0.2597031f, 0.2597031f, 0.2597031f);
        // A zero share makes the divisor 1, so the cleared share counts as progress unscaled.
        Model(5001, 0f, 0f, 0f);
        Model(5002, 0f, 0f, 0f);
        Model(5003, 0.0359009f, 0.0359009f, 0.0359009f);
        Model(5004, 0.03598743f, 0.03598743f, 0.03598743f);
        Model(5005, 0f, 0f, 0f);
        Model(5006, 0f, 0f, 0f);
        Model(5007, 0f, 0f, 0f);
        Model(5008, 0f, 0f, 0f);
        Model(5009, 0.031208718f, 0.031208718f, 0.031208718f);
        return progress;
    }
}
