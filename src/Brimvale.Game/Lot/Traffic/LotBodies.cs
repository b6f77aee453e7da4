namespace Brimvale.Game.Lot.Traffic;

/// <summary>
/// The room the lot's bodies take up, and who keeps clear of whom among the walkers. Of two walkers in each other's
/// way the one with the higher number gives way: sales managers on their rounds before the investor before buyers.
/// The walkers pass through the yard cars: buyers queue in the aisles and step up to the car they bought. The cars
/// keep their distance by their own rules (<see cref="CarTraffic"/>).
/// </summary>
public static class LotBodies
{
    public const int WalkerGroup = 1;

    public const int SalesManager = 10;
    public const int Investor = 20;
    public const int Buyer = 30;

    /// <summary>A yard car's footprint at its lot size, with a little to spare round its body (about 4.2 by 1.8).</summary>
    public const float CarRadius = 0.95f, CarLength = 4.4f;

    /// <summary>A walker's footprint: about the width of the shoulders.</summary>
    public const float WalkerRadius = 0.3f;

    /// <summary>A walker may sidestep round someone standing in its way.</summary>
    public const float WalkerSteerLimit = 90f;
}
