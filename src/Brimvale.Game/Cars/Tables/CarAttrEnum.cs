namespace Brimvale.Game.Cars.Tables;

/// <summary>Attribute ids. The car and part tables use Charm to Acceleration only.</summary>
public enum CarAttrEnum
{
    Charm = 0,
    Power = 1,
    Manipulated = 2,
    Acceleration = 3,
    Robustness = 4,
    LightingAbility = 5,
    StableValue = 6,
    Lift = 7,
}
