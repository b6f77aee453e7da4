using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Garage.Assembly;

/// <summary>The floating note that a part is fitted: the part's silhouette and "Engine assembled", rising away.</summary>
public class ItemPackageSingle : Mono
{
    private const float RiseTo = 100f;
    private const float RiseSeconds = 1.5f;

    /// <summary>A note made while others still rise starts this far below the last of them (its height and a gap).</summary>
    public const float StackSpacing = 140f;

    public Image? icon;
    public Text? des;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        icon = DialogBind.Image(this, ItemPackageSinglePaths.icon);
        des = DialogBind.Text(this, ItemPackageSinglePaths.des);
    }

    /// <summary>Shows the part's note; <paramref name="place"/> counts the notes still rising above it, so two never lie on each other.</summary>
    public void Show(int partId, int place = 0)
    {
        float start = -place * StackSpacing;
        transform.LocalPosition = new Vector3(0f, start, 0f);
        if (icon != null) icon.Sprite = Checking.Shadow(partId);
        if (des != null) des.Content = Checking.PartTypeName(Checking.PartType(partId)) + LanguageMgr.GetById("Common_101");
        var note = gameObject;
        transform.DoLocalMoveY(start + RiseTo, RiseSeconds).OnComplete(() => GameObject.Destroy(note));
    }
}
