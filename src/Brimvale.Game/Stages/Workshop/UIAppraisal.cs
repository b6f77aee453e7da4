using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Stages.Workshop;

/// <summary>
/// The appraisal panel over the car on the work base: the washes left, a button over each washable part (kept
/// over its anchor every frame), the wash progress bar and its give-up cross, and "Next" and "Obtain".
/// </summary>
public partial class UIAppraisal : Mono
{
    public Image? progressPaintBg;
    public Image? progressPaint;
    public Button? topClose;
    public Text? surplus;
    public GameObject? paint;
    public readonly Button?[] partButtons = new Button?[4];
    public Button? change;
    public Text? local_change;
    public Button? select;
    public Text? local_select;
    public GameObject? downSelect;
    public Button? washAd;
    public GameObject? center;
    public GameObject? down;
    public Button? auto;
    public Text? autoTime;

    private static readonly string[] PartButtonNames = { "body", "glass", "engine", "wheel" };
    private const float BarSeconds = 0.5f;
    private Color barColour;
    private Tween? barTween;
    private Tween? washTween;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        progressPaintBg = DialogBind.Image(this, UIAppraisalPaths.progressPaintBg);
        center = transform.Find(UIAppraisalPaths.center)?.GameObject;
        down = transform.Find(UIAppraisalPaths.down)?.GameObject;
        progressPaint = DialogBind.Image(this, UIAppraisalPaths.progressPaint);
        barColour = progressPaint?.Color ?? Color.White;
        topClose = DialogBind.Button(this, UIAppraisalPaths.topClose, topCloseOnClick);
        // The give-up cross shows only while a wash waits for its first stroke.
        topClose?.GameObject.SetActive(false);
        surplus = DialogBind.Text(this, UIAppraisalPaths.surplus);
        paint = transform.Find(UIAppraisalPaths.paint)?.GameObject;
        for (int i = 0; i < PartButtonNames.Length; i++)
        {
            var type = (EnumPart)i;
            partButtons[i] = DialogBind.Button(this, UIAppraisalPaths.paint + "/" + PartButtonNames[i], () => PartOnClick(type));
        }
        downSelect = transform.Find(UIAppraisalPaths.downSelect)?.GameObject;
        washAd = DialogBind.Button(this, UIAppraisalPaths.washAd, washAdOnClick);
        washAd?.GameObject.SetActive(false);
        auto = DialogBind.Button(this, UIAppraisalPaths.auto, autoOnClick);
        autoTime = DialogBind.Text(this, UIAppraisalPaths.autoTime);
        change = DialogBind.Button(this, UIAppraisalPaths.change, changeOnClick);
        local_change = DialogBind.Text(this, UIAppraisalPaths.local_change);
        select = DialogBind.Button(this, UIAppraisalPaths.select, selectOnClick);
        local_select = DialogBind.Text(this, UIAppraisalPaths.local_select);
        BindGrid();
        BindTab();
        // On very tall screens the top strip and the bar step down clear of the notch.
        if (transform.Find(UIAppraisalPaths.top) is { } top) UIFitter.SetIphoneXTop(top);
        if (progressPaintBg != null) UIFitter.SetIphoneXTop(progressPaintBg.Transform);
    }

    public override void UpdateLanguage()
    {
        DialogBind.Write(local_change, "Common_144");
        DialogBind.Write(local_select, "Common_83");
        WriteGridTexts();
        UpdateWashUI();
    }

    public override void OnShow()
    {
        base.OnShow();
        washAd?.GameObject.SetActive(false);
        FrameStep();
        UpdateMgr.AddUpdate(FrameStep);
        UpdateMgr.AddLateUpdate(TabReleaseStep);
        ShowGrid();
        ResetTab();
    }

    public override void OnHide()
    {
        KillWashScaleLoop();
        UpdateMgr.RemoveUpdate(FrameStep);
        UpdateMgr.RemoveLateUpdate(TabReleaseStep);
    }

    /// <summary>The washes left in this stage.</summary>
    public void UpdateWashUI()
    {
        if (surplus != null) surplus.Content = string.Format(LanguageMgr.GetById("Common_50"), PaintObjectMgr.washNum);
    }

    /// <summary>Keeps each part button over its anchor on the car, and counts the auto-wash down.</summary>
    private void FrameStep()
    {
        ShowAutoWash();
        var car = PaintObjectMgr.car;
        var canvas = ObjectMgr.uiCanvas;
        var camera = Camera3D.camera;
        if (car == null || canvas == null || camera == null || paint == null) return;
        for (int i = 0; i < partButtons.Length && i < car.uiObjs.Count; i++)
        {
            if (partButtons[i] is not { } button) continue;
            var local = EasyCode.WorldToUiPosition(car.uiObjs[i].Transform.Position, canvas, camera);
            button.Transform.Position = canvas.Transform.TransformPoint(local);
        }
    }

    /// <summary>The auto-wash button: the time left while it runs, else its offer.</summary>
    private void ShowAutoWash()
    {
        if (autoTime == null) return;
        if (DataMgr.IsAutoWash())
        {
            double left = Data_Normal.data[0].AutoWash - ITime.TimeContrastSecond(GameContext.Clock.LocalNow, DataMgr.data.aotoWash);
            autoTime.Content = ITime.TimeSecondToString((long)Math.Ceiling(Math.Max(0, left)));
        }
        else DialogBind.Write(autoTime, "Common_166");
    }

    /// <summary>With no washes left, and grants left in this stage, the offer button shows.</summary>
    public void CatchToWashAd()
    {
        bool offer = PaintObjectMgr.washNum <= 0 && AdvertisementMgr.nowStageWashAdNum < AdvertisementMgr.washAdNumLimit;
        washAd?.GameObject.SetActive(offer);
        if (offer) DoWashScaleLoop();
        else KillWashScaleLoop();
        if (offer) PlayerGuidanceMgr.CheckTrigger(PlayerGuidanceMgr.GuidanceTriggerEnum.OnShowUIAppraisalWashAd, "");
    }

    /// <summary>The offer button breathes between 0.8 and full size until it is taken or hidden.</summary>
    private void DoWashScaleLoop()
    {
        washTween?.Kill();
        if (washAd == null) return;
        var pulse = Tweens.Sequence();
        pulse.Append(washAd.Transform.DoScale(0.8f, 0.8f));
        pulse.Append(washAd.Transform.DoScale(1f, 0.8f));
        washTween = pulse.SetLoops(-1, LoopType.Restart);
    }

    /// <summary>The offer button stops and hides once a grant came or the panel goes.</summary>
    public void KillWashScaleLoop()
    {
        washTween?.Kill();
        washTween = null;
        if (washAd == null) return;
        washAd.Transform.LocalScale = Vector3.One;
        washAd.GameObject.SetActive(false);
    }

    public void washAdOnClick()
    {
        if (AdvertisementMgr.nowStageWashAdNum < AdvertisementMgr.washAdNumLimit) UIMgr.Open(PathUI.Ad_WashTimes);
    }

    /// <summary>Opens the auto-wash offer; while the auto-wash runs the button does nothing.</summary>
    public void autoOnClick()
    {
        if (!DataMgr.IsAutoWash()) UIMgr.Open(PathUI.AD_AutoWasher);
    }

    /// <summary>The crane has brought the picked car.</summary>
    public void SelectCar() => CatchTo();

    /// <summary>Back at the part choice: the buttons of the parts not yet revealed, and the bottom bar.</summary>
    public void CatchTo()
    {
        progressPaintBg?.GameObject.SetActive(false);
        gridReward?.GameObject.SetActive(true);
        center?.SetActive(true);
        down?.SetActive(true);
        downSelect?.SetActive(true);
        SetTopClose(false);
        SetTabShown(true);
        garbage?.GameObject.SetActive(false);
        UpdateWashUI();
        UpdatePainted();
        UpdateCarProgress(GetStageCarId());
        CatchToWashAd();
    }

    /// <summary>A swap is under way: the controls wait for the next car.</summary>
    public void ChangeCar() => HideOverview();

    /// <summary>The grid, the part buttons, the tab and the bottom bar make way.</summary>
    private void HideOverview()
    {
        gridReward?.GameObject.SetActive(false);
        center?.SetActive(false);
        SetTabShown(false);
        down?.SetActive(false);
    }

    /// <summary>A wash was chosen: only the give-up cross stays.</summary>
    public void PaintStart()
    {
        HideOverview();
        SetTopClose(true);
    }

    /// <summary>The wash is set up: the bar starts empty in its own colour.</summary>
    public void InitPaint()
    {
        barTween?.Kill();
        if (progressPaint != null)
        {
            progressPaint.FillAmount = 0f;
            progressPaint.Color = barColour;
        }
        progressPaintBg?.GameObject.SetActive(true);
        down?.SetActive(false);
        PlayerGuidanceMgr.CheckTrigger(PlayerGuidanceMgr.GuidanceTriggerEnum.StartPaint, "");
    }

    public void SetTopClose(bool shown) => topClose?.GameObject.SetActive(shown);

    public void SetProgressPaint(float value, bool tween)
    {
        if (progressPaint == null) return;
        float to = Math.Clamp(value, 0f, 1f);
        barTween?.Kill();
        if (!tween) progressPaint.FillAmount = to;
        else
        {
            var bar = progressPaint;
            barTween = Tweens.To(() => bar.FillAmount, v => bar.FillAmount = v, to, BarSeconds);
        }
    }

    public void SetProgressPaintColor(Color colour)
    {
        if (progressPaint != null) progressPaint.Color = colour;
    }

    private static readonly string[] FaceSprites =
    {
        "Assets/Resources/UITextures/UICommon/face_smile",
        "Assets/Resources/UITextures/UICommon/face_nosmile",
        "Assets/Resources/UITextures/UICommon/face_cry",
    };

    private const int FaceCount = 10;
    private const float FaceInterval = 0.1f;

    /// <summary>Ten faces of the reveal's mood pop up one after another round the middle, rise and fade.</summary>
    public void CreateFace(int state)
    {
        var node = transform.Find(UIAppraisalPaths.faceNode);
        if (node == null) return;
        var sprite = state is >= 0 and <= 2 ? IResources.LoadSprite(FaceSprites[state]) : null;
        for (int i = 0; i < FaceCount; i++)
        {
            var face = GameObject.CreateUI("face");
            face.Transform.SetParent(node, false);
            var image = face.AddComponent<Image>();
            image.Sprite = sprite;
            image.Color = Color.White;
            image.RaycastTarget = false;
            image.SetNativeSize();
            face.SetActive(false);
            var at = new Vector3(GameRandom.Range(-200, 300), GameRandom.Range(-100, 400), 0f);
            ITwine.Delay(i * FaceInterval, () =>
            {
                if (face.IsDestroyed) return;
                face.Transform.LocalPosition = at;
                face.SetActive(true);
                face.Transform.DoLocalMoveY(at.Y + 150f, 1f);
                Tweens.To(() => image.Color.A, a => image.Color = new Color(1f, 1f, 1f, a), 0f, 1f).SetDelay(0.5f)
                    .OnComplete(() => GameObject.Destroy(face));
            });
        }
    }

    /// <summary>The result tip of a revealed part.</summary>
    public void CreateTip(int partId, int state)
    {
        if (Checking.PartType(partId) == (int)EnumPart.color)
        {
            UIHelp.Tip(string.Format(LanguageMgr.GetById("Common_13"), Checking.PartName(partId)), 400f, 500f, 1f);
            return;
        }
        if (state is >= 0 and <= 2) UIHelp.Tip("IdentificationTips" + (state + 1), 300f, 400f, 1f);
    }

    private void PartOnClick(EnumPart type)
    {
        var car = PaintObjectMgr.car;
        if (car == null) return;
        if (DataMgr.IsAutoWash()) car.PaintCompleteAuto(type, true);
        else car.Select(type);
        UpdateWashUI();
    }

    public void topCloseOnClick() => PaintObjectMgr.car?.GiveUp();

    public void changeOnClick()
    {
        if (!isFly) PaintObjectMgr.ChangeCarLeft(1, false);
    }

    public void selectOnClick()
    {
        if (!isFly) Over();
    }

    /// <summary>The appraisal is done: the cells and any icon still in the air go, and the row goes to the crusher.</summary>
    public void Over()
    {
        ClearItems();
        PaintObjectMgr.ResetCompressModel();
    }
}
