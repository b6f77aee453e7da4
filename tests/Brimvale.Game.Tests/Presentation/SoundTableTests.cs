
/*
 * Pins the shipped sound table to a second, hand-written copy of its rows. One test compares a row
 * field by field for each listed id, and the other compares the two sets of ids, so a row that is
 * changed, added or removed in the table must be changed here as well.
 */
namespace Brimvale.Game.Tests.Presentation;

public class SoundTableTests
{
    /// <summary>
    /// The columns are id, trigger, condition, style, path, next and notes. Two conditions are
    /// joined from the panel path constants, so they follow a renamed panel or node, while the
    /// others are literal text.
    /// </summary>
    public static TheoryData<int, int, string, int, string, string, string> Rows => new()
    {
        { 1, 0, "0", 1, "BGM/basicBGM", "1_100", "游戏开始时播放音乐" },
        { 2, 0, "0", 2, "UI/levelUp", "1_100", "称号等级提升时播放" },
        { 3, 0, "0", 2, "UI/levelUp", "1_100", "关卡等级提升时播放" },
        { 4, 0, "0", 2, "UI/generalBtn", "0_0", "点击UI Button通用播放" },
        { 8, 0, "0", 2, "UI/closeBtn", "0_0", "点击通用关闭按钮播放" },
        { 9, 0, "0", 4, "UI/washCar", "0_0", "鉴定车辆音效" },
        { 10, 0, "0", 2, "UI/perfectPart", "0_0", "鉴定出完美零件" },
        { 11, 0, "0", 2, "UI/brokenPart", "0_0", "鉴定出缺陷零件" },
        { 12, 0, "0", 2, "UI/damagedPart", "0_0", "鉴定出破损零件" },
        { 13, 0, "0", 2, "UI/chooseCar", "0_0", "鉴定选择车辆" },
        { 14, 0, "0", 3, "Animation/towerRotate", "14_100", "塔吊旋转音效" },
        { 15, 0, "0", 3, "Animation/ropeStretch", "15_100", "塔吊拉伸音效" },
        { 16, 0, "0", 3, "Animation/pressCar", "0_0", "压缩汽车" },
        { 17, 0, "0", 3, "Animation/blownUpCar", "0_0", "压缩汽车后零件飞出" },
        { 18, 0, "0", 2, "UI/choosePart", "0_0", "组装选择零件" },
        { 21, 0, "0", 2, "UI/rollLevel", "0_0", "滚动玩家等级" },
        { 22, 0, "0", 1, "BGM/basicBGM", "22_100", "车行场景bgm" },
        { 23, 0, "0", 1, "BGM/BGM_Clean", "23_100", "鉴定场景bgm" },
        { 24, 0, "0", 1, "BGM/BGM_MainLane", "24_100", "组装场景bgm" },
        { 25, 0, "0", 1, "BGM/BGM_CarWindowsScenery", "25_100", "改装场景bgm" },
        { 26, 0, "0", 3, "Animation/carRotate", "26_100", "鉴定整车清洗——车辆旋转" },
        { 27, 0, "0", 3, "Animation/washCar", "27_100", "鉴定整车清洗" },
        { 28, 0, "0", 3, "Animation/bus", "28_100", "大巴车" },
        { 101, 1, PathUI.UIPackage2Success + "/" + UIPackage2SuccessPaths.close, 2, "UI/carLeave", "0_0", "结算后汽车驶出" },
        { 102, 1, "UIGate/#/updateBtn", 2, "UI/upgrade", "0_0", "升级客流量" },
        { 103, 1, PathUI.UITip4 + "/" + UITip4Paths.exit, 2, "UI/generalBtn", "10_100", "鉴定结算" },
        { 104, 6, "fx_firework", 3, "Animation/installSuccess", "0_0", "组装所有零件都拼完" },
        { 105, 6, "fx_youxi_jieshu_01", 3, "Animation/installAssemble", "0_0", "组装拼上一个零件烟雾音效" },
        { 106, 7, "ParkingBuyBtn", 2, "UI/simulationClickBtn", "0_0", "模拟经营解锁车位" },
        { 107, 7, "Coin", 2, "UI/getMoney", "0_0", "模拟经营点击钞票" },
        { 108, 7, "ParkingAreaBuyBtn", 2, "UI/simulationClickBtn", "0_0", "模拟经营解锁停车区域" },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Row_holds_its_values(int id, int trigger, string condition, int style, string path, string next, string notes)
    {
        // An id missing from the table throws here, before any field is compared.
        var row = Data_Sound.data[id];
        Assert.Equal(id, row.ID);
        Assert.Equal(trigger, row.Trigger);
        Assert.Equal(condition, row.Condition);
        Assert.Equal(style, row.Style);
        Assert.Equal(path, row.Path);
        // NextID is a list, and the shipped rows hold exactly one entry each, so the expected text
        // is wrapped to check the length too.
        Assert.Equal([next], row.NextID);
        Assert.Equal(notes, row.Notes);
    }

    [Fact]
    public void Table_holds_exactly_the_listed_ids()
    {
        var listed = Rows.Select(r => (int)r[0]).OrderBy(id => id);
        // Both sides are sorted because the order of the keys is not part of what is tested. This
        // catches a table row that has no entry above.
        Assert.Equal(listed, Data_Sound.data.Keys.OrderBy(id => id));
        // The gaps are named separately, so filling one in both places still fails; the sound
        // service tests rely on 5 and 19 having no row.
        Assert.All(new[] { 5, 6, 7, 19, 20 }, id => Assert.False(Data_Sound.data.ContainsKey(id)));
    }
}
