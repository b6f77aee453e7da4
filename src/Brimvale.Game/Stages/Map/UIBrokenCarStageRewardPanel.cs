using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Stages.Map;

/// <summary>The cars a stage's broken-car repair can bring, one cell per listed car with its collection progress.</summary>
public class UIBrokenCarStageRewardPanel : Mono
{
    public int stageId;
    private Transform? previewNode;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        previewNode = UiBind.Node(transform, UIBrokenCarStageRewardPanelPaths.previewNode).Transform;
        UiBind.Get<Button>(transform, UIBrokenCarStageRewardPanelPaths.btnClose).OnClick.AddListener(btnCloseOnClick);
    }

    public void Show(int id)
    {
        stageId = id;
        DisplayRewardPool();
    }

    /// <summary>Emptied before it is filled, so a second opening shows only this stage's cars.</summary>
    private void DisplayRewardPool()
    {
        if (previewNode == null) return;
        for (int i = previewNode.ChildCount - 1; i >= 0; i--) GameObject.Destroy(previewNode.GetChild(i).GameObject);
        if (!Data_Stage.data.TryGetValue(stageId, out var row)) return;
        var template = IResources.Load<GameObject>(PathUI.Path[PathUI.ItemStageReward]);
        if (template == null) return;
        foreach (int carId in row.BrokenCarIds.ToArray())
        {
            var obj = GameObject.Instantiate(template, previewNode);
            obj.Transform.LocalPosition = Vector3.Zero;
            obj.Transform.LocalScale = Vector3.One;
            var cell = new ItemStageReward();
            cell.Init(obj);
            cell.UpdateInfo(0, 0, carId);
        }
    }

    public void btnCloseOnClick() => UIMgr.Close(PathUI.UIBrokenCarStageRewardPanel, true);
}

/// <summary>A second mini-game system that does nothing yet.</summary>
public sealed class GummedPaperCtrl
{
    public static GummedPaperCtrl Instance { get; } = new();

    public void OpenSystem() { }

    public void CloseSystem() { }
}
