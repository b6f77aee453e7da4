namespace Brimvale.Game.Cars.Tables;

/// <summary>The car class. Every part's <c>Less</c> factor is indexed by it.</summary>
public enum CarTypeEnum
{
    AClass = 0,
    BClass = 1,
    CClass = 2,
}
