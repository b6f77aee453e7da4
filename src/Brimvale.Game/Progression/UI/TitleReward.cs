namespace Brimvale.Game.Progression.UI;

/// <summary>What a title reward icon shows.</summary>
public enum TitleReward
{
    StageUnlock = 0,
    ParkingUnlock = 1,
    ItemGrant = 2,
    FunctionUnlock = 3,
}
