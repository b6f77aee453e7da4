using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Garage.Refit;

/// <summary>
/// The parts dialog of the refit garage: a title, a message, a row of part cells and a confirm button that
/// runs the caller's action. It asks before a refit and explains paints the player cannot use yet.
/// </summary>
public class UITip2 : Mono
{
    public Text? tittle;
    public Text? msg0;
    public Button? close;
    public Button? sure;
    public Text? msg1;
    public Transform? grid;
    public readonly List<ItemPart> itemsPart = new();
    public Action? action;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        tittle = DialogBind.Text(this, UITip2Paths.tittle);
        msg0 = DialogBind.Text(this, UITip2Paths.msg0);
        close = DialogBind.Button(this, UITip2Paths.close, closeOnClick);
        sure = DialogBind.Button(this, UITip2Paths.sure, sureOnClick);
        msg1 = DialogBind.Text(this, UITip2Paths.msg1);
        grid = UiBind.Find<RectTransform>(transform, UITip2Paths.grid);
    }

    /// <summary>Opens the dialog; the texts are keys or finished texts, the action may be empty.</summary>
    public static void Tip(string title, string message, string label, List<PartInfo> parts, Action? action)
    {
        UIMgr.Open(PathUI.UITip2);
        if (UIMgr.Get<UITip2>() is not { } panel) return;
        DialogBind.Write(panel.tittle, title);
        DialogBind.Write(panel.msg0, message);
        DialogBind.Write(panel.msg1, label);
        panel.action = action;
        panel.sure?.GameObject.SetActive(true);
        panel.ShowParts(parts);
    }

    private void ShowParts(List<PartInfo> parts)
    {
        if (grid == null) return;
        while (itemsPart.Count < parts.Count)
        {
            var row = IResources.LoadGameObjects<ItemPart>(PathUI.Path[PathUI.ItemPart], 1, grid, 1f).FirstOrDefault();
            if (row == null) break;
            row.transform.LocalPosition = Vector3.Zero;
            itemsPart.Add(row);
        }
        for (int k = 0; k < itemsPart.Count; k++)
        {
            itemsPart[k].gameObject.SetActive(k < parts.Count);
            if (k < parts.Count) ShowRow(itemsPart[k], parts[k]);
        }
    }

    /// <summary>A row shows the part at its table values, with its car's silhouette; no count, no lock.</summary>
    private static void ShowRow(ItemPart row, PartInfo part)
    {
        row.ShowPart(part);
        bool paint = Checking.PartType(part.partId) == (int)EnumPart.color;
        // The silhouette keeps the badge's size: the painted silhouettes are far larger than the badge.
        if (!paint && row.carType != null) row.carType.Sprite = Checking.Shadow(part.partId);
        row.lockIma?.GameObject.SetActive(false);
        row.haveNum?.GameObject.SetActive(false);
    }

    public void sureOnClick()
    {
        var chosen = action;
        action = null;
        UIMgr.Close(PathUI.UITip2, true);
        chosen?.Invoke();
    }

    public void closeOnClick()
    {
        action = null;
        UIMgr.Close(PathUI.UITip2, true);
    }
}
