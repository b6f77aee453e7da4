/*
 * Fills a card with one part's details, taken from its Data_Part row and from Checking. Open
 * brings up the panel and passes the part to UpdateUI, which writes the single widgets and leaves
 * the attribute list to ShowAttributes. The attribute rows are kept in itemsAttr and reused from
 * one part to the next, so each fill must also hide the rows it doesn't need. Labels that stand
 * alone are written in UpdateLanguage, while those joined to a value are composed in UpdateUI.
 */
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Garage.Info;

/// <summary>
/// The part card: icon in its quality frame, name and value, type, car class, the stages it drops in, its
/// description and attributes. Opened from part cells; from the refit panel the value is the part's value
/// on the refitted car.
/// </summary>
public class UIPartInfo : Mono, IPartDetail
{
    private static readonly Color Silhouette = new(0f, 0f, 0f, 0.5f);

    public Text? infoText;
    public Button? close;
    public Transform? grid;
    public Text? partAttrText;
    public Text? partInfoText;
    public Text? des;
    public Text? stage;
    public Image? quality;
    public Image? partIcon;
    public Text? partName;
    public Text? addCoin;
    public Text? partTypeText;
    public Text? partCarText;
    public Image? partCarIma;
    /// <summary>
    /// Grows to the largest attribute count shown so far and isn't cut back; surplus rows are
    /// switched off instead.
    /// </summary>
    public readonly List<ItemAttrPartInfo> itemsAttr = new();

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        infoText = DialogBind.Text(this, UIPartInfoPaths.infoText);
        close = DialogBind.Button(this, UIPartInfoPaths.close, closeOnClick);
        grid = transform.Find(UIPartInfoPaths.grid);
        partAttrText = DialogBind.Text(this, UIPartInfoPaths.partAttrText);
        partInfoText = DialogBind.Text(this, UIPartInfoPaths.partInfoText);
        des = DialogBind.Text(this, UIPartInfoPaths.des);
        stage = DialogBind.Text(this, UIPartInfoPaths.stage);
        quality = DialogBind.Image(this, UIPartInfoPaths.quality);
        partIcon = DialogBind.Image(this, UIPartInfoPaths.partIcon);
        partName = DialogBind.Text(this, UIPartInfoPaths.partName);
        addCoin = DialogBind.Text(this, UIPartInfoPaths.addCoin);
        partTypeText = DialogBind.Text(this, UIPartInfoPaths.partTypeText);
        partCarText = DialogBind.Text(this, UIPartInfoPaths.partCarText);
        partCarIma = DialogBind.Image(this, UIPartInfoPaths.partCarIma);
    }

    public override void UpdateLanguage()
    {
        DialogBind.Write(infoText, "UIPartInfo_0");
        DialogBind.Write(partAttrText, "UIPartInfo_3");
        DialogBind.Write(partInfoText, "UIPartInfo_4");
    }

    /// <summary>Opens the card on a part; <paramref name="freeBodyId"/> is the refitted car's body, −1 elsewhere.</summary>
    public static UIPartInfo? Open(int partId, int freeBodyId = -1)
    {
        var panel = UIMgr.Open(PathUI.UIPartInfo) as UIPartInfo;
        panel?.UpdateUI(partId, false, freeBodyId);
        return panel;
    }

    /// <summary>
    /// Open passes false for showOutlineImg; true draws the icon as a dark silhouette. A freeBodyId
    /// of 0 or less means there is no refitted car.
    /// </summary>
    public void UpdateUI(int partId, bool showOutlineImg, int freeBodyId)
    {
        // Checked before any widget is touched, so an unknown id is logged and the card keeps what
        // it showed before.
        if (!Data_Part.data.TryGetValue(partId, out var row))
        {
            Log.Error($"The part card was asked for {partId}, which is not a part.");
            return;
        }
        if (partIcon != null)
        {
            partIcon.Sprite = Checking.Icon(partId);
            // Both cases set the colour, so a card reused after a silhouette returns to its normal
            // look.
            partIcon.Color = showOutlineImg ? Silhouette : Color.White;
        }
        if (quality != null) quality.Sprite = Checking.QualityIconById(partId);
        if (partName != null) partName.Content = Checking.PartName(partId);
        // With a body id above 0 the price is worked out for that body; otherwise, as with the
        // default −1, it is the part's own price.
        if (addCoin != null) addCoin.Content = (freeBodyId <= 0 ? Checking.PartPrice(partId) : Checking.PartPrice(partId, freeBodyId)).ToString();
        if (partTypeText != null) partTypeText.Content = LanguageMgr.GetById("UIPartInfo_1") + "  " + Checking.PartTypeName(row.Type);
        if (partCarText != null) partCarText.Content = LanguageMgr.GetById("UIPartInfo_2") + "  " + Checking.CarTypeName(row.CarType);
        if (partCarIma != null) partCarIma.Sprite = Checking.CarTypeSprite(partId);
        // Stages 1 and 3 read "1、3" after the label.
        if (stage != null) stage.Content = LanguageMgr.GetById("UIPartInfo_5") + ":   " + string.Join("、", row.Stage);
        if (des != null) des.Content = LanguageMgr.GetById(row.desc);
        ShowAttributes(Checking.AttrPart(partId));
    }

    private void ShowAttributes(Dictionary<int, int> attributes)
    {
        if (grid == null) return;
        // Loads only the missing rows: with 3 present and 5 attributes, 2 are added.
        while (itemsAttr.Count < attributes.Count)
        {
            var row = IResources.LoadGameObjects<ItemAttrPartInfo>(PathUI.Path[PathUI.ItemAttrPartInfo], 1, grid, 1f).FirstOrDefault();
            // Without this break a failed load would repeat forever, since the count would never
            // rise.
            if (row == null) break;
            itemsAttr.Add(row);
        }
        // Switches rows on as well as off: after a part with 3 attributes, one with 2 hides the
        // third row, and a later part with 3 brings it back.
        for (int i = 0; i < itemsAttr.Count; i++) itemsAttr[i].gameObject.SetActive(i < attributes.Count);
        int k = 0;
        foreach (var (attrId, value) in attributes)
        {
            // Reached when a row failed to load; the attributes left over are not shown.
            if (k >= itemsAttr.Count) break;
            var item = itemsAttr[k++];
            if (item.attr0 != null) item.attr0.Sprite = Checking.AttrSprite(attrId);
            if (item.attrNumber != null) item.attrNumber.Content = Checking.AttrName(attrId) + ":  " + value;
        }
    }

    public void closeOnClick() => UIMgr.Close(PathUI.UIPartInfo, true);
}
