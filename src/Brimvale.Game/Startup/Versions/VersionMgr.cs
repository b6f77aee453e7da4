using Brimvale.Engine;

namespace Brimvale.Game.Startup.Versions;

/// <summary>
/// Keeps the content cache folder up to date from three version records: the built-in one shipped with the
/// game, the local one (the version file in the cache folder) and the network one (the same file on the
/// content server). It decides what the boot must do, and runs the install unpack, the version fetch, the
/// bundle download and the bundle unpack as step-wise routines (<see cref="VersionMgr"/>'s other half).
/// </summary>
public sealed partial class VersionMgr
{
    public const string InstallUnpackedLine = "整包解压完成";
    public const string InstallFailedLine = "解压游戏安装包失败";
    public const string UnzipFailed = "Unzip Failed";

    private static VersionMgr? _instance;

    public static VersionMgr Instance => _instance ??= new VersionMgr();

    public OSSWebLoadClient? ossClient;
    private WebConfigMgr.WebPlatformConfigData m_webPlatformConfigData;
    private VersionData? m_initialVersionData;
    private VersionData? m_localVersionData;
    public VersionData? networkVersionData;
    private ContentDeadline? updateDeadline;
    private int archivesThisStart;

    public WebConfigMgr.WebPlatformConfigData webPlatformConfigData
    {
        get
        {
            if (m_webPlatformConfigData.IsEmpty)
                m_webPlatformConfigData = WebConfigMgr.GetConfigInfo(WebConfigMgr.webDistrictType);
            return m_webPlatformConfigData;
        }
    }

    /// <summary>The record shipped with the game.</summary>
    public VersionData initialVersionData =>
        m_initialVersionData ??= new VersionData(
            IResources.LoadBuiltIn<string>(string.Format(GameConfigConstant.InitialVersionTxtResPath, GameConfigConstant.PLATFROM_DIR)) ?? "");

    /// <summary>The version file of the cache folder; null while there is none (read again on the next use).</summary>
    public VersionData? localVersionData
    {
        get
        {
            if (m_localVersionData != null) return m_localVersionData;
            string? text = File.Exists(LocalVersionFile) ? FileTool.ReadAllText(LocalVersionFile) : null;
            if (text != null) m_localVersionData = new VersionData(text);
            return m_localVersionData;
        }
    }

    public static string LocalVersionFile => GameConfigConstant.localCacheURI + GameConfigConstant.versionFileName;

    public bool CheckNeedUnpackPackage() =>
        localVersionData == null || localVersionData.appVersion < initialVersionData.appVersion;

    public bool CheckNeedReplaceFullPackage() =>
        networkVersionData != null && localVersionData != null && localVersionData.appVersion < networkVersionData.appVersion;

    public bool CheckNeedUpdateBundle() =>
        networkVersionData != null && localVersionData != null
        && localVersionData.GetMaxBundleVersion() < networkVersionData.GetMaxBundleVersion();

    public string GetLocalVersionShow() => localVersionData?.appShowVersion ?? "";

    public string GetNetworkVersionShow() => networkVersionData?.appShowVersion ?? "";

    /// <summary>
    /// True (logged) when this start has taken its share of the update, in archives or in time: the boot then goes
    /// on with what it has and the rest waits for the next start. The update's clock starts at the first call.
    /// </summary>
    public bool DeferRestOfUpdate()
    {
        if (archivesThisStart >= ContentSettings.ArchivesPerStart)
        {
            Log.Info($"{archivesThisStart} archives were applied this start, the most one start takes; the rest come at the next start.");
            return true;
        }
        if (UpdateDeadline.HasPassed)
        {
            Log.Warning($"The update took longer than {UpdateDeadline.Shown}; the rest comes at the next start.");
            return true;
        }
        return false;
    }

    /// <summary>The time budget of this start's downloads and unpacks, running from its first use.</summary>
    private ContentDeadline UpdateDeadline => updateDeadline ??= new ContentDeadline(ContentSettings.UpdateDeadline);

    /// <summary>The next bundle to fetch after the local largest id, or -1.</summary>
    public int NextBundle() =>
        networkVersionData == null || localVersionData == null ? -1 : networkVersionData.GetNextVersion(localVersionData.GetMaxBundleVersion());

    public static string ArchiveName(int bundleId) => string.Format(GameConfigConstant.updateAssetNameFormat, bundleId);

    /// <summary>The object key of a file of the content root: "dralvex_test/android/versionData.txt".</summary>
    public string ObjectKey(string fileName) =>
        GameConfigConstant.PathCombinePlatform(webPlatformConfigData.loadRootDirName ?? "", fileName);

    internal static void ResetForTests() => _instance = null;
}
