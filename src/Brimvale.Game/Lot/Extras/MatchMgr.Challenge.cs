using Brimvale.Engine;

namespace Brimvale.Game.Lot.Extras;

/// <summary>The match's challenge, the player's best car on sale, and the rank and award they give.</summary>
public static partial class MatchMgr
{
    /// <summary>The attributes a match may ask for: Charm, Power, Manipulated, Acceleration.</summary>
    private const int AttributeCount = 4;

    /// <summary>
    /// Fixes the attribute and target the entry view shows: the last ones again after a rank of 2 or worse, else
    /// a fresh draw at the best value on sale. A failed draw stops the match until the next title level-up.
    /// </summary>
    public static bool InitMatchData()
    {
        var data = Data;
        if (data.lastRank >= 2 && data.lastCarPropertyValue != 0)
        {
            data.CurCarPropertyType = data.lastCarPropertyType;
            data.CurCarPropertyValue = data.lastCarPropertyValue;
            return true;
        }
        int attr = GetRandomPropertyType();
        if (attr == -1)
        {
            Log.Error("初始化比赛数据错误！");
            fsm?.SetState(MatchStatus.Stop);
            // No match runs now: the main screen's button leaves with the window.
            GameEvent.OnMatchCarShowEnter?.Invoke(false);
            return false;
        }
        data.CurCarPropertyType = attr;
        data.CurCarPropertyValue = GetOwnCarMaxProperty(attr)[1];
        return true;
    }

    /// <summary>One of the attributes some car on sale has above 0, drawn evenly; -1 when there is none.</summary>
    public static int GetRandomPropertyType()
    {
        var candidates = new List<int>();
        for (int attr = 0; attr < AttributeCount; attr++)
            if (GetOwnCarMaxProperty(attr)[1] > 0) candidates.Add(attr);
        return candidates.Count == 0 ? -1 : candidates[GameRandom.Range(0, candidates.Count)];
    }

    /// <summary>[car id, value] of the best car on sale for one attribute; the space bought first wins a tie.</summary>
    public static int[] GetOwnCarMaxProperty(int propertyType)
    {
        int best = 0, car = 0;
        foreach (var owned in DataMgr.data.ownParkings)
        {
            var cfg = ParkingConfigHelper.GetParkingCfg(owned.parkingId);
            if (cfg == null || !DataCarMgr.HasGetCarByCarId(cfg.carTypeID)) continue;
            var parts = DataCarMgr.GetCar(cfg.carTypeID);
            if (parts == null) continue;
            if (Checking.CarAttrValue(parts).TryGetValue(propertyType, out int value) && value > best)
            {
                best = value;
                car = cfg.carTypeID;
            }
        }
        return new[] { car, best };
    }

    /// <summary>Minutes of the lot's income, in single precision, truncated.</summary>
    public static long GetBaseMatchAward() => (long)(ParkingMgr.GetAllParkingIncome() * Constants.ModiAward);

    /// <summary>
    /// 1 at or above the top of the range, else falling evenly to <see cref="LastRank"/> at its bottom. Below the
    /// bottom the rank stays at <see cref="LastRank"/>: the formula runs on past it, to awards of nothing or less.
    /// </summary>
    public static int Rank(int target, int own)
    {
        float high = Constants.ModiRange[1] * target;
        if (high <= own) return 1;
        float low = Constants.ModiRange[0] * target;
        int rank = Math.Max(1, (int)((high - own) * LastRank / (high - low)));
        return Math.Min(rank, LastRank);
    }

    /// <summary>Twice the base through the advertisement; else a share of it that falls with the rank.</summary>
    public static long Award(int rank, bool watchAd, long baseAward)
    {
        if (watchAd) return 2 * baseAward;
        float factor = (rank - 1) / -200f + 1f;
        return (long)(factor * baseAward);
    }
}
