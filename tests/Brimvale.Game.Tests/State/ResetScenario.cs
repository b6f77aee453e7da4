using System.Numerics;
using Brimvale.Engine;
using Brimvale.Game.Tests.Lot;

namespace Brimvale.Game.Tests.State;

/// <summary>
/// A short game that touches most managers, for the reset guard: the real boot on a new game, the lot at work and
/// a tap on it, a few panels and a haggle, a stage in the workshop with a car picked, an assembly and a refit in
/// the garage, a leap run, the application sent away and brought back, and the way back to the lot.
/// </summary>
internal sealed class ResetScenario : LotFixture
{
    private const int OwnedCar = 1001;
    private const int AssembledCar = 1002;
    private const long HagglePrice = 50_000;
    private const int HaggleCarTypePercent = 100;

    private static readonly string[] Panels =
        [PathUI.UIBook, PathUI.UITitle, PathUI.UISetting, PathUI.UITaskSystemPanel, PathUI.UIStage, PathUI.UIBuildParking];

    public void Play()
    {
        Boot();
        Own(OwnedCar);
        Frames(600);
        TapAt(new Vector2(Screen.Width / 2f, Screen.Height / 2f));

        foreach (var panel in Panels)
        {
            UIMgr.Open(panel);
            Frames(10);
            UIMgr.Close(panel, true);
        }
        StageDiscountMgr.RecordOrderCarNPC();
        (UIMgr.Open(PathUI.UIDiscount) as UIDiscount)!.UpdateUI(StageDiscountMgr.StageDiscounTypeEnum.Haggle, HagglePrice, HaggleCarTypePercent);
        Frames(60);
        UIMgr.Close(PathUI.UIDiscount, true);

        DataMgr.data.money = Data_Stage.data[0].CostNumber;
        UIStageHelper.GoToStartStageGame(0, Data_Stage.data[0].CostNumber);
        Load();
        Assert.True(ObjectMgr.IsWorkshopLoaded, "the stage was not entered");
        Frames(60);
        PaintObjectMgr.Check(PaintObjectMgr.cars[0].body.GetComponent<Collider>()!);
        Frames(300);
        Assert.True(IsOpen(PathUI.UIAppraisal), "the picked car was not brought in");

        foreach (int partId in Data_Car.data[AssembledCar].DefaultParts) DataCarMgr.AddPart(partId, 1);
        ObjectMgr.DefaultScene2_Package();
        Load();
        Assert.True(IsOpen(PathUI.UIPackage), "the assembly did not open");
        Frames(120);
        ObjectMgr.DefaultScene2_Package2();
        Load();
        Assert.True(IsOpen(PathUI.UIPackage2), "the refit did not open");
        Frames(120);

        UIStageDrive.selectCarId = OwnedCar;
        ObjectMgr.DefaultScene3();
        Load();
        Assert.True(IsOpen(PathUI.UIDriving), "the leap run did not start");
        Frames(300);

        host.Pause();
        host.Resume();
        ObjectMgr.GoToScene0(null);
        Load();
        Frames(120);
    }

    private void Load()
    {
        for (int i = 0; i < 30 && SceneMgr.isLoading; i++) Frames(1);
        Assert.False(SceneMgr.isLoading, "a scene load never finished");
    }
}
