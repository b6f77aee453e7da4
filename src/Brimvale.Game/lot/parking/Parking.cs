using Brimvale.Engine;

namespace Brimvale.Game.Lot;

/// <summary>
/// One space of an open line, bought or not: its id, whether it is bought, whether its model is owned, and the
/// refreshes the lot asks of it. Kept for the whole process under the lot root.
/// </summary>
public class Parking : Mono
{
    public int parkID { get; private set; }
    /// <summary>The space is bought.</summary>
    public bool isOpen { get; private set; }
    /// <summary>The space's car model is owned.</summary>
    public bool isUnlockCar { get; private set; }
    public bool isVipParking { get; private set; }
    /// <summary>The line id of the sales manager serving the space; 0 while none does.</summary>
    public int SellerID { get; set; }
    /// <summary>Whether the upgrade arrow is showing.</summary>
    public bool IsArrowShown { get; private set; }

    public void Init(int id)
    {
        parkID = id;
        isOpen = ParkingMgr.IsParkingOpen(id);
        isVipParking = id % 4 == 0;
        RefeshStars();
        RefreshStatus();
        RefreshLevel();
        UpdateLanguage();
    }

    public virtual void RefeshStars() { }

    public virtual void RefreshStatus() => isUnlockCar = isOpen && ParkingMgr.IsParkingCarOpen(parkID);

    public virtual void RefreshLevel() { }

    public virtual void ArrowShow() => IsArrowShown = true;

    public virtual void ArrowHide() => IsArrowShown = false;

    /// <summary>A car is arriving: the arrow lifts over it.</summary>
    public virtual void ArrowRise() { }

    /// <summary>The sold car is leaving: the arrow sinks to the ground.</summary>
    public virtual void ArrowFall() { }
}
