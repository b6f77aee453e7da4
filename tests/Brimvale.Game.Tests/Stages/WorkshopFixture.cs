using Brimvale.Engine.UI;
using Brimvale.Engine.Rendering;
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Game.Tests.Scenes;
using Brimvale.Game.Tests.Support;

namespace Brimvale.Game.Tests.Stages;

/// <summary>
/// A booted lot with a fresh player (its stage records in place, the first-visit flight already seen), ready
/// to enter a stage and play the workshop through taps on the row and the panels. Tips shown are recorded.
/// </summary>
public abstract class WorkshopFixture : SceneFixture
{
    protected readonly List<string> tips = new();

    protected WorkshopFixture(int screenWidth = Screen.DefaultWidth, int screenHeight = Screen.DefaultHeight)
        : base(screenWidth, screenHeight)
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

    /// <summary>A press and release on the screen point that shows a row car's rear side window.</summary>
    protected void TapCar(PaintObject car) => TapAt(RowCarAim.WindowOf(car, Cam));

    protected bool sprayed;

    protected float Bar => At(PathUI.UIAppraisal + "/" + UIAppraisalPaths.progressPaint).GetComponent<Image>()!.FillAmount;

    /// <summary>Rubs back and forth over the screen box of the node until the part is revealed or the strokes run out.</summary>
    protected List<float> Rub(Transform node, PaintObject car, int type, int strokes = 30)
    {
        var seen = new List<float>();
        var box = node.GetComponent<MeshRenderer>()!.Bounds;
        var a = Cam.WorldToScreenPoint(box.Min);
        var b = Cam.WorldToScreenPoint(box.Max);
        var centre = Cam.WorldToScreenPoint(box.Center);
        float x0 = MathF.Min(a.X, b.X), x1 = MathF.Max(a.X, b.X), y0 = MathF.Min(a.Y, b.Y), y1 = MathF.Max(a.Y, b.Y);
        input.PointerDown(new Vector2(centre.X, centre.Y));
        Frames(2);
        for (int s = 0; s < strokes && !car.paintList.Contains(type); s++)
        {
            float y = y0 + (y1 - y0) * ((s * 7 % strokes) + 0.5f) / strokes;
            for (int i = 0; i <= 24 && !car.paintList.Contains(type); i++)
            {
                float x = s % 2 == 0 ? x0 + (x1 - x0) * i / 24f : x1 - (x1 - x0) * i / 24f;
                input.PointerMove(new Vector2(x, y));
                Frames(1);
                seen.Add(Bar);
                sprayed |= WorkshopRig.waterGun!.washing;
            }
        }
        input.PointerUp();
        Frames(1);
        return seen;
    }

    protected static PaintObject RowCar(string name) => PaintObjectMgr.cars.Single(c => c.gameObject.Name == name);
}
