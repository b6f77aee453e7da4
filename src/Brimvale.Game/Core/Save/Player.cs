using System.Globalization;

namespace Brimvale.Game.Core.Save;

/// <summary>
/// The player's whole saved state. It is also the save format: the record is written as JSON with
/// <see cref="titleLv"/> first and then every public field in declaration order, so never reorder,
/// rename or remove a field. The constructor builds every list, map and nested record, so a new
/// record holds no empty reference.
/// </summary>
public class Player
{
    /// <summary>Local time of the last save.</summary>
    public DateTime lastExitTime = GameContext.Clock.LocalNow;

    /// <summary>Kept for the save format; nothing reads it.</summary>
    public string userName = "";

    private int mTitleLv = 1;

    /// <summary>Experience towards the next title level.</summary>
    public int titleExp;

    /// <summary>Highest stage finished so far; -1 for none.</summary>
    public int stageId = -1;

    /// <summary>Coins lying on the ground at the last save.</summary>
    public List<CoinSaveData> sceneMoneyData = new();

    /// <summary>Stages played at least once.</summary>
    public List<int> hadJoinStageIds = new();

    public List<int> finishTitleTaskIds = new();

    /// <summary>Change only through <see cref="DataMgr"/>, which announces every change.</summary>
    public long money;

    /// <summary>Change only through <see cref="DataMgr"/>, which announces every change.</summary>
    public long diamond;

    /// <summary>Daily counters; the daily reset sets every value back to 0 and keeps the keys.</summary>
    public Dictionary<string, int> tomorrowReset = new();

    /// <summary>Kept for the save format; nothing reads it.</summary>
    public Dictionary<string, int> objectInt = new();

    /// <summary>Loose parts, one record per part id.</summary>
    public List<PartInfo> parts = new();

    /// <summary>Owned cars, six part slots each.</summary>
    public List<List<PartInfo>> cars = new();

    public List<ParkingAreaData> parkingAreas = new();

    /// <summary>Bought parking spaces in purchase order.</summary>
    public List<ParkingData> ownParkings = new();

    public int customerFlowLevel = 1;

    /// <summary>Latest unlocked stage; -999 until first computed.</summary>
    public int unlockedStage = -999;

    public List<int> finishedGuideGroupList = new();

    /// <summary>Car models whose first drive-in the camera has followed.</summary>
    public List<int> finishedGuideFollowCarTypeIDs = new();

    /// <summary>The next leap stage to beat.</summary>
    public int stageIdDrive;

    public StatisticsData statisticsData = new();

    public AdvertisementData adData = new();

    /// <summary>Local time of the last pause, for offline income.</summary>
    public DateTime exitTime;

    /// <summary>An offline-income offer is waiting to be collected: <see cref="offlineReward"/>.</summary>
    public bool hasOfflineReward;

    public DoubleAdData doubleAdData = new();

    public DateTime VipTruckStartTime = DateTime.MinValue;

    public bool isVipTruckActive;

    /// <summary>Kept for the save format; nothing reads it.</summary>
    public int appraisalTip;

    /// <summary>Wash space levels by wash space id.</summary>
    public Dictionary<string, int> washCarDic = new();

    /// <summary>Wash income waiting on the billboard.</summary>
    public long washCarGainMoney;

    public bool isWashCarOpen;

    public StageDiscountInfo curStageDiscountInfo = new();

    /// <summary>Star level of each owned car by its body part id.</summary>
    public Dictionary<string, int> carStar = new();

    public Dictionary<string, int> carPerfect = new();

    /// <summary>The first buyer has not come yet.</summary>
    public bool FirstBornCustomer = true;

    /// <summary>Latest UTC Unix seconds seen by a save; never lowered, so a clock set back cannot earn offline income.</summary>
    public long TheLastGameTimestamp;

    /// <summary>Per-stage records; the entry at index s belongs to stage s.</summary>
    public List<StageData> totalStageDataList = new();

    /// <summary>Grade and level of each owned car by car id.</summary>
    public Dictionary<string, CarGradeLvData> unlockedCarGradeLvInfoMap = new();

    /// <summary>Hint-arrow states by hint key.</summary>
    public Dictionary<string, bool> weakGuideData = new();

    public MatchCarData matchCarData = new();

    public TaskSystemData taskSystemData = new();

    /// <summary>When the automatic washer was last granted.</summary>
    public DateTime aotoWash = new(2000, 1, 1);

    /// <summary>Car ids whose car-book reward was taken.</summary>
    public List<int> handbookHadGetRewardRecordList = new();

    /// <summary>Hired sales managers by line id.</summary>
    public Dictionary<string, SellerData> sellerData = new();

    public bool isFiveStarComment;

    /// <summary>When the rating prompt was last shown.</summary>
    public DateTime lastCommentTime = new(2000, 1, 1);

    public int commentUIShowTimes;

    /// <summary>
    /// The offline-income offer not yet collected (with <see cref="hasOfflineReward"/> set): kept until it is paid, so a
    /// quit with the offer on screen offers it again, and a new offer adds to it. Absent from older saves.
    /// </summary>
    public long offlineReward;

    /// <summary>The seconds of absence <see cref="offlineReward"/> pays for, summed over the offers it holds.</summary>
    public long offlineRewardTime;

    /// <summary>
    /// The title level. A rise from a level above 1 plays the level-up sound and tells the tutorial;
    /// loading a save (which starts at 1) and the first rise from 1 to 2 do neither. Every set
    /// recomputes the highest stage the level allows.
    /// </summary>
    public int titleLv
    {
        get => mTitleLv;
        set
        {
            if (mTitleLv > 1 && mTitleLv < value)
            {
                SoundMgr.Play(GameConstant.TitleLevelUpSoundId);
                CoreHooks.Guidance.TitleLevelReached(value.ToString(CultureInfo.InvariantCulture));
            }
            mTitleLv = value;
            DataMgr.UpdateMaxChallengeableStage(value);
        }
    }

    /// <summary>The level as a record read only to be checked takes it: none of the setter's work, which belongs to the record in play.</summary>
    internal void SetTitleLevelForCheck(int level) => mTitleLv = level;
}
