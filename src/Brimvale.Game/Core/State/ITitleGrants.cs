namespace Brimvale.Game.Core.State;

/// <summary>What a title level grants, as the car price and the workshop's paint drop read it.</summary>
public interface ITitleGrants
{
    /// <summary>A car's price with the level's sale-price raise and then its income multiple added.</summary>
    long AddCarPricePrivileges(long price);

    /// <summary>The paints the level unlocks; { -1 } for none.</summary>
    IReadOnlyList<int> UnlockColor(int titleLevel);

    /// <summary>The weights of the level's paint draw, over the first entries of <see cref="UnlockColor"/>.</summary>
    IReadOnlyList<int> Rate(int titleLevel);
}
