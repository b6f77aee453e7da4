namespace Brimvale.Game.Cars;

/// <summary>The six part types, which double as the six slots of a car.</summary>
public enum EnumPart
{
    body = 0,
    seet = 1,
    engine = 2,
    wheel = 3,
    tail = 4,
    color = 5,
}
