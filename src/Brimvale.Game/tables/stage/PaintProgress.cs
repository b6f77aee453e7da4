/*
 * Holds three wash baselines for each part model, one per dust index 0 to 2. The table is built
 * once, when the runtime initialises the type: the static field calls Build, and a local function
 * there turns each row of numbers into three string keys. Callers see it through a read-only
 * interface and look a share up by the joined key, so adding a model means adding one row.
 */
namespace Brimvale.Game.Tables;

/// <summary>Wash baselines: the share of a part model's texels that still reads as dust after the most thorough
/// wash, keyed by model id, "_" and dust index ("2001_0"). The shown wash progress divides by 1 minus this
/// share. Written by tools/WashBaselines from the shipped models and dust textures; run it again when either
/// changes.</summary>
public static class PaintProgress
{
    /// <summary>
    /// The key must match exactly: the indexer throws KeyNotFoundException for a model or dust
    /// index that has no row, so an id that may be absent needs TryGetValue.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, float> Progress = Build();

    private static Dictionary<string, float> Build()
    {
        var progress = new Dictionary<string, float>();
        // Uses Add rather than the indexer, so a model id listed twice throws instead of silently
        // replacing the earlier row. As this runs during static initialisation, the failure
        // reaches the caller as a TypeInitializationException.
        void Model(int modelId, float dust0, float dust1, float dust2)
        {
            progress.Add(modelId + "_0", dust0);
            progress.Add(modelId + "_1", dust1);
            progress.Add(modelId + "_2", dust2);
        }

        //    model  dust 0, dust 1, dust 2
        Model(2001, 0f, 0f, 0f);
        Model(2002, 0.004865183f, 0.004865183f, 0.004865183f);
        Model(2003, 0.030971386f, 0.030971386f, 0.030971386f);
        Model(2004, 0f, 0f, 0f);
        Model(2005, 0.013927339f, 0.013927339f, 0.013927339f);
        Model(2006, 0.0009842966f, 0.0009842966f, 0.0009842966f);
        Model(2007, 0f, 0f, 0f);
        Model(2008, 0.0009424975f, 0.0009424975f, 0.0009424975f);
        Model(2009, 0.021337593f, 0.021337593f, 0.021337593f);
        // Here the share depends strongly on the dust. For dust 2 the divisor is 1 - 0.8764015 =
        // 0.1235985, so washing about an eighth of the texels already counts as full progress.
        // Each share has to stay below 1, or the divisor would be zero or negative.
        Model(2010, 0.021872591f, 0.16898634f, 0.8764015f);
        Model(2011, 0.0005568182f, 0.0005568182f, 0.0005568182f);
        Model(2012, 0.015274903f, 0.015274903f, 0.015274903f);
        Model(2013, 0.0355975f, 0.0355975f, 0.0355975f);
        Model(2014, 0.018297072f, 0.018297072f, 0.018297072f);
        Model(2015, 0.024009455f, 0.024009455f, 0.024535263f);
        Model(2016, 0.0033155177f, 0.0033155177f, 0.0033155177f);
        Model(2017, 0.032732647f, 0.032732647f, 0.037183046f);
        Model(2018, 0.00044217447f, 0.15044515f, 0.87271607f);
        Model(2019, 0.00013215277f, 0.00013215277f, 0.00013215277f);
        Model(2020, 0.029506655f, 0.029506655f, 0.029506655f);
        Model(2021, 0.0007359543f, 0.0007359543f, 0.0007359543f);
        Model(2022, 0.03519707f, 0.03519707f, 0.03519707f);
        Model(2023, 0.025078246f, 0.025078246f, 0.025078246f);
        Model(2024, 0.0012436294f, 0.0012436294f, 0.0012436294f);
        Model(2025, 0.0035285188f, 0.0035285188f, 0.0035285188f);
        Model(2026, 0.0013393308f, 0.0013393308f, 0.0018926281f);
        Model(2027, 0.0047699404f, 0.0047699404f, 0.0047699404f);
        Model(2028, 0.015432507f, 0.015432507f, 0.0200057f);
        Model(2029, 0.020068921f, 0.020068921f, 0.020068921f);
        Model(3001, 0.32069406f, 0.32069406f, 0.32069406f);
        Model(3002, 0.44638565f, 0.44638565f, 0.44638565f);
        Model(3003, 0.78847766f, 0.78847766f, 0.78847766f);
        Model(3004, 0.2839062f, 0.2839062f, 0.2839062f);
        Model(3005, 0.75092596f, 0.75092596f, 0.75092596f);
        Model(3006, 0.63028324f, 0.63028324f, 0.63028324f);
        Model(3007, 0.3814865f, 0.3814865f, 0.3814865f);
        Model(3008, 0.3055076f, 0.3055076f, 0.3055076f);
        Model(4001, 0.24763887f, 0.24763887f, 0.24763887f);
        Model(4002, 0.23767579f, 0.23767579f, 0.23767579f);
        Model(4003, 0.3799538f, 0.3799538f, 0.3799538f);
        Model(4004, 0.0011900375f, 0.0011900375f, 0.0011900375f);
        Model(4005, 0.2568429f, 0.2568429f, 0.2568429f);
        Model(5001, 0f, 0f, 0f);
        Model(5002, 0f, 0f, 0f);
        Model(5003, 0.036181625f, 0.036181625f, 0.036181625f);
        Model(5004, 0.019406585f, 0.019406585f, 0.019406585f);
        Model(5005, 0f, 0f, 0f);
        Model(5006, 0f, 0f, 0f);
        Model(5007, 0f, 0f, 0f);
        Model(5008, 0f, 0f, 0f);
        Model(5009, 0.027859138f, 0.027859138f, 0.027859138f);
        return progress;
    }
}
