using System.Globalization;

namespace Brimvale.Game.Cars;

/// <summary>
/// Fitting rules: which parts a car takes, which fit it without the reduced factor, which complete set the
/// player can assemble next, and which owned parts would earn an owned car its next star.
/// </summary>
public static partial class Checking
{
    /// <summary>Whether the car of that body can be refitted with the part's type.</summary>
    public static bool CanInstall(int bodyId, int partId) =>
        TryCarOfBody(bodyId, out var car) && car.Parts.Contains(PartType(partId));

    /// <summary>Whether one of the default parts of the body's car is of that type (does the car take a tail?).</summary>
    public static bool CanInstallType(int bodyId, EnumPart type) =>
        TryCarOfBody(bodyId, out var car) && car.DefaultParts.Any(id => PartType(id) == (int)type);

    /// <summary>Whether the part counts in full on the body's car (its factor for that class is at least 1).</summary>
    public static bool CanInstallFree(int bodyId, int partId) => Less(bodyId, partId) >= 1.0f;

    /// <summary>
    /// The inventory records of the first model, in car table order, whose every default part the player
    /// holds and which the player does not own yet; null when there is none.
    /// </summary>
    public static List<PartInfo>? PartsEnough()
    {
        var ownedBodies = DataMgr.data.cars.Where(c => c.Count > 0).Select(c => c[0].partId).ToHashSet();
        foreach (var car in Data_Car.data.Values)
        {
            var set = new List<PartInfo>();
            foreach (int partId in car.DefaultParts)
                if (UsableRecord(partId) is { } record)
                    set.Add(record);
            if (set.Count == car.DefaultParts.Length && !ownedBodies.Contains(car.DefaultParts[0]))
                return set;
        }
        return null;
    }

    /// <summary>
    /// Inventory parts of the car's class that would earn the owned car its next star: parts that alone
    /// exceed a need the car does not meet yet. Empty for a car not owned or at its top star.
    /// </summary>
    public static List<int> PartBetter(int bodyId)
    {
        var better = new List<int>();
        var car = DataCarMgr.GetCarPartsByBodyId(bodyId);
        if (car == null)
            return better;

        var current = CarAttrValue(car);
        var need = AttrNeed(bodyId);
        if (need.Count == 0)
            return better;

        int carClass = CarType(bodyId);
        foreach (var record in DataMgr.data.parts)
        {
            if (record.partId < 0 || !TryPart(record.partId, out var row) || row.CarType != carClass)
                continue;
            var single = LessAttr(bodyId, record.partId);
            bool exceedsUnmetNeed = need.Any(pair =>
                single.TryGetValue(pair.Key, out int value) && value > pair.Value
                && (!current.TryGetValue(pair.Key, out int have) || have < pair.Value));
            if (exceedsUnmetNeed && !better.Contains(record.partId))
                better.Add(record.partId);
        }
        return better;
    }

    /// <summary>The classes of owned cars, in owned order and each once, that have a better part waiting.</summary>
    public static List<int> PartBetterAll()
    {
        var classes = new List<int>();
        foreach (var car in DataMgr.data.cars)
        {
            if (car.Count == 0)
                continue;
            int bodyId = car[0].partId;
            int carClass = CarType(bodyId);
            if (!classes.Contains(carClass) && PartBetter(bodyId).Count > 0)
                classes.Add(carClass);
        }
        return classes;
    }

    /// <summary>Whether the refit garage is open; when not, and asked to, tells the player the level it opens at.</summary>
    public static bool IsOpenPackage(bool needShowTip) => IsOpen(GameModule.Rebuild, needShowTip);

    public static bool IsOpenShop(bool needShowTip) => IsOpen(GameModule.Shop, needShowTip);

    private static bool IsOpen(GameModule module, bool needShowTip)
    {
        bool open = GoToModule.CheckModuleIsUnlock(module);
        if (!open && needShowTip)
        {
            string tip = string.Format(CultureInfo.InvariantCulture, LanguageMgr.GetById("Common_7"),
                GoToModule.GetGameModuleUnlockTitleLv(module));
            UIHelp.Tip(tip, 300f, 400f, 1f);
        }
        return open;
    }
}
