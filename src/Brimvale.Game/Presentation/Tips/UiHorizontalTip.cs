/*
 * Shows a message on a banner that starts at local zero, glides up 350 units and then hides its
 * object. Init looks up the image and text that Show works on, so it has to run first; isAnim is
 * true from Show until the glide completes.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Presentation.Tips;

/// <summary>The one horizontal banner: it rises and eases out, then hides; it takes one message at a time.</summary>
public class UiHorizontalTip : Mono
{
    public Image? bg_Image;
    public Text? label;
    public bool isAnim;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        bg_Image = transform.Find("bg")?.GameObject.GetComponent<Image>();
        label = transform.Find("bg/label")?.GameObject.GetComponent<Text>();
        if (bg_Image == null || label == null) Log.Error("UiHorizontalTip lacks its \"bg\" image or \"bg/label\" text.");
    }

    public bool IsAnim() => isAnim;

    public void Show(string msg, float time)
    {
        if (label != null) label.Content = LanguageMgr.GetById(msg);
        isAnim = true;
        gameObject.SetActive(true);
        // Without the image there is no tween whose completion could clear the flag and hide the
        // object, so both are undone here.
        if (bg_Image == null)
        {
            isAnim = false;
            gameObject.SetActive(false);
            return;
        }
        var bg = bg_Image.Transform;
        bg.LocalPosition = Vector3.Zero;
        bg.DoLocalMove(new Vector3(0f, 350f, 0f), time).SetEase(Ease.OutQuart).OnComplete(() =>
        {
            isAnim = false;
            gameObject.SetActive(false);
        });
    }
}
