using System.Numerics;
using Brimvale.Engine;
using Brimvale.Game.Tests.Scenes;

namespace Brimvale.Game.Tests.Stages;

/// <summary>
/// A booted lot with a fresh player (its stage records in place, the first-visit flight already seen), ready
/// to enter a stage and play the workshop through taps on the row and the panels. Tips shown are recorded.
/// </summary>
public abstract class WorkshopFixture : SceneFixture
{
    protected readonly List<string> tips = new();

    protected WorkshopFixture()
    {
        store.SetInt(SaveKeys.GuideCameraScale, 1);
        DataMgr.PadStageList(DataMgr.data.totalStageDataList, Data_Stage.data.Count);
        Statistics.Init();
        AdvertisementMgr.Init();
        UIHelp.Shown += tips.Add;
        Boot();
    }

    public override void Dispose()
    {
        UIHelp.Shown -= tips.Add;
        base.Dispose();
    }

    /// <summary>Pays the list price of a stage with exactly that much money and waits for the workshop.</summary>
    protected void EnterStage(int stage)
    {
        DataMgr.data.money = Data_Stage.data[stage].CostNumber;
        UIStageHelper.GoToStartStageGame(stage, Data_Stage.data[stage].CostNumber);
        RunUntilLoaded();
    }

    protected void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Frame - 1e-3f));

    /// <summary>A press and release on the screen point that shows the middle of a row car's body.</summary>
    protected void TapCar(PaintObject car)
    {
        var centre = car.body.GetComponent<Brimvale.Engine.Rendering.MeshRenderer>()!.Bounds.Center;
        var screen = Cam.WorldToScreenPoint(centre);
        TapAt(new Vector2(screen.X, screen.Y));
    }

    protected static PaintObject RowCar(string name) => PaintObjectMgr.cars.Single(c => c.gameObject.Name == name);
}
