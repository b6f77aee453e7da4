using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Garage;

/// <summary>One part-type tab of the refit panel's part page: the attribute the type raises and its name.</summary>
public class ItemTopPart : Mono
{
    /// <summary>Shared with the class tabs; the parent row "gridPartTop" tells these apart.</summary>
    public const string NamePrefix = "itemtoppart_";

    public Button? bg;
    public Image? effect;
    public Image? attrType;
    public Text? local_parType;
    public Image? redPoint;
    private int m_index;

    /// <summary>The part type of the tab (1 to 5); setting it renames the tab "itemtoppart_" and the type.</summary>
    public int index
    {
        get => m_index;
        set
        {
            m_index = value;
            gameObject.Name = NamePrefix + value;
        }
    }

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        bg = DialogBind.Button(this, ItemTopPartPaths.bg, bgOnClick);
        effect = DialogBind.Image(this, ItemTopPartPaths.effect);
        attrType = DialogBind.Image(this, ItemTopPartPaths.attrType);
        local_parType = DialogBind.Text(this, ItemTopPartPaths.local_parType);
        redPoint = DialogBind.Image(this, ItemTopPartPaths.redPoint);
    }

    public void bgOnClick()
    {
        var panel = UIMgr.Get<UIPackage2>();
        if (panel == null) return;
        panel.SelectPartType(index, true);
        panel.SelectPosition(transform);
    }
}
