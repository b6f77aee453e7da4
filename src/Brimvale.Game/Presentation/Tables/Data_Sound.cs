/*
 * Holds the fixed sound table, built once when the type is first used. SoundMgr looks rows up by
 * id to play them, indexes those with a trigger by their condition, and draws the next sound from
 * a row's follow-up entry when its clip ends.
 */
namespace Brimvale.Game.Presentation.Tables;

/// <summary>Every sound of the game, keyed by sound id. Ids 5 to 7, 19 and 20 are deliberately absent.</summary>
public static class Data_Sound
{
    /// <summary>
    /// Build runs before the lines below it in the text, which works because the names it uses are
    /// constants; static readonly fields there would still be unset.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, Data_SoundClass> data = Build();

    /// <summary>
    /// These must equal the SoundTypeEnum values, since SoundMgr casts the number to pick the
    /// source.
    /// </summary>
    private const int Music = 1, Interface = 2, Character = 3, WashLoop = 4;
    /// <summary>
    /// Likewise cast to SoundTriggerEnum.
    /// </summary>
    private const int ById = 0, ClickBtn = 1, PlayEffect = 6, ColliderClick = 7;
    private const string NoFollowUp = "0_0";

    private static Dictionary<int, Data_SoundClass> Build()
    {
        var rows = new Dictionary<int, Data_SoundClass>();
        // A repeated id throws here, and the whole type then fails to initialise.
        void Add(int id, int trigger, string condition, int style, string path, string next, string notes) =>
            rows.Add(id, new Data_SoundClass(id, trigger, condition, style, path, [next], notes));

        Add(1, ById, "0", Music, "BGM/basicBGM", "1_100", "游戏开始时播放音乐");
        // The follow-up plays on its own row's source: after this interface sound, id 1 starts on
        // the music source and replaces what plays there.
        Add(2, ById, "0", Interface, "UI/levelUp", "1_100", "称号等级提升时播放");
        Add(3, ById, "0", Interface, "UI/levelUp", "1_100", "关卡等级提升时播放");
        Add(4, ById, "0", Interface, "UI/generalBtn", NoFollowUp, "点击UI Button通用播放");
        Add(8, ById, "0", Interface, "UI/closeBtn", NoFollowUp, "点击通用关闭按钮播放");
        // Its source loops, so no end wait is started and the follow-up entry is never drawn.
        Add(9, ById, "0", WashLoop, "UI/washCar", NoFollowUp, "鉴定车辆音效");
        Add(10, ById, "0", Interface, "UI/perfectPart", NoFollowUp, "鉴定出完美零件");
        Add(11, ById, "0", Interface, "UI/brokenPart", NoFollowUp, "鉴定出缺陷零件");
        Add(12, ById, "0", Interface, "UI/damagedPart", NoFollowUp, "鉴定出破损零件");
        Add(13, ById, "0", Interface, "UI/chooseCar", NoFollowUp, "鉴定选择车辆");
        // Repeats through its own id until it is paused or stopped, or another Character sound
        // takes the source.
        Add(14, ById, "0", Character, "Animation/towerRotate", "14_100", "塔吊旋转音效");
        Add(15, ById, "0", Character, "Animation/ropeStretch", "15_100", "塔吊拉伸音效");
        Add(16, ById, "0", Character, "Animation/pressCar", NoFollowUp, "压缩汽车");
        Add(17, ById, "0", Character, "Animation/blownUpCar", NoFollowUp, "压缩汽车后零件飞出");
        Add(18, ById, "0", Interface, "UI/choosePart", NoFollowUp, "组装选择零件");
        Add(21, ById, "0", Interface, "UI/rollLevel", NoFollowUp, "滚动玩家等级");
        Add(22, ById, "0", Music, "BGM/basicBGM", "22_100", "车行场景bgm");
        Add(23, ById, "0", Music, "BGM/BGM_Clean", "23_100", "鉴定场景bgm");
        Add(24, ById, "0", Music, "BGM/BGM_MainLane", "24_100", "组装场景bgm");
        Add(25, ById, "0", Music, "BGM/BGM_CarWindowsScenery", "25_100", "改装场景bgm");
        Add(26, ById, "0", Character, "Animation/carRotate", "26_100", "鉴定整车清洗——车辆旋转");
        Add(27, ById, "0", Character, "Animation/washCar", "27_100", "鉴定整车清洗");
        Add(28, ById, "0", Character, "Animation/bus", "28_100", "大巴车");
        Add(101, ClickBtn, "UIPackage2Success/#/close", Interface, "UI/carLeave", NoFollowUp, "结算后汽车驶出");
        Add(102, ClickBtn, "UIGate/#/updateBtn", Interface, "UI/upgrade", NoFollowUp, "升级客流量");
        Add(103, ClickBtn, "UITip4/#/exit", Interface, "UI/generalBtn", "10_100", "鉴定结算");
        Add(104, PlayEffect, "fx_firework", Character, "Animation/installSuccess", NoFollowUp, "组装所有零件都拼完");
        Add(105, PlayEffect, "fx_youxi_jieshu_01", Character, "Animation/installAssemble", NoFollowUp, "组装拼上一个零件烟雾音效");
        // Collider conditions are written without "(Clone)", which SoundMgr strips from the object
        // name before matching.
        Add(106, ColliderClick, "ParkingBuyBtn", Interface, "UI/simulationClickBtn", NoFollowUp, "模拟经营解锁车位");
        Add(107, ColliderClick, "Coin", Interface, "UI/getMoney", NoFollowUp, "模拟经营点击钞票");
        Add(108, ColliderClick, "ParkingAreaBuyBtn", Interface, "UI/simulationClickBtn", NoFollowUp, "模拟经营解锁停车区域");

        return rows;
    }
}
