using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;

namespace Brimvale.Game.MainScreen;

/// <summary>The main screen's match button, which slides in while a car show takes entries, and its double-income button.</summary>
public partial class UIMain
{
    public const float MatchHiddenX = -916f;
    public const float MatchShownX = -570f;
    public const float MatchY = -468f;
    private const float MatchSlideSeconds = 0.3f;
    private static readonly Color EntryColour = Color.FromBytes(52, 54, 137);
    private static readonly Color RunningColour = Color.FromBytes(255, 138, 0);

    /// <summary>The double button's idle wobble while no boost runs.</summary>
    private Tween? doubleIdle;

    /// <summary>What the match button says now: the entry call, then the match in progress.</summary>
    private string matchLabelKey = EntryLabelKey;
    private const string EntryLabelKey = "Modiinfo1";
    private const string RunningLabelKey = "Modiinfo10";

    public void MatchCarBtnShow(bool showbtn)
    {
        if (btn_Match == null || btn_Match.GameObject.IsDestroyed) return;
        var button = btn_Match.Transform;
        Tweens.Kill(button);
        if (showbtn)
        {
            btn_Match.GameObject.SetActive(true);
            matchText1?.GameObject.SetActive(true);
            matchText2?.GameObject.SetActive(false);
            matchLabelKey = EntryLabelKey;
            WriteMatchLabel();
            if (matchText1 != null) matchText1.Color = EntryColour;
            button.LocalPosition = new Vector3(MatchHiddenX, MatchY, 0f);
            button.DoLocalMoveX(MatchShownX, MatchSlideSeconds).SetEase(Ease.OutBack);
            return;
        }
        var shown = btn_Match.GameObject;
        button.DoLocalMoveX(MatchHiddenX, MatchSlideSeconds).SetEase(Ease.InBack)
            .OnComplete(() => { if (!shown.IsDestroyed) shown.SetActive(false); });
    }

    /// <summary>A gentle breathing of the "x2" badge, a pause, and again, without end.</summary>
    private static Tween IdleWobble(Transform badge) => Tweens.Sequence()
        .Append(badge.DoScale(1.12f, 0.35f).SetEase(Ease.OutSine))
        .Append(badge.DoScale(1f, 0.35f).SetEase(Ease.InSine))
        .AppendInterval(1.2f)
        .SetLoops(-1);

    private void ShowMatchSeconds(int seconds)
    {
        if (matchTime != null) matchTime.Content = TimeUtility.ToString(seconds);
    }

    private void OnMatchStart()
    {
        if (matchText1 == null) return;
        matchLabelKey = RunningLabelKey;
        WriteMatchLabel();
        matchText1.Color = RunningColour;
    }

    /// <summary>The button's words in the current language; a language switch while it shows writes them again.</summary>
    private void WriteMatchLabel() => DialogBind.Write(matchText1, matchLabelKey);

    private void OnMatchOver()
    {
        matchText1?.GameObject.SetActive(false);
        matchText2?.GameObject.SetActive(true);
    }

    public void matchOnClick()
    {
        switch (MatchMgr.Status)
        {
            case MatchStatus.MatchOver:
                UIMgr.Open(PathUI.UIMatchResult);
                break;
            case MatchStatus.Match:
                (UIMgr.Open(PathUI.UIMatch) as UIMatch)?.ShowView2();
                break;
            case MatchStatus.WaitMatch:
                (UIMgr.Open(PathUI.UIMatch) as UIMatch)?.ShowView1();
                break;
            default:
                Log.Error("Error cannot open matchUI!");
                break;
        }
    }

    /// <summary>The boost's time left on the double button; with none left, no text and the idle wobble.</summary>
    public void OnUpdateDoubleBtn()
    {
        if (doubleText == null || doubleText.GameObject.IsDestroyed || DataMgr.data == null) return;
        int left = DataMgr.data.doubleAdData.leftSeconds;
        if (left > 0)
        {
            doubleText.Content = ITime.TimeSecondToString(left);
            doubleTextBg?.GameObject.SetActive(true);
            if (doubleIdle is { IsActive: true })
            {
                doubleIdle.Kill();
                doubleIdle = null;
                if (doubleAnim != null)
                {
                    doubleAnim.Transform.LocalScale = Vector3.One;
                    doubleAnim.Transform.LocalRotation = Quaternion.Identity;
                }
            }
            return;
        }
        doubleText.Content = "";
        doubleTextBg?.GameObject.SetActive(false);
        doubleText.Transform.LocalScale = Vector3.One;
        if (doubleIdle is not { IsActive: true } && doubleAnim != null)
            doubleIdle = IdleWobble(doubleAnim.Transform);
    }
}
