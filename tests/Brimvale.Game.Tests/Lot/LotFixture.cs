using Brimvale.Engine;
using Brimvale.Engine.UI;
using Brimvale.Game.Tests.Startup;

namespace Brimvale.Game.Tests.Lot;

/// <summary>
/// The real boot, on a new game or on a save prepared beforehand, with the floating tips recorded and helpers to
/// own cars, read what a panel shows and have the host report a watched advertisement.
/// </summary>
public abstract class LotFixture : BootFixture
{
    protected readonly List<string> tips = new();

    protected LotFixture() => UIHelp.Shown += tips.Add;

    protected LotFixture(int screenWidth, int screenHeight) : base(screenWidth, screenHeight) => UIHelp.Shown += tips.Add;

    public override void Dispose()
    {
        UIHelp.Shown -= tips.Add;
        base.Dispose();
    }

    /// <summary>The local time minus the fixture's offset, in UTC Unix seconds.</summary>
    protected static long UnixSeconds(DateTime local) =>
        (long)(local - LocalOffset - new DateTime(1970, 1, 1)).TotalSeconds;

    /// <summary>
    /// Writes a save, as an earlier session would have left it: a new record changed by <paramref name="edit"/>,
    /// left at <paramref name="lastPlayLocal"/> and last written at <paramref name="lastSaveLocal"/> (the same
    /// moment unless given).
    /// </summary>
    protected void PrepareSave(DateTime lastPlayLocal, Action<Player> edit, DateTime? lastSaveLocal = null)
    {
        var record = new Player();
        DataMgr.data = record;
        edit(record);
        DataMgr.data = null!;
        // Set last: owning a car in the edit writes a save, which records its own exit time.
        record.exitTime = lastPlayLocal;
        record.TheLastGameTimestamp = UnixSeconds(lastSaveLocal ?? lastPlayLocal);
        SaveRecordText.Put(store, SaveKeys.PlayerData, SaveJson.Serialize(record));
    }

    /// <summary>Stops the buyer and yard-car spawners and takes away the buyers already walking, so a test's own walkers are alone.</summary>
    protected static void QuietLot()
    {
        CustomerMgr.StopBornCustomer();
        CarMgr.StopBornCar();
        foreach (var buyer in CustomerMgr.GetAllCustomers().Values.ToList())
        {
            ParkingMgr.RemoveGoToParkingCustomer(buyer.targetParkingID, buyer.id);
            CustomerMgr.DestoryCustomer(buyer.id);
        }
    }

    /// <summary>Gives the player the whole car, as a reward does.</summary>
    protected static void Own(int carId) => DataCarMgr.AddCar(carId);

    protected static string TextAt(string uiPath) => At(uiPath).GetComponent<Text>()!.Content;

    protected static bool IsOpen(string panel) => UIMgr.CheckUIIsOpen(panel);

    /// <summary>The host says the advertisement on screen was watched to the end.</summary>
    protected void AdWatched()
    {
        hostActivity.Send("RewardSuccess");
        Frames(2);
    }
}
