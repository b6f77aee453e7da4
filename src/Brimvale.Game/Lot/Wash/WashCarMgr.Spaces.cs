using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Game.Lot.Wash;

/// <summary>The wash spaces' use by the yard cars, and the objects of the station.</summary>
public static partial class WashCarMgr
{
    /// <summary>A car sets off for the space.</summary>
    public static void GoToWashCarSpace(string spaceID, int carID) => goToDic.Add(spaceID, carID);

    /// <summary>A car no longer heads for the space nor washes there.</summary>
    public static void LeaveWashCarSpace(string spaceID, int carID)
    {
        if (!goToDic.Remove(spaceID, carID))
            Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "LeaveWashCarSpace cannot find {0},{1} ", spaceID, carID));
    }

    /// <summary>The cars now heading for the space or washing there.</summary>
    public static int CarsGoingTo(string spaceID) => goToDic.Count(spaceID);

    public static bool CanUseWashCarSpace(string spaceID) => GetSpaceBySpaceID(spaceID) is { isUsing: false };

    public static void StartUseWashCar(string spaceID, int carID)
    {
        var space = GetSpaceBySpaceID(spaceID);
        if (space == null)
        {
            Log.Error("UseWashCarSpace cannot find " + spaceID);
            return;
        }
        space.SetUse(true, carID);
    }

    public static void StopUseWashCar(string spaceID)
    {
        var space = GetSpaceBySpaceID(spaceID);
        if (space == null)
        {
            Log.Error("StopWashCarSpace cannot find " + spaceID);
            return;
        }
        space.SetUse(false, 0);
    }

    public static WashCarSpace? GetSpaceBySpaceID(string spaceID) => _area?.spaceDic.GetValueOrDefault(spaceID);

    /// <summary>Redraws the space at its level now, with the build or upgrade animation.</summary>
    public static void UpdateSpaceModel(string spaceID) =>
        GetSpaceBySpaceID(spaceID)?.UpdateView(GetWashSpaceLevel(spaceID), true);

    /// <summary>A copy of a station template under a parent at a world point, unrotated, drawn with the lot.</summary>
    internal static GameObject? Spawn(string path, Transform parent, Vector3 position)
    {
        var template = IResources.Load<GameObject>(path);
        if (template == null)
        {
            Log.Error("Wash template not found: " + path);
            return null;
        }
        var go = GameObject.Instantiate(template, parent);
        go.Transform.Position = position;
        go.Transform.Rotation = Quaternion.Identity;
        LotLayer.Apply(go);
        return go;
    }
}
