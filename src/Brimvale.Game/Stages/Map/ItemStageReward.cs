/*
 * Shows one car icon and how far the player has collected that car. UpdateInfo binds the car and
 * paints at once; UpdateProgress repaints the bound car alone, which lets UIStage refresh the
 * icons without binding them again.
 */
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Stages.Map;

/// <summary>A car icon: in full colour once the car has been obtained, else dark with the collected share filled in.</summary>
public class ItemStageReward : Mono
{
    public int stageId;
    public int index;
    public int bindCarId;

    public Image? carIcon;
    public Image? carIconProgress;

    private static readonly Color NotObtained = new(0f, 0f, 0f, 0.5f);

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        carIcon = UiBind.Find<Image>(transform, ItemStageRewardPaths.carIcon);
        carIconProgress = UiBind.Find<Image>(transform, ItemStageRewardPaths.carIconProgress);
    }

    public void UpdateInfo(int saveStageId, int saveIndex, int carId)
    {
        stageId = saveStageId;
        index = saveIndex;
        bindCarId = carId;
        UpdateProgress();
    }

    public void UpdateProgress()
    {
        if (carIcon == null) return;
        var sprite = Checking.Icon(bindCarId);
        carIcon.Sprite = sprite;
        // Compared with true because the expression is null while Statistics.data is null; the car
        // then counts as not obtained.
        if (Statistics.data?.CarList.Contains(bindCarId) == true)
        {
            carIcon.Color = Color.White;
            carIconProgress?.GameObject.SetActive(false);
            return;
        }
        carIcon.Color = NotObtained;
        if (carIconProgress == null) return;
        carIconProgress.Sprite = sprite;
        carIconProgress.GameObject.SetActive(true);
        var progress = DataCarMgr.GetDefaultCarCollectProgress(bindCarId);
        // The cast keeps the division from being cut to a whole number: 3 of 12 fills 0.25. A goal
        // of 0 gives an empty fill instead of a division by zero.
        carIconProgress.FillAmount = progress[1] > 0 ? (float)progress[0] / progress[1] : 0f;
    }

    public void SetActivatedStatus(bool status) => gameObject?.SetActive(status);
}
