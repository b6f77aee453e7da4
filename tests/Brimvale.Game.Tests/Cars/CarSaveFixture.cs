using Brimvale.Game;
using Brimvale.Game.Tests.Startup;

namespace Brimvale.Game.Tests.Cars;

/// <summary>
/// A fresh save record for each test, privileges that grant nothing unless a test says otherwise, and
/// the collection's analytics events captured.
/// </summary>
public abstract class CarSaveFixture : IDisposable
{
    protected readonly Player player;
    protected readonly List<(string Name, string Json)> analytics;
    private readonly RecordingHost host = new();
    private readonly IDisposable hostInstalled;

    protected CarSaveFixture()
    {
        DataMgr.ResetForTests();
        DataMgr.data = new Player();
        player = DataMgr.data;
        Statistics.ResetForTests();
        Statistics.Init();
        GameEvent.onGetPart = null;
        GameEvent.onGetNewCar = null;
        TitlePrivilegesStandIn.valueOverride = _ => 0;
        hostInstalled = host.Install();
        analytics = host.events;
    }

    public void Dispose()
    {
        hostInstalled.Dispose();
        TitlePrivilegesStandIn.valueOverride = null;
        GameEvent.onGetPart = null;
        GameEvent.onGetNewCar = null;
        Statistics.ResetForTests();
        DataMgr.ResetForTests();
    }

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
