using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.MainScreen.Tutorial;

/// <summary>
/// The tutorial's panel: it shows the step the manager hands it in one of its three views, and a skip button
/// that ends the whole group. Made on the first step and kept for the process; hidden between steps.
/// </summary>
public class UIPlayerGuidance : Mono
{
    public UIPlayerGuidanceType1Item type1ItemScript = new();
    public UIPlayerGuidanceType2Item type2ItemScript = new();
    public UIPlayerGuidanceType3Item type3ItemScript = new();
    public Button? skipBtn;
    public Text? skipBtnTxt;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        ignoreAutoSortingOrder = true;
        skipBtn = UiBind.Find<Button>(transform, UIPlayerGuidancePaths.skipBtn);
        skipBtn?.OnClick.AddListener(StopGuide);
        KeepSkipDistanceFromMiddle();
        skipAtMask = skipBtn?.GameObject.RectTransform?.AnchoredPosition ?? Vector2.Zero;
        skipBtnTxt = UiBind.Find<Text>(transform, UIPlayerGuidancePaths.local_type1);
        type1ItemScript.Init(UiBind.Node(transform, UIPlayerGuidancePaths.type1));
        type2ItemScript.Init(UiBind.Node(transform, UIPlayerGuidancePaths.type2));
        type3ItemScript.Init(UiBind.Node(transform, UIPlayerGuidancePaths.type3));
    }

    /// <summary>
    /// The panel stretches with a screen taller than the reference, while dialogs keep their shape about the
    /// middle: the skip button is brought back to its own distance from the middle, so it stays in the gap
    /// between the dialogs' controls that it was placed in.
    /// </summary>
    private Vector2 skipAtMask;

    /// <summary>Room between the dialogue's box and the skip button resting on its top edge.</summary>
    private const float SkipAboveWords = 12f;

    /// <summary>
    /// A dialogue covers the panel beneath anyway: the skip button rests on the words' box at the right, off the
    /// panel's rows (a title panel's next privilege value). Other steps keep it in its gap between the controls.
    /// </summary>
    private void PlaceSkip(Data_PlayerGuidanceClass step)
    {
        if (skipBtn?.GameObject.RectTransform is not { } rect) return;
        if (step.GuideType == GuidanceTypeEnum.DialogueFull && type2ItemScript.descRect is { } words)
        {
            float top = UIPlayerGuidanceType2Item.WordsAt(step).Y + words.SizeDelta.Y * (1f - words.Pivot.Y);
            rect.AnchoredPosition = skipAtMask with { Y = top + SkipAboveWords + rect.SizeDelta.Y * rect.Pivot.Y };
        }
        else
        {
            rect.AnchoredPosition = skipAtMask;
        }
    }

    private void KeepSkipDistanceFromMiddle()
    {
        if (skipBtn?.GameObject.RectTransform is not { } rect || UIFitter.realStandard <= 0f) return;
        var at = rect.AnchoredPosition;
        rect.AnchoredPosition = at with { Y = at.Y / UIFitter.realStandard };
    }

    public override void OnShow()
    {
        Camera3D.Instance.InControl = false;
        base.OnShow();
        UpdateMgr.AddUpdate(UpdateStep);
    }

    public override void OnHide()
    {
        Camera3D.Instance.InControl = true;
        base.OnHide();
        UpdateMgr.RemoveUpdate(UpdateStep);
        ObjectMgr.SetIntercept3DRayQuadState(false);
    }

    public override void Destroy()
    {
        type1ItemScript.Destroy();
        type2ItemScript.Destroy();
        type3ItemScript.Destroy();
        base.Destroy();
        UpdateMgr.RemoveUpdate(UpdateStep);
        ObjectMgr.SetIntercept3DRayQuadState(false);
    }

    public override void UpdateLanguage()
    {
        base.UpdateLanguage();
        if (skipBtnTxt != null) skipBtnTxt.Content = LanguageMgr.GetById("Common_82");
    }

    private void UpdateStep() => type1ItemScript.UpdateStep();

    /// <summary>Shows one step of the script.</summary>
    public void UpdateUI(int configRow)
    {
        if (!Data_PlayerGuidance.data.TryGetValue(configRow, out var step))
        {
            Log.Error($"No tutorial step {configRow}");
            return;
        }
        ObjectMgr.SetIntercept3DRayQuadState(!step.IsFind3D);
        gameObject.SetActive(true);
        skipBtn?.GameObject.SetActive(false);
        PlaceSkip(step);
        if (step.CanSkip == 1) ITwine.Delay(step.DelayShow, () => skipBtn?.GameObject.SetActive(true));

        switch (step.GuideType)
        {
            case GuidanceTypeEnum.FingerFull:
                type1ItemScript.Hide();
                type2ItemScript.Hide();
                type3ItemScript.ShowGuideInfo(step);
                break;
            case GuidanceTypeEnum.DialogueFull:
                type1ItemScript.Hide();
                type2ItemScript.ShowGuideInfo(step);
                type3ItemScript.Hide();
                break;
            case GuidanceTypeEnum.BlackScreenFull:
                type1ItemScript.ShowGuideInfo(step);
                type2ItemScript.Hide();
                type3ItemScript.Hide();
                break;
            default:
                Log.Error(string.Format("新手引导 找不到对应的引导类型 configRow={0} ; guidanceType={1}", configRow, (int)step.GuideType));
                break;
        }
    }

    /// <summary>Hides the views and the panel; it stays open, so the camera stays locked between steps.</summary>
    public void Hide()
    {
        type1ItemScript.Hide();
        type2ItemScript.Hide();
        type3ItemScript.Hide();
        gameObject.SetActive(false);
    }

    /// <summary>The skip button: the running group ends as finished.</summary>
    public void StopGuide() => PlayerGuidanceMgr.ForceCloseCurGuide();
}
