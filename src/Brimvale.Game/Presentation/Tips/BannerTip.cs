using System.Collections;
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;

namespace Brimvale.Game.Presentation.Tips;

/// <summary>
/// The sliding banner panel: it slides in from the left with its text, stays for its time, then closes.
/// Like every tip it draws above every panel: its canvas keeps the tips' order, so it stays out of the
/// sorting stack (a stacked panel would be reordered, and would stop the lot's gestures while it shows).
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
        UIMgr.Open(PathUI.BannerTip);
    }

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        ignoreAutoSortingOrder = true;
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
