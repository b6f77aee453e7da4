/*
 * Parses, builds and writes the one-line record of an application version and its bundle ids with
 * download sizes. Text goes through TryParse, which fills the fields only once the whole line is
 * accepted; the numeric constructor starts from a single bundle of size 0. The ordered id list and
 * the size dictionary share the same ids, and the lookups walk the list and take sizes from the
 * dictionary. ToVersionText turns both back into text that SaveInfoToDisk writes.
 */
using System.Globalization;
using Brimvale.Engine;

namespace Brimvale.Game.Startup.Versions;

/// <summary>
/// One version record: "android;3;1=0,2=0,4=52344;" is application version 3 with bundle ids 1, 2 and 4, of
/// which only 4 (size above 0) is to be downloaded. A text that is not a version file leaves the record empty.
/// </summary>
public sealed class VersionData
{
    public const string VERSION_SPLITE_SYMBOL = ";";
    public const string BUNDLE_SPLITE_SYMBOL = ",";
    public const string BUNDLE_SIZE_SPLITE_SYMBOL = "=";
    public const int versionInfoSplitIndex = 3;
    public const string FormatErrorLine = "版本信息格式错误";

    public string? platform;
    public int appVersion;
    public string? appShowVersion;
    public int updateVersion;
    public string? updateShowVersion;
    public string? versionCode;
    public bool initVersioned;
    public readonly List<int> upVersions = new();
    public readonly Dictionary<int, long> upVersionsSize = new();

    public VersionData(string versionContent)
    {
        if (!TryParse(versionContent ?? ""))
        {
            Log.Error(FormatErrorLine);
            platform = null;
            appVersion = 0;
            appShowVersion = null;
            upVersions.Clear();
            upVersionsSize.Clear();
        }
    }

    public VersionData(int packageVersion, int bundleVersion)
    {
        // appVersion must be set before UpdateBundleVersion, which builds the shown version from
        // it.
        platform = GameConfigConstant.PLATFROM_DIR;
        appVersion = packageVersion;
        UpdateBundleVersion(bundleVersion, 0);
    }

    /// <summary>True for a record whose text was read; false for one left empty.</summary>
    public bool IsValid => platform != null;

    /// <summary>
    /// The last id is the highest only while the list ascends: parsing sorts it, but
    /// UpdateBundleVersion appends, so ids must be added in rising order.
    /// </summary>
    public int GetMaxBundleVersion() => upVersions.Count == 0 ? 0 : upVersions[^1];

    /// <summary>The first id above <paramref name="versionNumver"/> with a size above 0; -1 when none.</summary>
    public int GetNextVersion(int versionNumver)
    {
        foreach (int id in upVersions)
            if (id > versionNumver && upVersionsSize.GetValueOrDefault(id) > 0) return id;
        return -1;
    }

    /// <summary>
    /// With "1=0,2=0,4=52344", version 2 gives 52344 and version 4 gives 0.
    /// </summary>
    public long GetUpdateVersionSize(int versionNumver) =>
        upVersions.Where(id => id > versionNumver).Sum(id => upVersionsSize.GetValueOrDefault(id));

    public long GetVersionSize(int ver) => upVersionsSize.GetValueOrDefault(ver);

    public void UpdateBundleVersion(int newVersionId, long newSizeCount)
    {
        upVersions.Add(newVersionId);
        upVersionsSize[newVersionId] = newSizeCount;
        appShowVersion = ShowVersion();
    }

    /// <summary>The record as a version file line, "android;3;1=0,2=0;".</summary>
    public string ToVersionText()
    {
        string bundles = string.Concat(upVersions.Select(id =>
            string.Format(CultureInfo.InvariantCulture, "{0}={1}", id, upVersionsSize[id]) + BUNDLE_SPLITE_SYMBOL));
        // Each bundle ends in a comma, so the last would leave "2=0,;". The replace drops that
        // comma, because TryParse refuses the empty entry it would make.
        return string.Format(CultureInfo.InvariantCulture, "{0};{1};{2};", platform, appVersion, bundles).Replace(",;", ";");
    }

    public void SaveInfoToDisk(string savePath) => FileTool.WriteAllText(savePath, ToVersionText());

    private bool TryParse(string text)
    {
        var fields = text.Split(VERSION_SPLITE_SYMBOL);
        // A closing ";" yields a fourth, empty field, so three is a minimum and later fields are
        // ignored.
        if (fields.Length < versionInfoSplitIndex || fields[0] != GameConfigConstant.PLATFROM_DIR) return false;
        if (!TryNumber(fields[1], out int app)) return false;
        if (fields[2].Trim().Length == 0) return false;

        var ids = new List<int>();
        var sizes = new Dictionary<int, long>();
        foreach (var entry in fields[2].Split(BUNDLE_SPLITE_SYMBOL))
        {
            var pair = entry.Split(BUNDLE_SIZE_SPLITE_SYMBOL);
            if (pair.Length != 2 || !TryNumber(pair[0], out int id) || !TryNumber(pair[1], out int size)) return false;
            // A repeated id rejects the whole text, not just that entry.
            if (!sizes.TryAdd(id, size)) return false;
            ids.Add(id);
        }
        // Entries may come in any order; GetNextVersion and GetMaxBundleVersion rely on ascending
        // ids.
        ids.Sort();
        platform = fields[0];
        appVersion = app;
        upVersions.AddRange(ids);
        foreach (var (id, size) in sizes) upVersionsSize[id] = size;
        // Runs after the ids are in, since the shown version ends in the highest one, such as
        // "3.4".
        appShowVersion = ShowVersion();
        return true;
    }

    private string ShowVersion() => string.Format(CultureInfo.InvariantCulture, "{0}.{1}", appVersion, GetMaxBundleVersion());

    private static bool TryNumber(string text, out int value) =>
        int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
