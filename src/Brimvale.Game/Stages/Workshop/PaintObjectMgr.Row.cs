/*
 * Turns a stage id into a row of loaded cars: StageRowDraw rolls the part lists, Load builds a
 * model from each, and GetCarByIndex gives the places. The row is filled before it is placed, and
 * taps are accepted only afterwards. With an unknown stage or drop library, the row stays empty.
 */
using Brimvale.Engine;

namespace Brimvale.Game.Stages.Workshop;

public static partial class PaintObjectMgr
{
    /// <summary>Builds the stage's row of dusty cars and resets the run's counters.</summary>
    public static void StageStart(int id)
    {
        PlayerGuidanceMgr.CheckTrigger(PlayerGuidanceMgr.GuidanceTriggerEnum.OnJoinStageScene, id.ToString());
        ClearCar();
        stageId = id;
        if (!Data_Stage.data.TryGetValue(id, out var stage))
        {
            Log.Error($"No stage {id} to lay out.");
            return;
        }
        int libraryId = DataMgr.CheckHadJoinStageId(id) ? stage.CarDrop : stage.CarDropFirst;
        if (!Data_DropLibrary.data.TryGetValue(libraryId, out var library))
        {
            Log.Error($"Stage {id} names drop library {libraryId}, which does not exist.");
            return;
        }
        var row = StageRowDraw.Draw(library, r => Data_Generate.data.GetValueOrDefault(r), stage.PartNum);
        dustRand = row.Dust;
        WorkshopWarmup.BeforeRow(dustRand);
        for (int i = 0; i < row.Cars.Count; i++)
        {
            var model = Load(row.Cars[i]);
            if (model == null) continue;
            // Dust goes by drawn position, so a car skipped above does not shift the dust of later
            // ones.
            model.SetDust(i < dustRand.Count ? dustRand[i] : 0);
            model.SetDamageModel();
            model.SetRowDetail(true);
            cars.Add(model);
        }
        // Needs the finished row: GetCarByIndex picks the layout by cars.Count, so three loaded
        // cars use layout child 2.
        for (int i = 0; i < cars.Count; i++)
        {
            var slot = GetCarByIndex(i);
            if (slot == null) continue;
            cars[i].transform.Position = slot.Position;
            cars[i].transform.EulerAngles = slot.EulerAngles;
        }
        // Check and Select do nothing until this is set.
        choose = true;
        AdvertisementMgr.nowStageWashAdNum = 0;
        washNum = Data_Normal.data[0].PaintNum;
        CarWashInit();
        WorkshopWarmup.AfterRowBuilt();
    }
}
