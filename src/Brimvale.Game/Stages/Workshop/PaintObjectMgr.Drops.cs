using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Game.Stages.Workshop;

public static partial class PaintObjectMgr
{
    private const float CrusherLookDistance = 17f;
    private const float CrusherViewPitch = 20f;

    /// <summary>Records a revealed part under the current car; an intact one goes into the player's parts at once.</summary>
    public static void AddPart(PartInfo partInfo, bool playSound)
    {
        if (!dropsGet.TryGetValue(index, out var list)) dropsGet[index] = list = new List<PartInfo>();
        list.Add(partInfo);
        if (partInfo.state == 0)
        {
            DataCarMgr.AddPart(partInfo.partId, 1);
            Statistics.Invoke(StatisticsType.TodaySuccessIdentificationCount);
        }
        Statistics.Invoke(StatisticsType.TodayTotalIdentificationCount);
        if (playSound && partInfo.state >= 0 && partInfo.state < GameConstant.OnPaintResultPlaySoundID.Length)
            SoundMgr.Play(GameConstant.OnPaintResultPlaySoundID[partInfo.state]);
    }

    /// <summary>The value of every damaged part revealed this run, each truncated on its own.</summary>
    public static long PriceIndex()
    {
        long sum = 0;
        foreach (var list in dropsGet.Values)
            foreach (var part in list)
                if (part.state == 1 && part.partId >= 0 && Data_Part.data.TryGetValue(part.partId, out var row))
                    sum += (long)(row.DemagedCoef * row.Price);
        return sum;
    }

    /// <summary>Pays the scrap value of the current car's scrapped parts.</summary>
    public static void PriceCompress()
    {
        if (!dropsGet.TryGetValue(index, out var list)) return;
        long sum = 0;
        foreach (var part in list)
            if (part.state == 2 && Data_Part.data.TryGetValue(part.partId, out var row))
                sum += (long)((float)(row.DiscardCoef * row.Price) / 100f);
        DataMgr.AddMoney(sum, Vector3.Zero);
    }

    /// <summary>The done step: the crusher starts and the camera turns to watch it from 17 back.</summary>
    public static void ResetCompressModel()
    {
        if (car?.tempHigh != null) car.tempHigh.Enabled = false;
        var crusher = WorkshopRig.compressModel;
        if (crusher != null)
        {
            crusher.Compress();
            var rig = Camera3D.Instance;
            if (rig.transform.Exists())
                rig.transform!.EulerAngles = new Vector3(CrusherViewPitch, 180f - crusher.Transform.LocalEulerAngles.Y, 0f);
            rig.far = CrusherLookDistance;
            rig.SetTarget(crusher.Transform);
        }
        else Log.Error("The workshop has no crusher.");
        UIMgr.Close(PathUI.UIAppraisal, true);
    }
}
