using Brimvale.Engine;
using Brimvale.Engine.Net;
using Brimvale.Engine.Tweening;

namespace Brimvale.Game.Startup.Boot;

/// <summary>
/// The entry of the game. It sits on "GameMgr" and carries the app from its first frame to the start-up
/// order: unpack the installed content, compare versions, download and unpack newer bundles one by one,
/// then load. One step runs per frame; Wait means the step's work is still out.
/// <para>
/// The work runs off the main loop and always reports back, within its deadlines: a version file that cannot be
/// had, a failed download or a refused archive shows its text briefly and the game starts with the content it
/// has (a refused archive is deleted, so the next start fetches it again). Only an outdated game or installed
/// content that cannot be unpacked stops the boot, with the dialog. One start takes a bounded share of a long
/// update; the rest comes at the next start.
/// </para>
/// </summary>
public sealed class AwakeLocal : Behaviour
{
    public const string GameMgrName = "GameMgr";

    private static AwakeLocal? _instance;
    private static bool _startedGame;

    /// <summary>True: everything comes from the built-in resources; no unpack, version check or download.</summary>
    public bool local;

    /// <summary>The start-up order the boot hands over to once the content is loaded, once per process; the game's boot sets it.</summary>
    public Action? startUp;

    public LoadStepEnum curLoadStep;
    public UIPreloadPanel? preloadPanel;

    public static AwakeLocal? Instance
    {
        get
        {
            if (_instance == null || _instance.IsDestroyed)
                _instance = GameObject.Find(GameMgrName)?.GetComponent<AwakeLocal>();
            return _instance;
        }
    }

    /// <summary>True when a boot with <see cref="local"/> off is running: resources then come from bundles first.</summary>
    public static bool ServesBundles => _instance is { IsDestroyed: false, local: false };

    /// <summary>The boot has handed over to the start-up order and removed its panels.</summary>
    public bool IsFinished { get; private set; }

    public override void Awake()
    {
        IResources.InitSpriteAtlasLoadCallback();
        _instance = this;
        curLoadStep = LoadStepEnum.UnpackPackage;
    }

    public override void Start()
    {
        preloadPanel = UIPreloadPanel.CreatePreloadPanel();
        preloadPanel?.SetSliderValue(0f, 0f, null);
        preloadPanel?.SetVersion("", "");
    }

    public override void Update()
    {
        switch (curLoadStep)
        {
            case LoadStepEnum.UnpackPackage: UnpackPackage(); break;
            case LoadStepEnum.CheckVersion: CompareGameVersion(); break;
            case LoadStepEnum.DownloadHotfix: CheckLoadBundle(); break;
            case LoadStepEnum.UnpackBundle: UnpackBundle(); break;
            case LoadStepEnum.LoadAssets: LoadAssets(); break;
            case LoadStepEnum.FinishLoad: StartGame(); break;
        }
    }

    private static VersionMgr Versions => VersionMgr.Instance;

    private void UnpackPackage()
    {
        curLoadStep = LoadStepEnum.Wait;
        Show("UnpackPackage");
        Bar(0.2f, 0.4f, () =>
        {
            if (local) curLoadStep = LoadStepEnum.LoadAssets;
            else if (Versions.CheckNeedUnpackPackage())
                Run(Versions.UnpackGamePackage(() => curLoadStep = LoadStepEnum.CheckVersion,
                    error => ShowFatal("UnpackPackageError", error)));
            else curLoadStep = LoadStepEnum.CheckVersion;
        });
    }

    private void CompareGameVersion()
    {
        curLoadStep = LoadStepEnum.Wait;
        Show("CheckVersion");
        Bar(0.2f, 0.2f, null);
        Run(Versions.SetGameVersionInfo(OnVersionKnown, OnVersionUnknown));
    }

    private void OnVersionKnown()
    {
        RefreshVersions();
        if (Versions.CheckNeedReplaceFullPackage()) ShowFatal("GoToDownloadFullPackage", null);
        else curLoadStep = Versions.CheckNeedUpdateBundle() ? LoadStepEnum.DownloadHotfix : LoadStepEnum.LoadAssets;
    }

    /// <summary>No version file: with no content server set nothing was asked, so the boot goes straight on.</summary>
    private void OnVersionUnknown()
    {
        if (string.IsNullOrEmpty(ContentSettings.Endpoint)) curLoadStep = LoadStepEnum.LoadAssets;
        else NoticeThenLoad(PreloadLanguageMgr.GetById("networkVersionError"));
    }

    private void CheckLoadBundle()
    {
        if (!Versions.CheckNeedUpdateBundle() || Versions.DeferRestOfUpdate())
        {
            curLoadStep = LoadStepEnum.LoadAssets;
            return;
        }
        Show("DownloadHotfix");
        Bar(0f, 0f, null);
        curLoadStep = LoadStepEnum.Wait;
        Run(Versions.LoadBundle(OnLoadBundleProgress, OnLoadBundleDone));
    }

    public void OnLoadBundleProgress(DownloadProgress report) => Bar(report.Percent / 100f, 0f, null);

    /// <summary>The step moves on when the download has ended, whatever its last report said.</summary>
    private void OnLoadBundleDone(BundleFetch fetch)
    {
        switch (fetch)
        {
            case BundleFetch.Downloaded: curLoadStep = LoadStepEnum.UnpackBundle; break;
            case BundleFetch.NothingNewer: curLoadStep = LoadStepEnum.LoadAssets; break;
            default: NoticeThenLoad(PreloadLanguageMgr.GetById("DownloadBunldeError")); break;
        }
    }

    private void UnpackBundle()
    {
        Show("UnpackBundle");
        Bar(0f, 0f, null);
        curLoadStep = LoadStepEnum.Wait;
        Run(Versions.UnpackBundle(OnUnpackBundleError, OnUnpackBundleProgress, OnUnpackBundleComplete));
    }

    /// <summary>
    /// A refused archive is a fault of the server's copy, which the player cannot mend: the notice shows, then the
    /// game starts with what it has. The archive was deleted, so the next start tries a fresh copy.
    /// </summary>
    public void OnUnpackBundleError(string errorMsg) => NoticeThenLoad(WithDetail("UnpackBunldeError", errorMsg));

    public void OnUnpackBundleProgress(int downSize, int totalSize) => Bar(totalSize == 0 ? 0f : (float)downSize / totalSize, 0f, null);

    /// <summary>A failure has been shown by <see cref="OnUnpackBundleError"/>, which also moves the boot on.</summary>
    public void OnUnpackBundleComplete(bool isSuccess)
    {
        RefreshVersions();
        if (isSuccess) curLoadStep = LoadStepEnum.DownloadHotfix;
    }

    private void LoadAssets()
    {
        Show("LoadAssets");
        curLoadStep = LoadStepEnum.Wait;
        Bar(1f, 0.1f, () =>
        {
            if (!_startedGame)
            {
                _startedGame = true;
                startUp?.Invoke();
            }
            curLoadStep = LoadStepEnum.FinishLoad;
        });
    }

    /// <summary>The hot-update launcher's report; the boot never takes that road, so nothing calls it.</summary>
    public void OnFinishLoadAssets(bool isSuccess, string errorMsg)
    {
        if (isSuccess) curLoadStep = LoadStepEnum.FinishLoad;
        else ShowFatal("OnFinishLoadAssetsError", errorMsg);
    }

    private void StartGame()
    {
        curLoadStep = LoadStepEnum.Wait;
        UIPreloadPanel.DestroyPreloadPanel();
        UIConfirmPanel.DestroyConfirmPanel();
        preloadPanel = null;
        IsFinished = true;
        Enabled = false;
    }

    private void NoticeThenLoad(string text)
    {
        curLoadStep = LoadStepEnum.Wait;
        preloadPanel?.SetContent(text);
        Tweens.Delay(ContentSettings.FailureNoticeSeconds, () => curLoadStep = LoadStepEnum.LoadAssets);
    }

    /// <summary>The dialog whose OK opens the full-package page and quits; the boot waits under it.</summary>
    private void ShowFatal(string key, string? detail)
    {
        curLoadStep = LoadStepEnum.Wait;
        UIConfirmPanel.CreateConfirmPanel()?.DisplayWithSureBtn(WithDetail(key, detail), GoToFullPackage);
    }

    /// <summary>The boot text of <paramref name="key"/>, with the failure's own text on a line below when there is one.</summary>
    private static string WithDetail(string key, string? detail) => PreloadLanguageMgr.GetById(key) + (detail == null ? "" : "\n" + detail);

    public static void GoToFullPackage()
    {
        string page = ContentSettings.FullPackageUrl;
        if (string.IsNullOrEmpty(page)) Log.Warning("No full-package page is set; closing.");
        else Application.OpenURL(page);
        UIConfirmPanel.DestroyConfirmPanel();
        Application.Quit();
    }

    private void RefreshVersions() => preloadPanel?.SetVersion(Versions.GetLocalVersionShow(), Versions.GetNetworkVersionShow());

    private void Show(string key) => preloadPanel?.SetContent(PreloadLanguageMgr.GetById(key));

    private void Bar(float target, float duration, Action? endHandler)
    {
        if (preloadPanel != null) preloadPanel.SetSliderValue(target, duration, endHandler);
        else if (duration > 0f) Tweens.Delay(duration, endHandler);
        else endHandler?.Invoke();
    }

    private static void Run(System.Collections.IEnumerator routine) => CoroutineMgr.Instance.DoCoroutine(routine);

    internal static void ResetForTests()
    {
        _instance = null;
        _startedGame = false;
    }
}
