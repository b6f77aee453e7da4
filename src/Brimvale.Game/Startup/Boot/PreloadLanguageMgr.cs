namespace Brimvale.Game.Startup.Boot;

/// <summary>
/// The boot's own small text table, in Chinese and English, for the moments before the game's text table is
/// loaded. The language follows the stored choice, else the device's language.
/// </summary>
public sealed class PreloadLanguageMgr
{
    private static PreloadLanguageMgr? _instance;

    public static PreloadLanguageMgr Instance => _instance ??= new PreloadLanguageMgr();

    private const string DownloadError = "download error, please contact customer service";

    public readonly Dictionary<string, string> preload_1_dic = new()
    {
        ["UnpackPackage"] = "正在整理游戏资源",
        ["CheckVersion"] = "检查游戏版本",
        ["DownloadHotfix"] = "更新资源",
        ["UnpackBundle"] = "解压资源中",
        ["LoadAssets"] = "加载资源中",
        ["FinishLoad"] = "加载结束",
        ["ConfirmTitle"] = "提示",
        ["ConfirmSure"] = "确定",
        ["ConfirmCancel"] = "取消",
        ["GoToDownloadFullPackage"] = "前往下载整包",
        ["DownloadBunldeError"] = "下载出错，请联系客服",
        ["UnpackBunldeError"] = "资源解压出错，请联系客服",
        ["OnFinishLoadAssetsError"] = "无法加载资源，请联系客服",
        ["UnpackPackageError"] = "解压安装失败，请联系客服",
        ["networkVersionError"] = "获取版本信息失败",
    };

    public readonly Dictionary<string, string> preload_2_dic = new()
    {
        ["UnpackPackage"] = "sorting out game resources",
        ["CheckVersion"] = "check the game version",
        ["DownloadHotfix"] = "update the resource",
        ["UnpackBundle"] = "unzip resources",
        ["LoadAssets"] = "loading resources",
        ["FinishLoad"] = "finish loading",
        ["ConfirmTitle"] = "hint",
        ["ConfirmSure"] = "sure",
        ["ConfirmCancel"] = "cancel",
        ["GoToDownloadFullPackage"] = "need download full package",
        ["DownloadBunldeError"] = DownloadError,
        ["UnpackBunldeError"] = DownloadError,
        ["OnFinishLoadAssetsError"] = DownloadError,
        ["UnpackPackageError"] = DownloadError,
        ["networkVersionError"] = "Failed to get the version information",
    };

    /// <summary>The key's text in the boot language; "" for a key not in the table.</summary>
    public static string GetById(string tipIdx)
    {
        var table = UsesChinese() ? Instance.preload_1_dic : Instance.preload_2_dic;
        return table.GetValueOrDefault(tipIdx, "");
    }

    /// <summary>Chinese texts: a stored Chinese choice, or with none stored a Chinese device of any kind.</summary>
    public static bool UsesChinese() =>
        StoredChoice() is { } stored
            ? IsChineseChoice(stored)
            : LanguageMgr.ReadDeviceLanguage() is DeviceLanguage.Chinese or DeviceLanguage.ChineseSimplified or DeviceLanguage.ChineseTraditional;

    /// <summary>
    /// The Chinese title image: a stored Chinese choice, or with none stored a generic or Traditional Chinese
    /// device. A Simplified Chinese device does not count here, unlike for the texts.
    /// </summary>
    public static bool ShowsChineseTitle() =>
        StoredChoice() is { } stored
            ? IsChineseChoice(stored)
            : LanguageMgr.ReadDeviceLanguage() is DeviceLanguage.Chinese or DeviceLanguage.ChineseTraditional;

    /// <summary>Every character the boot can show, for the font.</summary>
    public static IEnumerable<string> AllTexts() => Instance.preload_1_dic.Values.Concat(Instance.preload_2_dic.Values);

    private static string? StoredChoice() =>
        GameContext.Store.HasKey(LanguageMgr.SettingsKey) ? GameContext.Store.GetString(LanguageMgr.SettingsKey) : null;

    private static bool IsChineseChoice(string stored) =>
        stored.Contains(nameof(LanguageType.ChineseSimplified), StringComparison.Ordinal)
        || stored.Contains(nameof(LanguageType.ChineseTraditional), StringComparison.Ordinal);

    internal static void ResetForTests() => _instance = null;
}
