using System.Globalization;
using Brimvale.Engine;

namespace Brimvale.Game.Progression.Titles;

/// <summary>
/// The title level rules over the saved level and experience: progress, the level-up and the privileges a
/// level grants. The reward items of a level-up are paid by the title panel, which hears every level-up.
/// </summary>
public static class TitleMgr
{
    public static int currentLevel => DataMgr.data.titleLv;

    public static int maxLevel => Data_TitleCfg.data.Count;

    public static int currentExp => DataMgr.data.titleExp;

    public static bool IsMaxLevel() => currentLevel >= maxLevel;

    public static int GetCurrentLevelMaxExp() =>
        (Data_TitleCfg.data.GetValueOrDefault(currentLevel) ?? Data_TitleCfg.data[Data_TitleCfg.data.Count]).Exp;

    /// <summary>The share of the requirement gathered, 0 to 1.</summary>
    public static float GetCurrentProgress()
    {
        int needed = GetCurrentLevelMaxExp();
        if (needed <= 0) return 0f;
        return Math.Clamp(currentExp / (float)needed, 0f, 1f);
    }

    public static bool CanLevelUp()
    {
        if (currentLevel == maxLevel) return false;
        if (IPlatformInfo.IsEditor && TitleTaskHelper.ignoreTitleTaskUpgradeLimit) return true;
        return currentExp >= GetCurrentLevelMaxExp();
    }

    /// <summary>
    /// Raises the level by one: the level first (whose setter sounds and tells the tutorial from level 2 up),
    /// the experience back to 0 (a surplus is lost), the event, the sound, the analytics event.
    /// </summary>
    public static void LevelUp(bool force = false)
    {
        if (!force && !CanLevelUp()) return;
        if (currentLevel == maxLevel) return;

        int level = currentLevel + 1;
        DataMgr.data.titleLv = level;
        DataMgr.data.titleExp = 0;
        GameEvent.onTitleLvUp?.Invoke(level);
        SoundMgr.Play(GameConstant.TitleLevelUpSoundId);
        AdsMgr.Event("gt_title", "stitle_id", level.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The current level's value of a privilege; 0 when the level does not grant it.</summary>
    public static int GetPrivilegeValue(int privilege)
    {
        if (!Data_TitleCfg.data.TryGetValue(currentLevel, out var row)) return 0;
        int index = Array.IndexOf(row.AttrType, privilege);
        return index < 0 ? 0 : row.AttrNum[index];
    }

    public static float CalculatePrivilegeAddition(float value, Privilege privilegeEnum) =>
        Apply(value, GetPrivilegeValue((int)privilegeEnum), TypeOf(privilegeEnum));

    public static int CalculatePrivilegeAddition(int value, Privilege privilegeEnum) =>
        Apply(value, GetPrivilegeValue((int)privilegeEnum), TypeOf(privilegeEnum));

    /// <summary>
    /// The car price's form. Even at 0 % the amount passes through single precision, so an amount above 2^24
    /// keeps only 24 significant bits.
    /// </summary>
    public static long CalculatePrivilegeAddition(long value, Privilege privilegeEnum) =>
        Apply(value, GetPrivilegeValue((int)privilegeEnum), TypeOf(privilegeEnum));

    /// <summary>True as soon as one task of the level can be claimed.</summary>
    public static bool HasCanFinishTask(int level)
    {
        var cfg = TitleCfgHelper.GetTitleCfgByID(level);
        return cfg != null && cfg.taskList.Any(task => TitleTaskHelper.CanFinish(task.taskId));
    }

    private static int TypeOf(Privilege privilege) => Data_Privilege.data.GetValueOrDefault((int)privilege)?.type ?? 0;

    internal static float Apply(float value, int v, int type) => type switch
    {
        Data_Privilege.PercentType => Factor(v) * value,
        Data_Privilege.FlatType => value + v,
        _ => BadType(0f),
    };

    internal static int Apply(int value, int v, int type) => type switch
    {
        Data_Privilege.PercentType => (int)(float)(Factor(v) * (float)value),
        Data_Privilege.FlatType => unchecked(value + v),
        _ => BadType(0),
    };

    internal static long Apply(long value, int v, int type) => type switch
    {
        Data_Privilege.PercentType => (long)(float)(Factor(v) * (float)value),
        Data_Privilege.FlatType => unchecked(value + v),
        _ => BadType(value),
    };

    private static float Factor(int v) => (float)((float)v / 100f) + 1f;

    private static T BadType<T>(T result)
    {
        Log.Error("特权类型错误");
        return result;
    }
}
