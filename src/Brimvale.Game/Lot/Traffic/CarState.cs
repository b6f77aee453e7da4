/*
 * Labels the phases a yard car's state machine moves through; CarTraffic counts GoInParking,
 * Parking and Washing as in a bay.
 */
namespace Brimvale.Game.Lot.Traffic;

/// <summary>The states of a yard car.</summary>
public enum CarState
{
    None = 0,
    GoToParking = 1,
    GoInParking = 2,
    Parking = 3,
    BackingCar = 4,
    BackingCar2 = 5,
    GoToWash = 6,
    Washing = 7,
    WashBackingCar = 8,
    WashBackingCar2 = 9,
    GoOutFromWashing = 10,
    GoOut = 11,
}
