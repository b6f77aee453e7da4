namespace Brimvale.Game.Garage;

/// <summary>The part-gift walker, standing in until the garage exists: no walker table, so no walk to time.</summary>
public static class GivePartStandIn
{
    public static void Init() => StandInCalls.Note("GivePart.Init");
}
