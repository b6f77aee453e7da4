using System.Collections;
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;

namespace Brimvale.Game.Presentation;

/// <summary>
/// The sliding banner panel: it slides in from the left with its text, stays for its time, then closes.
/// It has no canvas of its own, so it stays out of the sorting stack and never stops the lot's gestures.
/// </summary>
public class BannerTip : Mono
{
    private const float OffScreenX = -2000f;
    private const float SlideSeconds = 0.2f;

    public Brimvale.Engine.UI.Image? Image;
    public Brimvale.Engine.UI.Text? Text;

    /// <summary>The text of the next showing, shown as given.</summary>
    public static string Tips = "";

    /// <summary>Seconds of game time the next showing stays.</summary>
    public static float Time;

    public static void Show(string tips, float time)
    {
        Tips = tips ?? "";
        Time = time;
        bool wasOpen = UIMgr.CheckUIIsOpen(PathUI.BannerTip);
        var panel = UIMgr.Open(PathUI.BannerTip) as BannerTip;
        // The panel manager shows an open panel only once; a new message still restarts the slide.
        if (wasOpen) panel?.Begin();
    }

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        Image = transform.Find("Image")?.GameObject.GetComponent<Brimvale.Engine.UI.Image>();
        Text = transform.Find("Image/Text")?.GameObject.GetComponent<Brimvale.Engine.UI.Text>();
        if (Image == null || Text == null) Log.Error("BannerTip lacks its \"Image\" or \"Image/Text\".");
    }

    public override void OnShow()
    {
        base.OnShow();
        Begin();
    }

    /// <summary>Completes a slide still running, parks the image off screen and empties the text.</summary>
    public void Reset()
    {
        if (Image != null)
        {
            Tweens.Kill(Image.Transform, complete: true);
            Image.Transform.LocalPosition = new Vector3(OffScreenX, 0f, 0f);
        }
        if (Text != null) Text.Content = "";
    }

    public IEnumerator Ani()
    {
        Image?.Transform.DoLocalMoveX(0f, SlideSeconds);
        yield return new WaitForSeconds(Time);
        UIMgr.Close(PathUI.BannerTip);
    }

    private void Begin()
    {
        Reset();
        if (Text != null) Text.Content = Tips;
        CoroutineMgr.Instance.DoCoroutine(Ani());
    }

    /// <summary>Back to the start of a fresh process.</summary>
    internal static void ResetForTests()
    {
        Tips = "";
        Time = 0f;
    }
}
