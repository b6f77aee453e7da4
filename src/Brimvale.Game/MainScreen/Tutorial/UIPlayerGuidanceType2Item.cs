using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;
using Brimvale.Engine.UI;

namespace Brimvale.Game.MainScreen.Tutorial;

/// <summary>
/// The dialogue view: the speaker's words type out in a box. A press anywhere on the full-screen button ends
/// the step (the input step reports it to the tutorial); a tap on the words shows them whole at once.
/// </summary>
public class UIPlayerGuidanceType2Item : Mono
{
    public const string SpeakerKey = "602";
    private const float TypingSeconds = 2f;
    private const float ShownAlpha = 0.4f;
    private const float WaitingAlpha = 0.04f;
    private static readonly Vector2 WordsPosition = new(0f, -278f);

    /// <summary>A long text shrinks from the layout's size, down to this one, until every line fits the box.</summary>
    public const int SmallestWordsFontSize = 26;

    public Canvas? rootCanvas;
    public Image? maskImg;
    public Button? skipBtn;
    public Text? descTxt;
    public RectTransform? descRect;
    public Button? showDescBtn;
    public Text? name;
    public Data_PlayerGuidanceClass? curStepConfigData;
    public Tween? textAnimTweener;

    private Tween? delayTween;
    private string wholeText = "";
    private int wordsFontSize;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        rootCanvas = obj.GetComponentInParent<Canvas>(includeInactive: true);
        maskImg = UiBind.Find<Image>(transform, UIPlayerGuidancePaths.Type2Item.type2SkipBtn);
        skipBtn = UiBind.Find<Button>(transform, UIPlayerGuidancePaths.Type2Item.type2SkipBtn);
        descTxt = UiBind.Find<Text>(transform, UIPlayerGuidancePaths.Type2Item.type2Desc);
        descRect = UiBind.Node(transform, UIPlayerGuidancePaths.Type2Item.type2DescPos)?.RectTransform;
        wordsFontSize = descTxt?.FontSize ?? 0;
        showDescBtn = UiBind.Find<Button>(transform, UIPlayerGuidancePaths.Type2Item.type2ShowDescBtn);
        showDescBtn?.OnClick.AddListener(StopAnim);
        name = UiBind.Find<Text>(transform, UIPlayerGuidancePaths.Type2Item.name);
        WriteSpeaker();
    }

    public override void Destroy()
    {
        showDescBtn?.OnClick.RemoveAllListeners();
        base.Destroy();
    }

    public void ShowGuideInfo(Data_PlayerGuidanceClass stepConfigData)
    {
        WriteSpeaker();
        gameObject.SetActive(true);
        curStepConfigData = stepConfigData;
        delayTween?.Kill();
        delayTween = null;
        if (stepConfigData.DelayShow > 0f)
        {
            SetObjDisplayStatus(false);
            delayTween = ITwine.Delay(stepConfigData.DelayShow, AdjustHightLightInfo);
        }
        else
        {
            AdjustHightLightInfo();
        }
    }

    public void Hide()
    {
        delayTween?.Kill();
        delayTween = null;
        textAnimTweener?.Kill();
        textAnimTweener = null;
        gameObject.SetActive(false);
    }

    /// <summary>The words shown, or only a nearly clear screen that swallows taps while the step waits.</summary>
    public void SetObjDisplayStatus(bool shown)
    {
        if (skipBtn != null) skipBtn.Interactable = shown;
        if (maskImg != null) maskImg.Color = Color.Black.WithAlpha(shown ? ShownAlpha : WaitingAlpha);
        showDescBtn?.GameObject.SetActive(shown);
        descRect?.GameObject.SetActive(shown);
    }

    private void AdjustHightLightInfo()
    {
        delayTween = null;
        SetObjDisplayStatus(true);
        var step = curStepConfigData;
        if (step == null || descRect == null) return;
        wholeText = string.IsNullOrEmpty(step.DesContent) ? "" : LanguageMgr.GetById(step.DesContent);
        if (wholeText.Length == 0)
        {
            descRect.GameObject.SetActive(false);
            StopAnim();
            return;
        }
        descRect.AnchoredPosition = WordsAt(step);
        StartAnim();
    }

    /// <summary>Where a step puts the words' box (its middle, in the panel's units).</summary>
    public static Vector2 WordsAt(Data_PlayerGuidanceClass step) =>
        step.AdjustDesPos == 1 ? new Vector2(step.DesPos[0], step.DesPos[1]) : WordsPosition;

    private void StartAnim()
    {
        if (descTxt == null) return;
        textAnimTweener?.Kill();
        TextFit.Shrink(descTxt, wholeText, wordsFontSize, SmallestWordsFontSize);
        descTxt.Content = "";
        showDescBtn?.GameObject.SetActive(true);
        textAnimTweener = descTxt.DoText(wholeText, TypingSeconds, richText: true).OnComplete(StopAnim);
    }

    /// <summary>Shows the whole text at once; also the handler of a tap on the words.</summary>
    public void StopAnim()
    {
        textAnimTweener?.Kill();
        textAnimTweener = null;
        if (descTxt != null) descTxt.Content = wholeText;
        showDescBtn?.GameObject.SetActive(false);
    }

    private void WriteSpeaker()
    {
        if (name != null) name.Content = LanguageMgr.GetById(SpeakerKey);
    }
}
