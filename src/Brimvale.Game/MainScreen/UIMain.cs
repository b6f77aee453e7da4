using Brimvale.Engine;
using Brimvale.Engine.UI;
using static Brimvale.Game.Progression.Tasks.TaskSystemDefine;

namespace Brimvale.Game.MainScreen;

/// <summary>
/// The main screen over the lot: the buttons to every module with their title-level locks, the book, task and
/// refit red points, the match button and the double-income button. Each showing opens the top bar and, while
/// the loose parts make up a car not owned yet, the new-car pop-up.
/// </summary>
public partial class UIMain : Mono
{
    /// <summary>The grey of a locked module's picture.</summary>
    public static readonly Color LockedTint = new(0.33f, 0.33f, 0.33f, 1f);

    public GameObject? top, topLeft, match, bottom, bottomLeft;
    public Button? build, book, btn_Match, setting, Btn_Fly, packageImg, stage, doubleBtn, shop, task;
    public Text? buildText, bookText, local_drive, packageText, stageText, doubleText, taskText;
    public Text? matchText1, matchTime, matchText2;
    public Image? bookRedPoint, driveStageImg, flyLockIcon, packageLockIcon, better, doubleAnim, doubleTextBg, shop_lockIcon, taskRedPoint;
    public Image? packageImage, shopImage;

    private bool listening;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        ignoreAutoSortingOrder = true;
        // The package badge follows the inventory whenever the screen exists, shown or not.
        Listeners.AddOnce(ref GameEvent.OnUpdatePackageInfo, RedPointPackage);
        var t = transform;
        top = UiBind.Node(t, UIMainPaths.top);
        build = UiBind.Find<Button>(t, UIMainPaths.build);
        buildText = UiBind.Find<Text>(t, UIMainPaths.buildText);
        book = UiBind.Find<Button>(t, UIMainPaths.book);
        bookText = UiBind.Find<Text>(t, UIMainPaths.bookText);
        bookRedPoint = UiBind.Find<Image>(t, UIMainPaths.bookRedPoint);
        topLeft = UiBind.Node(t, UIMainPaths.topLeft);
        match = UiBind.Node(t, UIMainPaths.Match);
        btn_Match = UiBind.Find<Button>(t, UIMainPaths.btn_Match);
        matchText1 = UiBind.Find<Text>(t, UIMainPaths.matchText1);
        matchTime = UiBind.Find<Text>(t, UIMainPaths.matchTime);
        matchText2 = UiBind.Find<Text>(t, UIMainPaths.matchText2);
        setting = UiBind.Find<Button>(t, UIMainPaths.setting);
        bottom = UiBind.Node(t, UIMainPaths.bottom);
        Btn_Fly = UiBind.Find<Button>(t, UIMainPaths.Btn_Fly);
        driveStageImg = UiBind.Find<Image>(t, UIMainPaths.driveStageImg);
        local_drive = UiBind.Find<Text>(t, UIMainPaths.local_drive);
        flyLockIcon = UiBind.Find<Image>(t, UIMainPaths.flyLockIcon);
        packageImg = UiBind.Find<Button>(t, UIMainPaths.packageImg);
        packageImage = UiBind.Find<Image>(t, UIMainPaths.packageImg);
        packageText = UiBind.Find<Text>(t, UIMainPaths.packageText);
        packageLockIcon = UiBind.Find<Image>(t, UIMainPaths.packageLockIcon);
        better = UiBind.Find<Image>(t, UIMainPaths.better);
        stage = UiBind.Find<Button>(t, UIMainPaths.stage);
        stageText = UiBind.Find<Text>(t, UIMainPaths.stageText);
        bottomLeft = UiBind.Node(t, UIMainPaths.bottomLeft);
        doubleBtn = UiBind.Find<Button>(t, UIMainPaths.doubleBtn);
        doubleAnim = UiBind.Find<Image>(t, UIMainPaths.doubleAnim);
        doubleTextBg = UiBind.Find<Image>(t, UIMainPaths.doubleTextBg);
        doubleText = UiBind.Find<Text>(t, UIMainPaths.doubleText);
        shop = UiBind.Find<Button>(t, UIMainPaths.shop);
        shopImage = UiBind.Find<Image>(t, UIMainPaths.shop);
        shop_lockIcon = UiBind.Find<Image>(t, UIMainPaths.shop_lockIcon);
        task = UiBind.Find<Button>(t, UIMainPaths.task);
        taskText = UiBind.Find<Text>(t, UIMainPaths.taskText);
        taskRedPoint = UiBind.Find<Image>(t, UIMainPaths.taskRedPoint);

        build?.OnClick.AddListener(() => UIReporting.OpenUI(0));
        book?.OnClick.AddListener(() => GoToModule.GoTo(GameModule.Handbook));
        btn_Match?.OnClick.AddListener(matchOnClick);
        setting?.OnClick.AddListener(() => UIMgr.Open(PathUI.UISetting));
        Btn_Fly?.OnClick.AddListener(() => GoToModule.GoTo(GameModule.UIStageDrive));
        packageImg?.OnClick.AddListener(GameController.OpenPackageView);
        stage?.OnClick.AddListener(stageOnClick);
        doubleBtn?.OnClick.AddListener(() => UIMgr.Open(PathUI.UIDouble));
        shop?.OnClick.AddListener(() => GoToModule.GoTo(GameModule.Shop));
        task?.OnClick.AddListener(() => GoToModule.GoTo(GameModule.TaskSystem));

        // These live as long as the process: the match runs and the tasks change while the screen is hidden.
        GameEvent.OnTriggerCheckUIMainElementState += CheckToSwitchElementState;
        GameEvent.OnCreateCarPark += OnBookChanged;
        GameEvent.OnMatchCarShowEnter += MatchCarBtnShow;
        GameEvent.OnWaitMatchUpdate += ShowMatchSeconds;
        GameEvent.OnMatchUpdate += ShowMatchSeconds;
        GameEvent.OnMatchStart += OnMatchStart;
        GameEvent.OnMatchOver += OnMatchOver;
        GameEvent.TaskSystemOnCompleteOperation += UpdateTaskSysRedPoint;
        if (bottom != null) UIFitter.SetIphoneXBottom(bottom.Transform);
        DoubleAdMgr.AddUpdateAction(OnUpdateDoubleBtn);
        btn_Match?.GameObject.SetActive(false);
    }

    public override void OnShow()
    {
        base.OnShow();
        UIMgr.Open(PathUI.UITop);
        top?.SetActive(true);
        // Only a screen opened before any save is loaded (the panel tests) has nothing to show yet.
        if (DataMgr.data == null) return;
        UpdateGetPart();
        SetFunctionUnlock();
        SetBookRedPoint();
        if (!listening)
        {
            listening = true;
            GameEvent.onTitleLvUp += OnTitleLevelUp;
            GameEvent.onGetPart += OnBookChanged;
            GameEvent.onGetNewCar += OnBookChanged;
            GameEvent.OnUpdateHandbookInfo += SetBookRedPoint;
        }
        CheckToSwitchElementState("");
        RefreshPackageRedPoint();
        UpdateTaskSysRedPoint(0);
        OnUpdateDoubleBtn();
    }

    public override void OnHide()
    {
        base.OnHide();
        if (!listening) return;
        listening = false;
        GameEvent.onTitleLvUp -= OnTitleLevelUp;
        GameEvent.onGetPart -= OnBookChanged;
        GameEvent.onGetNewCar -= OnBookChanged;
        GameEvent.OnUpdateHandbookInfo -= SetBookRedPoint;
    }

    public override void UpdateLanguage()
    {
        DialogBind.Write(buildText, "UIMain_1");
        DialogBind.Write(taskText, "UIMain_3");
        DialogBind.Write(bookText, "UIMain_4");
        DialogBind.Write(stageText, "UIMain_5");
        DialogBind.Write(packageText, "UIMain_7");
        DialogBind.Write(local_drive, "Common_125");
        DialogBind.Write(matchText2, "Modiinfo1");
        WriteMatchLabel();
    }

    /// <summary>Closes everything and opens the stage map: at stage 0 during an appraisal lesson, else at the saved stage.</summary>
    public static void stageOnClick()
    {
        UIMgr.CloseAll();
        int stageId = PlayerGuidanceMgr.IsInGuideAppraise() ? 0 : DataMgr.data.stageId;
        GoToModule.GoTo(GameModule.Stage, new List<object> { stageId });
    }

    /// <summary>Opens the new-car pop-up while the loose parts make up a car model not owned yet.</summary>
    public static void UpdateGetPart() => UIRewardCar.OpenIfComplete();

    /// <summary>Back to the lot with only the top bar and the main screen up.</summary>
    public static void carOnClick() => UIMgr.OpenAndClose(PathUI.UIMain);

    public static void taskSystemOnClick() => UIMgr.Open(PathUI.UITaskSystemPanel);

    /// <summary>Refreshes the refit red point of the main screen when it exists (the part collection calls this).</summary>
    public static void RedPointPackage() => UIMgr.Get<UIMain>()?.RefreshPackageRedPoint();

    private void OnTitleLevelUp(int level) => SetFunctionUnlock();

    private void OnBookChanged(int id) => SetBookRedPoint();

    public void SetFunctionUnlock()
    {
        ShowLock(GameModule.Rebuild, packageLockIcon, packageImage);
        ShowLock(GameModule.Shop, shop_lockIcon, shopImage);
        ShowLock(GameModule.UIStageDrive, flyLockIcon, driveStageImg);
    }

    private static void ShowLock(GameModule module, Image? lockIcon, Image? picture)
    {
        bool open = GoToModule.CheckModuleIsUnlock(module);
        lockIcon?.GameObject.SetActive(!open);
        if (picture != null) picture.Color = open ? Color.White : LockedTint;
    }

    public void SetBookRedPoint() => bookRedPoint?.GameObject.SetActive(UIBookDataCtrl.GetMainRedPointState());

    public void UpdateTaskSysRedPoint(int taskId) =>
        taskRedPoint?.GameObject.SetActive(TaskSystemMgr.Instance.CheckRedPoint(true, TaskCategoryEnum.Main));

    public void RefreshPackageRedPoint()
    {
        if (better == null || better.GameObject.IsDestroyed) return;
        better.GameObject.SetActive(GoToModule.CheckModuleIsUnlock(GameModule.Rebuild) && Checking.PartBetterAll().Count > 0);
    }

    /// <summary>The match group shows exactly while neither the stage map nor the car book is up.</summary>
    public void CheckToSwitchElementState(string checkParmas)
    {
        if (match == null || match.IsDestroyed) return;
        match.SetActive(!UIMgr.CheckUIIsOpen(PathUI.UIBook) && !UIMgr.CheckUIIsOpen(PathUI.UIStage));
    }
}
