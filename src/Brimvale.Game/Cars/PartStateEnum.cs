namespace Brimvale.Game.Cars;

/// <summary>What appraisal at a stage made of a part; stored in saves as a plain integer.</summary>
public enum PartStateEnum
{
    Intact = 0,
    Damaged = 1,
    Scrapped = 2,
}
