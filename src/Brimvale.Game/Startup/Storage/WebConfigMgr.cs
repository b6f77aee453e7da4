using Brimvale.Engine;

namespace Brimvale.Game.Startup.Storage;

/// <summary>
/// The storage settings of each district. The content server is read without an account: the key fields are
/// kept empty and nothing sends or logs them.
/// </summary>
public sealed class WebConfigMgr
{
    public enum WebDistrictEnum
    {
        InternalTest = 0,
        ChineseMainland = 1,
        ChineseMainland_Partner = 2,
        America = 3,
    }

    /// <summary>The district the content update reads its storage settings from.</summary>
    public static readonly WebDistrictEnum webDistrictType = WebDistrictEnum.InternalTest;

    public record struct WebPlatformConfigData(
        string? accessKeyId,
        string? accessKeySecret,
        string? endpoint,
        string? bucketName,
        string? appStoreURL,
        string? loadRootDirName)
    {
        public readonly bool IsEmpty => this == default;
    }

    private static WebConfigMgr? _instance;

    public static WebConfigMgr Instance => _instance ??= new WebConfigMgr();

    /// <summary>The districts' rows, with the endpoint and the full-package page as they are set now.</summary>
    public Dictionary<WebDistrictEnum, WebPlatformConfigData> allConfigDic => new()
    {
        [WebDistrictEnum.InternalTest] = new("", "", ContentSettings.Endpoint, "tessik-test", ContentSettings.FullPackageUrl, "dralvex_test"),
        [WebDistrictEnum.ChineseMainland] = new("", "", ContentSettings.Endpoint, "tessik-test", ContentSettings.FullPackageUrl, "dralvex"),
        [WebDistrictEnum.America] = new("", "", "", "", "", null),
    };

    public static WebPlatformConfigData GetConfigInfo(WebDistrictEnum webType)
    {
        if (Instance.allConfigDic.TryGetValue(webType, out var row)) return row;
        Log.Error(string.Format("error webType {0}", webType));
        return default;
    }

    internal static void ResetForTests() => _instance = null;
}
