/*
 * Holds the fixed list of task kinds and indexes it by id when the class is first used. The rows
 * differ only in their constructor arguments, and the code here does no more than build the
 * lookup.
 */
namespace Brimvale.Game.Progression.Tables;

/// <summary>The 30 task kinds, keyed by kind id.</summary>
public static class Data_Task
{
    /// <summary>
    /// Ids must stay unique: ToDictionary throws on a duplicate, and inside a static initializer
    /// that makes every use of the class fail. The last argument is -1 wherever the second text is
    /// "无" and 0 in the three rows that name something there: 21, 29 and 30. The number before it
    /// is 2 for kind 8, 1 for kinds 1 to 7, 19 and 29, and 0 for the rest.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, Data_TaskClass> data = new[]
    {
        new Data_TaskClass(1, "解锁某个资源", "无", "资源id", 1, -1),
        new Data_TaskClass(2, "点击获取现金次数", "无", "次数", 1, -1),
        new Data_TaskClass(3, "利润达到", "无", "数量", 1, -1),
        new Data_TaskClass(4, "收入属性达到等级", "无", "等级", 1, -1),
        new Data_TaskClass(5, "扩建车区", "无", "车区id", 1, -1),
        new Data_TaskClass(6, "建造车位", "无", "车位id", 1, -1),
        new Data_TaskClass(7, "建造多个车位", "无", "数量", 1, -1),
        new Data_TaskClass(8, "挑战关卡", "无", "关卡id", 2, -1),
        new Data_TaskClass(9, "通关次数", "无", "次数", 0, -1),
        new Data_TaskClass(10, "宣传升级到等级", "无", "等级", 0, -1),
        new Data_TaskClass(11, "升级线上收入", "无", "无", 0, -1),
        new Data_TaskClass(12, "任意项目升级到等级", "无", "等级", 0, -1),
        new Data_TaskClass(13, "清理完整车辆", "无", "数量", 0, -1),
        new Data_TaskClass(14, "清理次数", "无", "次数", 0, -1),
        new Data_TaskClass(15, "清洗零件", "无", "数量", 0, -1),
        new Data_TaskClass(16, "称号等级达到", "无", "等级", 0, -1),
        new Data_TaskClass(17, "消耗货币", "无", "数量", 0, -1),
        new Data_TaskClass(18, "赚取货币", "无", "数量", 0, -1),
        new Data_TaskClass(19, "拥有某辆车", "无", "车辆id", 1, -1),
        new Data_TaskClass(20, "拥有车辆数量", "无", "数量", 0, -1),
        new Data_TaskClass(21, "拥有星级车辆数量", "星级", "数量", 0, 0),
        new Data_TaskClass(22, "粉碎零件", "无", "数量", 0, -1),
        new Data_TaskClass(23, "收集零件", "无", "数量", 0, -1),
        new Data_TaskClass(24, "观看广告", "无", "次数", 0, -1),
        new Data_TaskClass(25, "接待特殊顾客", "无", "次数", 0, -1),
        new Data_TaskClass(26, "清洗车辆", "无", "次数", 0, -1),
        new Data_TaskClass(27, "升星次数", "无", "次数", 0, -1),
        new Data_TaskClass(28, "改装次数", "无", "次数", 0, -1),
        new Data_TaskClass(29, "升级某辆车到等级", "等级", "车辆id", 1, 0),
        new Data_TaskClass(30, "拥有某等级车辆数量", "等级", "数量", 0, 0),
    }.ToDictionary(row => row.Id);
}
