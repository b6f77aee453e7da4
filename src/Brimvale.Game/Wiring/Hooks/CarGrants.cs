/*
 * Passes core's part grants to DataCarMgr and its item grants to ItemMgr, keeping no state itself.
 */
using System.Numerics;

namespace Brimvale.Game.Wiring.Hooks;

/// <summary>The garage's stock behind core's grants.</summary>
public sealed class CarGrants : ICarGrants
{
    public void AddPart(int partId, int count) => DataCarMgr.AddPart(partId, count);

    public void AddItem(int id, long count, Vector3 position) => ItemMgr.AddItem(id, count, position);
}
