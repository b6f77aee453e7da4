/*
 * Names a buyer's states; `UpdateInQueue` acts only in `WaitInQueue` and `WalkInQueue`.
 */
namespace Brimvale.Game.Lot.Traffic;

/// <summary>The states of a buyer.</summary>
public enum CustomerState
{
    None = 0,
    Idle = 1,
    GoToParking = 2,
    WaitInQueue = 3,
    WalkInQueue = 4,
    Trade = 5,
    GoTakeCar = 6,
    QueueFullThinking = 7,
    GoOut = 8,
    GoOutByCar = 9,
}
