namespace Brimvale.Game.Stages.Leap;

/// <summary>What the run writes into the leap HUD.</summary>
public sealed partial class DriveController
{
    public UIDriving? uiDriving;

    /// <summary>Last values handed to the HUD: fuel share, distance, speed along x.</summary>
    public float FuelShown { get; private set; }
    public int DistanceShown { get; private set; }
    public float SpeedShown { get; private set; }

    private void StartHud()
    {
        uiDriving = UIMgr.Get<UIDriving>();
        UpdateFuel(1f);
    }

    private void UpdateFuel(float share)
    {
        FuelShown = share;
        uiDriving?.UpdateProgress(share);
    }

    private void UpdateHud(int distance, float speed)
    {
        DistanceShown = distance;
        SpeedShown = speed;
        uiDriving?.UpdateDistance(distance, speed);
    }
}
