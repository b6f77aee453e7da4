using Brimvale.Engine;
using Brimvale.Game.Tests.Panels;

namespace Brimvale.Game.Tests.MainScreen.Tutorial;

/// <summary>The controls the tutorial points at exist in the panels they belong to.</summary>
public sealed class TutorialTargetTests : PanelFixture
{
    /// <summary>Cells a panel names when it fills its lists; the group runs find them in the filled panels.</summary>
    private static readonly string[] FilledCells = { "ItemStageCar0", "itemtoppart_", "itempackage_", "itempart_", "UITitleTaskItem(Clone)", "UIBook_Car0" };

    public static TheoryData<int> MaskSteps()
    {
        var data = new TheoryData<int>();
        foreach (var row in Data_PlayerGuidance.data.Values.Where(r => r.GuideType == GuidanceTypeEnum.BlackScreenFull && !r.IsFind3D)) data.Add(row.ID);
        return data;
    }

    [Theory]
    [MemberData(nameof(MaskSteps))]
    public void The_control_of_a_mask_step_is_in_its_panel(int step)
    {
        string path = Data_PlayerGuidance.data[step].LightTarget;
        string panel = path[..path.IndexOf('/')];
        string below = path[(panel.Length + 1)..];
        var template = IResources.Load<GameObject>(PathUI.Path[panel])!;
        var copy = GameObject.Instantiate(template, ObjectMgr.uiCanvas.Transform);
        Assert.Equal(panel, template.Name);

        // A filled cell is made at run time: its list, the path up to it, must be there.
        int cell = FilledCells.Select(c => below.IndexOf(c, StringComparison.Ordinal)).Where(i => i >= 0).DefaultIfEmpty(-1).Max();
        string mustExist = cell < 0 ? below : below[..(cell - 1)];
        Assert.True(copy.Transform.Find(mustExist) != null, $"{panel} has nothing at {mustExist}");
    }
}
