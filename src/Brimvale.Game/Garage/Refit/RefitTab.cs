using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Garage.Refit;

/// <summary>
/// A tab in one of the refit panel's top rows: its face "bg" selects it, "redPoint" marks news behind it, and
/// its index names the object. The car-class and part-type tabs share the name prefix; their parent row tells
/// them apart.
/// </summary>
public abstract class RefitTab : Mono
{
    public const string NamePrefix = "itemtoppart_";

    public Button? bg;
    public Image? redPoint;
    private int m_index;

    /// <summary>What the tab selects; setting it renames the tab "itemtoppart_" and the index.</summary>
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
        bg = DialogBind.Button(this, "bg", bgOnClick);
        redPoint = DialogBind.Image(this, "redPoint");
    }

    public void bgOnClick()
    {
        var panel = UIMgr.Get<UIPackage2>();
        if (panel == null) return;
        Select(panel);
        panel.SelectPosition(transform);
    }

    /// <summary>Shows what the tab stands for on the refit panel.</summary>
    protected abstract void Select(UIPackage2 panel);
}
