namespace Brimvale.Game.Core.Constants;

/// <summary>
/// File and folder layout of the content update and the boot: platform folder word, cache folder,
/// version and archive names, boot panel paths and settings keys. Fields are initialised in
/// declaration order and each derived path uses only fields above it; the paths below the data folders are
/// read afresh on each use, since the folders are set when the game starts.
/// </summary>
public static class GameConfigConstant
{
    public static readonly int csVersion = 1;
    public static readonly string HotvmGlobalDefineSymbols = "USE_HOTVM";
    public const string PLATFROM_DIR = "android";
    public static readonly string uiPreloadPanelPath = "PreloadAsset/Prefab/UI/UIPreloadPanel";
    public static readonly string uiConfirmPanelPath = "PreloadAsset/Prefab/UI/UIConfirmPanel";
    public static readonly string bundleZipName = "update.zip";
    public const string InitialVersionTxtResPath = "PreloadAsset/VersionData/{0}/versionData";
    public static readonly string versionFileName = "versionData.txt";
    public static readonly string versionFileNameNoEx = "versionData";
    public static readonly string versionFileNameExtension = ".txt";
    public static readonly string resources_gameVersionPath = PathCombinePlatform("PreloadAsset/VersionData", versionFileNameNoEx);
    public const string ABSOLUTE_LOCAL_FILE = "file://";
    public static string localCacheURI => GameContext.PersistentDataPath + "/assets/";
    public static string www_localCacheURI => ABSOLUTE_LOCAL_FILE + localCacheURI;
    public static string localStreamURI => GameContext.StreamingAssetsPath + "/";
    public static string www_localStreamURI => localStreamURI;

    public const string dllFileFullName = "HotFix_Project.dll";
    public const string dllFileNameNoEx = "HotFix_Project";
    public const string pdbFileFullName = "HotFix_Project.pdb";
    public const string pdbFileNameNoEx = "HotFix_Project";
    public static string hotfixDLLFilePath => localCacheURI + "hotfixdll/" + dllFileFullName;
    public static string hotfixPDBFilePath => localCacheURI + "hotfixdll/" + pdbFileFullName;
    public static string bundleZipWWWPath => www_localStreamURI + bundleZipName;
    public static string bundleZipLocalPath => localCacheURI + bundleZipName;
    public static readonly string updateAssetNameWithoutEx = "update";
    public static readonly string updateAssetNameExtension = ".zip";
    public static readonly string updateAssetNameFormat = "update{0}" + updateAssetNameExtension;
    public static readonly string PlayerPrefs_AppVersion = "AppVersion";
    public static readonly string PlayerPrefs_BundleVersion = "BundleVersion";
    public static string test_VexelHotfixDirPath => localCacheURI.Replace("assets/", "TestVexelHotfix/");

    private const string OpenDllBreakpointKey = "openDLLBreakpoint";

    /// <summary>Stores 1 or 0 under its settings key; always reads false.</summary>
    public static bool openDLLBreakpoint
    {
        get => false;
        set => GameContext.Store.SetInt(OpenDllBreakpointKey, value ? 1 : 0);
    }

    /// <summary>prefix/android/suffix with doubled slashes collapsed, keeping a leading "file://".</summary>
    public static string PathCombinePlatform(string prefix, string suffix)
    {
        string path = string.Format("{0}/{1}/{2}", prefix, PLATFROM_DIR, suffix);
        // The slash collapse below halves "file://"; doubling it first brings it out whole.
        if (path.StartsWith(ABSOLUTE_LOCAL_FILE, StringComparison.Ordinal))
            path = path.Replace(ABSOLUTE_LOCAL_FILE, "file:////");
        return path.Replace("//", "/");
    }
}
