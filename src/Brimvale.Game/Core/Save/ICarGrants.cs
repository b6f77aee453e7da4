using System.Numerics;

namespace Brimvale.Game.Core.Save;

/// <summary>What the record's keeper grants through the garage's stock: parts, and items of the car resource table.</summary>
public interface ICarGrants
{
    void AddPart(int partId, int count);

    /// <summary>A currency, a whole car or copies of a part, by the item's car resource id.</summary>
    void AddItem(int id, long count, Vector3 position);
}
