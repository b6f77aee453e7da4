using System.Globalization;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Stages.Leap;

/// <summary>One leap stage on the map's zigzag: its number, name, lock, the mark of the selected stage and the line on to the next.</summary>
public class ItemStageFly : Mono
{
    public int stage;
    public UIStageDrive? owner;
    public Transform? node;
    public GameObject? line0, line1, locked, stageCur;
    public Button? bg;
    public Text? stageId, stageName;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        node = transform.Find(ItemStageFlyPaths.node);
        line0 = transform.Find(ItemStageFlyPaths.line0)?.GameObject;
        line1 = transform.Find(ItemStageFlyPaths.line1)?.GameObject;
        bg = UiBind.Find<Button>(transform, ItemStageFlyPaths.bg);
        bg?.OnClick.AddListener(() => owner?.SelectStage(stage));
        stageId = UiBind.Find<Text>(transform, ItemStageFlyPaths.stageId);
        stageName = UiBind.Find<Text>(transform, ItemStageFlyPaths.stageName);
        locked = transform.Find(ItemStageFlyPaths.locked)?.GameObject;
        stageCur = transform.Find(ItemStageFlyPaths.stageCur)?.GameObject;
    }

    /// <summary>"0" and the stage's number from 1, and the stage's name in the current language.</summary>
    public void UpdateName()
    {
        if (stageId != null) stageId.Content = "0" + (stage + 1).ToString(CultureInfo.InvariantCulture);
        if (stageName != null && Data_StageDrive.data.TryGetValue(stage, out var row)) stageName.Content = LanguageMgr.GetById(row.StageName);
    }
}
