namespace Brimvale.Game.Core.Save.Records;

/// <summary>
/// The saved level record of one owned car, kept in the save under the car id in decimal.
/// Its public fields are written in declaration order, so their order is part of the save format.
/// </summary>
public class CarGradeLvData
{
    public int carID;

    /// <summary>The grade of the car's level-1 row.</summary>
    public int nowGrade;

    /// <summary>Current level, starting at 1.</summary>
    public int nowLv;

    /// <summary>Experience gathered at the current level.</summary>
    public int nowLvExp;
}
