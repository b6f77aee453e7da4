using Brimvale.Game.Tests.Startup;
using Brimvale.Game.Tests.Support;

namespace Brimvale.Game.Tests.Cars;

/// <summary>
/// A fresh save record for each test, privileges that grant nothing unless a test says otherwise, and
/// the collection's analytics events captured.
/// </summary>
public abstract class CarSaveFixture : GameTestHost
{
    protected readonly Player player;
    protected readonly List<(string Name, string Json)> analytics;
    private readonly RecordingHost adsHost = new();
    private readonly IDisposable adsHostInstalled;

    protected CarSaveFixture() : base(1f / 60f)
    {
        DataMgr.data = new Player();
        player = DataMgr.data;
        Statistics.Init();
        adsHostInstalled = adsHost.Install();
        analytics = adsHost.events;
    }

    public override void Dispose()
    {
        adsHostInstalled.Dispose();
        base.Dispose();
    }

    /// <summary>A price the car rows give, as a player at title level 1 sells for it: +3 % income, cut in single precision.</summary>
    protected static long AtTitle1(long rowPrice) => (long)(float)(1.03f * (float)rowPrice);

    protected void Give(params (int PartId, int Number)[] parts)
    {
        foreach (var (id, number) in parts)
            DataCarMgr.AddPart(id, number);
    }

    /// <summary>Owns a car from its default parts, collected first so the assembly takes copies as in the garage.</summary>
    protected List<PartInfo> Own(int carId)
    {
        var defaults = Data_Car.data[carId].DefaultParts;
        foreach (int id in defaults)
            DataCarMgr.AddPart(id, 1);
        var parts = DataCarMgr.IdToInfo(defaults);
        DataCarMgr.AddCar(parts);
        return parts;
    }

    protected int Count(int partId) => DataCarMgr.GetOwnPartCount(partId);
}
