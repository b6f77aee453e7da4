using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;
using Brimvale.Engine.UI;

namespace Brimvale.Game.MainScreen;

/// <summary>
/// The rating prompt: five stars run in, then pulse, until the player taps one. Every answer is thanked with
/// the same tip and the prompt closes; five stars are remembered so the game never asks again. No answer is
/// sent anywhere: the desktop build has no store page, and sending only the happy ones would skew the ratings.
/// </summary>
public class UIComment : Mono
{
    public static int Max_Star = 5;

    private const float RunStep = 0.2f;
    private const float RunFirstDelay = 0.1f;
    private const float PulseGap = 3f;
    private const float PulseFirstDelay = 3.5f;
    private const float AnswerDelay = 0.1f;
    private const float ThanksAfterStars = 1f;
    private const float ThanksAfterFiveStars = 2f;

    public readonly Image?[] stars = new Image?[5];
    public int startIndex = -1;
    public Tween? anim1;
    public Tween? anim2;
    public Sequence? fiveStarAnimSeq;
    public readonly Sequence?[] fadeAnimSeqs = new Sequence?[5];
    public bool isComment;
    public bool isShowingAnim;

    public Text? tittleText, desText;
    public Button? close;

    /// <summary>The pending thank-you of the current answer, so a hide can drop it.</summary>
    private Tween? answer;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        tittleText = UiBind.Find<Text>(transform, UICommentPaths.tittleText);
        desText = UiBind.Find<Text>(transform, UICommentPaths.desText);
        close = DialogBind.Button(this, UICommentPaths.close, closeOnClick);
        var panel = UiBind.Node(transform, UICommentPaths.starPanel);
        for (int i = 0; i < Max_Star && panel != null && i < panel.Transform.ChildCount; i++)
        {
            int star = i;
            var button = panel.Transform.GetChild(i);
            button.GameObject.GetComponent<Button>()?.OnClick.AddListener(() => OnClickStar(star));
            stars[i] = button.ChildCount > 0 ? button.GetChild(0).GameObject.GetComponent<Image>() : null;
        }
    }

    public override void OnShow()
    {
        base.OnShow();
        isComment = false;
        isShowingAnim = false;
        ClearAnims();
        anim1 = Loop(RunStep, ShowFiveStarAnim, RunFirstDelay);
        anim2 = Loop(PulseGap, ShowStarRepeatAnim, PulseFirstDelay);
        foreach (var star in stars) star?.GameObject.SetActive(false);
    }

    /// <summary>Hidden without an answer: the looping runs stop with it.</summary>
    public override void OnHide()
    {
        base.OnHide();
        ClearAnims();
        answer?.Kill();
        answer = null;
        isShowingAnim = false;
    }

    public override void UpdateLanguage()
    {
        DialogBind.Write(tittleText, "Praise1");
        DialogBind.Write(desText, "Praise2");
    }

    private static Tween Loop(float gap, Action step, float firstDelay) =>
        Tweens.Sequence().AppendInterval(gap).AppendCallback(step).SetLoops(-1).SetDelay(firstDelay);

    /// <summary>One step of the run: the next star pops in; the fifth swells and then all fade; the step after ends the run.</summary>
    public void ShowFiveStarAnim()
    {
        startIndex += 1;
        if (startIndex >= Max_Star)
        {
            anim1?.Kill();
            anim1 = null;
            startIndex = -1;
            return;
        }
        var star = stars[startIndex];
        if (star == null) return;
        star.GameObject.SetActive(true);
        star.Transform.LocalScale = new Vector3(0.1f);
        star.Color = Color.White;
        if (startIndex < Max_Star - 1)
        {
            star.Transform.DoScale(1f, 0.2f);
            return;
        }
        fiveStarAnimSeq = Tweens.Sequence()
            .Append(star.Transform.DoScale(1.5f, 0.4f))
            .Append(star.Transform.DoScale(1f, 0.3f))
            .AppendInterval(0.3f)
            .OnComplete(() =>
            {
                foreach (var s in stars) if (s != null) FadeTo(s, 0f, 0.2f);
                fiveStarAnimSeq = null;
            });
    }

    /// <summary>Every star fades in and out again.</summary>
    public void ShowStarRepeatAnim()
    {
        for (int i = 0; i < stars.Length; i++)
        {
            var star = stars[i];
            if (star == null) continue;
            fadeAnimSeqs[i] = Tweens.Sequence()
                .Append(FadeTo(star, 1f, 0.5f).SetEase(Ease.Linear))
                .Append(FadeTo(star, 0f, 0.5f).SetEase(Ease.Linear));
        }
    }

    private static ValueTween<Color> FadeTo(Image star, float alpha, float seconds) =>
        Tweens.To(() => star.Color, c => star.Color = c, star.Color.WithAlpha(alpha), seconds).SetTarget(star);

    /// <summary>The player's answer; one per showing.</summary>
    public void OnClickStar(int i)
    {
        if (isComment) return;
        isComment = true;
        ClearAnims();
        int n = i + 1;
        if (n == Max_Star) DataMgr.data.isFiveStarComment = true;
        isShowingAnim = true;
        answer = ITwine.Delay(AnswerDelay, () => StarAnim(n));
    }

    public void StarAnim(int n)
    {
        ShowStar(0);
        if (n < Max_Star) ShowStar(n);
        else
        {
            anim1?.Kill();
            anim1 = Loop(0.1f, ShowFiveStarAnim, 0.1f);
        }
        answer = ITwine.Delay(n < Max_Star ? ThanksAfterStars : ThanksAfterFiveStars, () =>
        {
            answer = null;
            UIHelp.Tip("Praise3", 0f, 100f, 1f);
            isShowingAnim = false;
            closeOnClick();
        });
    }

    /// <summary>Stars 0 to n − 1 shown whole and white, the rest hidden.</summary>
    public void ShowStar(int n)
    {
        n = Math.Clamp(n, 0, Max_Star);
        for (int i = 0; i < stars.Length; i++)
        {
            var star = stars[i];
            if (star == null) continue;
            star.GameObject.SetActive(i < n);
            star.Transform.LocalScale = Vector3.One;
            star.Color = Color.White;
        }
    }

    public void ClearAnims()
    {
        startIndex = -1;
        anim1?.Kill();
        anim2?.Kill();
        anim1 = anim2 = null;
        foreach (var star in stars)
        {
            if (star == null) continue;
            Tweens.Kill(star.Transform, complete: true);
            Tweens.Kill(star, complete: true);
        }
        fiveStarAnimSeq?.Kill();
        fiveStarAnimSeq = null;
        for (int i = 0; i < fadeAnimSeqs.Length; i++)
        {
            fadeAnimSeqs[i]?.Kill();
            fadeAnimSeqs[i] = null;
        }
    }

    public void closeOnClick()
    {
        if (isShowingAnim) return;
        UIMgr.Close(PathUI.UIComment, true);
    }
}
