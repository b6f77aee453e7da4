/*
 * Builds a one-entry table wrapped read-only; the row's values are positional, so they must keep
 * the constructor's order, in which 120 is TugOfWarInterval and 60 TugOfWarDuration.
 */
using System.Collections.ObjectModel;

namespace Brimvale.Game.Lot.Tables;

/// <summary>The VIP investor's one row of settings, key 0.</summary>
public static class Data_VipCustomer
{
    public static readonly IReadOnlyDictionary<int, Data_VipCustomerClass> data = new ReadOnlyDictionary<int, Data_VipCustomerClass>(
        new Dictionary<int, Data_VipCustomerClass>
        {
            [0] = new(0, 120, 60, 3, [40, 30, 20], 5, 10, [6, 1], 10, 1, [501502503], 0.7f,
                [570, 571], [580, 581], [590, 591], [595, 596], 26),
        });
}
