using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Presentation.World;

/// <summary>A speech bubble over a buyer or seller, showing the language text whose key is its id.</summary>
public class AutoFollowTalkBubble : AutoFollowEntity
{
    public Text? talkText;
    public int id;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        talkText = transform.Find("bubble/Canvas/kuang/talkText")?.GameObject.GetComponent<Text>();
    }

    public override void Init(Transform? followTarget, float leastTime, System.Numerics.Vector3 offset) =>
        base.Init(followTarget, leastTime, offset);

    public void SetTextID(int id)
    {
        this.id = id;
        if (talkText != null) talkText.Content = LanguageMgr.GetById(id.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Id 0 is "not given yet": a bubble is first shown before its caller sets the id, and looks nothing up then.</summary>
    public override void UpdateLanguage()
    {
        if (id != 0) SetTextID(id);
    }
}
