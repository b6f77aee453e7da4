namespace Brimvale.Game.Lot;

/// <summary>The parking configuration, standing in until the lot exists: there are no parking tables to build it from.</summary>
public static class ParkingConfigHelperStandIn
{
    public static void InitConfig() => StandInCalls.Note("ParkingConfigHelper.InitConfig");
}
