namespace Brimvale.Game.Core.Save;

public enum CurrencyType
{
    Money = 1,
    Diamond = 2,
    /// <summary>Experience; the currency operations ignore it.</summary>
    EXP = 3,
}

/// <summary>The kinds a cost can be paid in.</summary>
public enum ConditionType
{
    None = 0,
    Money = 1,
    Diamond = 2,
}

/// <summary>The values of the car resource table's ResType column.</summary>
public enum ItemType
{
    CurrencyItem = 1,
    CarItem = 2,
    PartItem = 3,
}
