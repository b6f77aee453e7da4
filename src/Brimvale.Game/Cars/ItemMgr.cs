using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Game.Cars;

/// <summary>Grants an item by its car resource id: a currency, a whole car or copies of a part.</summary>
public static class ItemMgr
{
    public static void AddItem(int id, long count, Vector3 position)
    {
        if (!Data_CarResource.data.TryGetValue(id, out var row))
        {
            Log.Error("找不到道具id=" + id);
            return;
        }

        switch ((ItemType)row.ResType)
        {
            case ItemType.CarItem:
                DataCarMgr.AddCar(id);
                break;
            case ItemType.CurrencyItem:
                DataMgr.AddCurrency((CurrencyType)id, count, position);
                break;
            default:
                DataCarMgr.AddPart(id, unchecked((int)count));
                break;
        }
    }
}
