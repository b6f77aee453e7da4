/*
 * Init binds the icon and text, then Show fills them for one part and floats the note up until it
 * is destroyed, so an instance serves one showing.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Garage;

/// <summary>The floating note that a part is fitted: the part's silhouette and "Engine assembled", rising away.</summary>
public class ItemPackageSingle : Mono
{
    private const float RiseTo = 100f;
    private const float RiseSeconds = 1.5f;

    public Image? icon;
    public Text? des;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        icon = DialogBind.Image(this, "#/icon");
        des = DialogBind.Text(this, "des");
    }

    public void Show(int partId)
    {
        // Starting at zero makes the rise run from local y 0 to 100 in 1.5 seconds.
        transform.LocalPosition = Vector3.Zero;
        if (icon != null) icon.Sprite = Checking.Shadow(partId);
        if (des != null) des.Content = Checking.PartTypeName(Checking.PartType(partId)) + LanguageMgr.GetById("Common_101");
        // The callback holds this object itself, not a property read when the tween ends.
        var note = gameObject;
        transform.DoLocalMoveY(RiseTo, RiseSeconds).OnComplete(() => GameObject.Destroy(note));
    }
}
