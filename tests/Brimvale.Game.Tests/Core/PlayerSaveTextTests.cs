/*
 * Guards the text format of the player save: exact output for a new record, a lossless round trip,
 * tolerance for missing, null and unknown members, and the side effects of setting the title
 * level. NewRecordText is the shared reference; several tests make variants of it by string
 * replacement and read them through SaveJson. FullyFilledRecord supplies the opposite extreme, a
 * record in which the members differ from their defaults. The base fixture provides the controlled
 * clock and the list of played sounds, and some tests go on to check what DataMgr derives from the
 * record that was read.
 */
using System.Text.Json;

namespace Brimvale.Game.Tests.Core;

public class PlayerSaveTextTests : CoreGameFixture
{
    // The whole text of a record built at 2024-03-05 14:07:09 local time: the save file format.
    private const string NewRecordText =
        "{\"titleLv\":1," +
        "\"lastExitTime\":\"03/05/2024 14:07:09\"," +
        "\"userName\":\"\"," +
        "\"titleExp\":0," +
        "\"stageId\":-1," +
        "\"sceneMoneyData\":[]," +
        "\"hadJoinStageIds\":[]," +
        "\"finishTitleTaskIds\":[]," +
        "\"money\":0," +
        "\"diamond\":0," +
        "\"tomorrowReset\":{}," +
        "\"objectInt\":{}," +
        "\"parts\":[]," +
        "\"cars\":[]," +
        "\"parkingAreas\":[]," +
        "\"ownParkings\":[]," +
        "\"customerFlowLevel\":1," +
        "\"unlockedStage\":-999," +
        "\"finishedGuideGroupList\":[]," +
        "\"finishedGuideFollowCarTypeIDs\":[]," +
        "\"stageIdDrive\":0," +
        "\"statisticsData\":{\"GetCoinCount\":0,\"NowStage\":-1,\"ClearStageCount\":0,\"CustomerFlowLevel\":0," +
        "\"RefitRecordData\":{},\"CarList\":[],\"unlockParkingList\":[],\"TodayGetCoinCount\":0," +
        "\"TodayPlayStageCount\":{},\"TodayCostPropsCount\":{},\"TodayLookAdvertisingCount\":0," +
        "\"TodaySuccessIdentificationCount\":0,\"TodayTotalIdentificationCount\":0,\"TodayRebuildCount\":0," +
        "\"TodayCompleteTaskCount\":0,\"TodayUpgradeCarLevelCount\":0}," +
        "\"adData\":{\"customerAdTime\":\"01/01/0001 00:00:00\",\"clickIconTimestamp\":0}," +
        "\"exitTime\":\"01/01/0001 00:00:00\"," +
        "\"hasOfflineReward\":false," +
        "\"doubleAdData\":{\"leftSeconds\":0,\"endTime\":\"03/05/2024 14:07:09\",\"todayWatchTime\":0,\"todayTag\":0}," +
        "\"VipTruckStartTime\":\"01/01/0001 00:00:00\"," +
        "\"isVipTruckActive\":false," +
        "\"appraisalTip\":0," +
        "\"washCarDic\":{}," +
        "\"washCarGainMoney\":0," +
        "\"isWashCarOpen\":false," +
        "\"curStageDiscountInfo\":{\"bindStageId\":-1,\"bindNPCId\":-1,\"openTimestamp\":0}," +
        "\"carStar\":{}," +
        "\"carPerfect\":{}," +
        "\"FirstBornCustomer\":true," +
        "\"TheLastGameTimestamp\":0," +
        "\"totalStageDataList\":[]," +
        "\"unlockedCarGradeLvInfoMap\":{}," +
        "\"weakGuideData\":{}," +
        "\"matchCarData\":{\"lastRank\":0,\"lastCarPropertyType\":0,\"lastCarPropertyValue\":0,\"curRank\":0," +
        "\"CurCarPropertyType\":0,\"CurCarPropertyValue\":0,\"watchMatchAD\":false,\"awardMoney\":0}," +
        "\"taskSystemData\":{\"ownTaskRecordInfo\":{},\"lastRandomDailyTaskTimestamp\":0," +
        "\"hadGetDailyTaskRootReward\":false,\"initTag\":false,\"pickUpMoneyCountAfterGetTask\":0}," +
        "\"aotoWash\":\"01/01/2000 00:00:00\"," +
        "\"handbookHadGetRewardRecordList\":[]," +
        "\"sellerData\":{}," +
        "\"isFiveStarComment\":false," +
        "\"lastCommentTime\":\"01/01/2000 00:00:00\"," +
        "\"commentUIShowTimes\":0," +
        "\"offlineReward\":0," +
        "\"offlineRewardTime\":0}";

    /// <summary>
    /// The comparison is on the whole string, so a renamed, reordered or added member of Player
    /// fails here, as does a changed default. lastExitTime and doubleAdData.endTime take the
    /// fixture's clock time, while the other dates have fixed defaults.
    /// </summary>
    [Fact]
    public void A_new_record_is_written_as_the_exact_save_text()
    {
        Assert.Equal(NewRecordText, SaveJson.Serialize(new Player()));
    }

    [Fact]
    public void An_empty_reference_is_written_as_null()
    {
        // The null-forgiving operator only silences the compiler; the members really are null, and
        // the writer must keep them in the text instead of omitting them.
        var record = new Player { userName = null!, sellerData = null! };
        record.taskSystemData.ownTaskRecordInfo = null;

        string text = SaveJson.Serialize(record);

        Assert.Contains("\"userName\":null,", text);
        Assert.Contains("\"sellerData\":null,", text);
        Assert.Contains("\"taskSystemData\":{\"ownTaskRecordInfo\":null,", text);
    }

    [Fact]
    public void A_round_trip_keeps_every_field()
    {
        var record = FullyFilledRecord();
        string text = SaveJson.Serialize(record);

        var read = SaveJson.TryDeserialize<Player>(text, out string? error);

        Assert.Null(error);
        Assert.NotNull(read);
        // Writing the read record again and comparing texts covers nested objects and collections
        // without needing equality on the data classes. The spot checks below guard against a
        // value that is lost in the same way on both writes.
        Assert.Equal(text, SaveJson.Serialize(read));
        Assert.Equal(5_000_000_000L, read.money);
        // DateTime is saved to the whole second, so the filled record uses times without
        // fractions. Day 31 cannot pass for a month, which would expose swapped day and month.
        Assert.Equal(new DateTime(2023, 12, 31, 23, 59, 58), read.aotoWash);
        Assert.Equal(7, read.titleLv);

        // Every member of the filled record differs from a new one, so the equality above covers every field.
        using var filled = JsonDocument.Parse(text);
        using var fresh = JsonDocument.Parse(NewRecordText);
        // The loop compares raw text per top-level member. A member newly added to Player
        // therefore has to appear in NewRecordText with its default and in FullyFilledRecord with
        // another value, or a test in this class fails. A nested object counts as different as
        // soon as any part of its text differs.
        foreach (var member in fresh.RootElement.EnumerateObject())
            Assert.NotEqual(member.Value.GetRawText(), filled.RootElement.GetProperty(member.Name).GetRawText());
    }

    [Fact]
    public void Missing_members_keep_their_defaults_and_null_members_stay_empty()
    {
        // Replace does nothing when the pattern is absent, so these patterns must follow
        // NewRecordText exactly. The opening quote in "money" matters: it keeps awardMoney and
        // washCarGainMoney from matching. The last replacement also adds a member that Player does
        // not have, which the reader must skip.
        string text = NewRecordText
            .Replace("\"weakGuideData\":{},", "")
            // A save from before the uncollected offline offer was kept.
            .Replace(",\"offlineReward\":0,\"offlineRewardTime\":0", "")
            .Replace("\"money\":0,", "")
            .Replace("\"ownTaskRecordInfo\":{}", "\"ownTaskRecordInfo\":null")
            .Replace("\"diamond\":0,", "\"diamond\":25,\"someRetiredField\":[1,2],");

        var read = SaveJson.TryDeserialize<Player>(text, out _);

        Assert.NotNull(read);
        // A member absent from the text keeps the empty collection made by the constructor,
        // whereas an explicit null overwrites it, as ownTaskRecordInfo shows below.
        Assert.NotNull(read.weakGuideData);
        Assert.Empty(read.weakGuideData);
        Assert.Equal(0, read.money);
        Assert.Equal(25, read.diamond);
        Assert.Null(read.taskSystemData.ownTaskRecordInfo);

        // GetTaskSysRecordInfo works on DataMgr.data, so the record has to be installed first. It
        // fills the null dictionary in place: the same object comes back, now with an empty one,
        // so later changes still reach the saved record.
        DataMgr.data = read;
        var tasks = DataMgr.GetTaskSysRecordInfo();
        Assert.Same(read.taskSystemData, tasks);
        Assert.NotNull(tasks.ownTaskRecordInfo);
        Assert.Empty(tasks.ownTaskRecordInfo);
    }

    [Fact]
    public void Loading_a_title_level_sets_it_quietly_and_recomputes_the_highest_stage()
    {
        // Reading goes through the titleLv setter, so a jump from the default 1 to 5 must give no
        // sound and no tutorial trigger, yet still update the highest stage that DataMgr holds.
        var read = SaveJson.TryDeserialize<Player>(NewRecordText.Replace("\"titleLv\":1", "\"titleLv\":5"), out _);

        Assert.Equal(5, read!.titleLv);
        Assert.Empty(sounds);
        Assert.Empty(PlayerGuidanceMgr.HeldTriggers);
        // Stages 15 to 17 need level 5 and stage 18 needs 6.
        Assert.Equal(17, DataMgr.GetMaxChallengeableStage());
    }

    [Fact]
    public void A_title_rise_from_above_1_plays_the_level_up_sound_and_tells_the_tutorial()
    {
        var record = new Player();
        // A rise from 1 is treated as quiet, just like loading, so the record must first stand at
        // 2 before a rise can be heard.
        record.titleLv = 2;
        Assert.Empty(sounds);
        Assert.Empty(PlayerGuidanceMgr.HeldTriggers);

        record.titleLv = 3;

        Assert.Equal(new[] { GameConstant.TitleLevelUpSoundId }, sounds);
        // The trigger carries the new level as text, hence "3" and not a number.
        Assert.Contains(new KeyValuePair<PlayerGuidanceMgr.GuidanceTriggerEnum, string>(PlayerGuidanceMgr.GuidanceTriggerEnum.TitleLevel, "3"), PlayerGuidanceMgr.HeldTriggers);
        Assert.Equal(11, DataMgr.GetMaxChallengeableStage());
    }

    /// <summary>
    /// The first case is the ISO 8601 form, the second the form the save itself is written in; both
    /// must be accepted and give the same moment.
    /// </summary>
    [Theory]
    [InlineData("\"aotoWash\":\"2000-01-01T00:00:00\"")]
    [InlineData("\"aotoWash\":\"01/01/2000 00:00:00\"")]
    public void Date_times_are_read_in_the_invariant_culture(string member)
    {
        var read = SaveJson.TryDeserialize<Player>(NewRecordText.Replace("\"aotoWash\":\"01/01/2000 00:00:00\"", member), out _);

        Assert.Equal(new DateTime(2000, 1, 1), read!.aotoWash);
        // DateTime equality ignores Kind, so it needs its own check: the stored time has no zone
        // and must not be converted to or from UTC.
        Assert.Equal(DateTimeKind.Unspecified, read.aotoWash.Kind);
    }

    /// <summary>
    /// Builds a record whose top-level members differ from a new one. Initializers of the form
    /// "member = { ... }" add to the collection or set members on the object that the constructor
    /// made, so they throw if that member is null. Several amounts lie above 2,147,483,647, for
    /// example money at 5,000,000,000, so narrowing one to a 32-bit integer would show up in the
    /// round trip.
    /// </summary>
    private static Player FullyFilledRecord()
    {
        var when = new DateTime(2023, 12, 31, 23, 59, 58);
        var record = new Player
        {
            lastExitTime = when.AddHours(-1),
            userName = "dealer",
            titleExp = 12,
            stageId = 4,
            sceneMoneyData = { new CoinSaveData { coinDic = { ["3"] = 9_000_000_000L }, objDic = { ["3"] = 4 } } },
            hadJoinStageIds = { 0, 1 },
            finishTitleTaskIds = { 101 },
            money = 5_000_000_000L,
            diamond = 77,
            tomorrowReset = { ["ProportionCount"] = 2 },
            objectInt = { ["a"] = 1 },
            parts = { new PartInfo(1, 3001, 0) { number = 2, attrTemp = 5 } },
            cars = { new List<PartInfo> { new(0, 2001, 0), new(1, 3001, 1) } },
            parkingAreas = { ParkingAreaData.Create(1, true, 2) },
            ownParkings = { ParkingData.Create(2, 1) },
            customerFlowLevel = 3,
            unlockedStage = 6,
            finishedGuideGroupList = { 1, 2 },
            finishedGuideFollowCarTypeIDs = { 1001 },
            stageIdDrive = 2,
            adData = { customerAdTime = when.AddDays(-2), clickIconTimestamp = 1_700_000_000L },
            exitTime = when.AddMinutes(-5),
            hasOfflineReward = true,
            doubleAdData = { leftSeconds = 600, endTime = when.AddMinutes(10), todayWatchTime = 2, todayTag = 65 },
            VipTruckStartTime = when.AddHours(-3),
            isVipTruckActive = true,
            appraisalTip = 1,
            washCarDic = { ["1"] = 2 },
            washCarGainMoney = 4500,
            isWashCarOpen = true,
            curStageDiscountInfo = { bindStageId = 3, bindNPCId = 2, openTimestamp = 1_700_000_100L },
            carStar = { ["2001"] = 3 },
            carPerfect = { ["1001"] = 1 },
            FirstBornCustomer = false,
            TheLastGameTimestamp = 1_700_000_200L,
            totalStageDataList = { new StageData { bindStageId = 0, nextBrokenCarStageOpenTimestamp = 99 } },
            unlockedCarGradeLvInfoMap = { ["1001"] = new CarGradeLvData { carID = 1001, nowGrade = 1, nowLv = 2, nowLvExp = 1 } },
            weakGuideData = { ["1"] = false },
            matchCarData =
            {
                lastRank = 1, lastCarPropertyType = 2, lastCarPropertyValue = 3, curRank = 4,
                CurCarPropertyType = 5, CurCarPropertyValue = 6, watchMatchAD = true, awardMoney = 7_000_000_000L,
            },
            taskSystemData =
            {
                ownTaskRecordInfo = new() { ["5"] = new TaskSystemRecordTaskProgress { taskId = 5, receivedAwards = true } },
                lastRandomDailyTaskTimestamp = 1_700_000_300L,
                hadGetDailyTaskRootReward = true,
                initTag = true,
                pickUpMoneyCountAfterGetTask = 3,
            },
            aotoWash = when,
            handbookHadGetRewardRecordList = { 1001 },
            sellerData = { ["4"] = new SellerData { sellerID = 4, timeLv = 2, priceLv = 3 } },
            isFiveStarComment = true,
            lastCommentTime = when.AddDays(-1),
            commentUIShowTimes = 2,
            offlineReward = 8_000_000_000L,
            offlineRewardTime = 2400,
            titleLv = 7,
        };
        // The counters are the object the record already owns, so setting them through this local
        // changes the record. Left untouched, statisticsData would equal its default text and fail
        // the member loop in the round-trip test.
        var counters = record.statisticsData;
        counters.GetCoinCount = 40;
        counters.NowStage = 3;
        counters.ClearStageCount = 2;
        counters.CustomerFlowLevel = 3;
        counters.RefitRecordData["1001"] = 1;
        counters.CarList.Add(1001);
        counters.unlockParkingList.Add(2);
        counters.TodayGetCoinCount = 5;
        counters.TodayPlayStageCount["4"] = 1;
        counters.TodayCostPropsCount["1"] = 3_000_000_000L;
        counters.TodayLookAdvertisingCount = 1;
        counters.TodaySuccessIdentificationCount = 2;
        counters.TodayTotalIdentificationCount = 3;
        counters.TodayRebuildCount = 1;
        counters.TodayCompleteTaskCount = 1;
        counters.TodayUpgradeCarLevelCount = 1;
        return record;
    }
}
