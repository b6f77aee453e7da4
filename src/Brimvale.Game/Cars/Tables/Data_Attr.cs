/*
 * Fills the attribute table once, in the static constructor; each row uses its id as key, as Res
 * and as the suffix of its name key, so id 3 gets "CarAttr_3".
 */
using System.Collections.ObjectModel;

namespace Brimvale.Game.Cars.Tables;

/// <summary>The eight attributes, keyed by attribute id.</summary>
public static class Data_Attr
{
    public static readonly IReadOnlyDictionary<int, Data_AttrClass> data;

    static Data_Attr()
    {
        var rows = new OrderedDictionary<int, Data_AttrClass>();
        // Add throws on a repeated id, which would make the first access to this type fail.
        void Add(int id, string desc) => rows.Add(id, new Data_AttrClass(id, "CarAttr_" + id, desc));

        Add(0, "魅力值决定了你的车辆能吸引多少目光");
        Add(1, "动力值决定了你的车跑的有多快");
        Add(2, "操控性强的汽车往往在转向时表现的更好");
        Add(3, "优秀的加速能力使你的汽车在赛场上占领先机");
        Add(4, "提升坚固性，让你的汽车如钢铁般坚硬");
        Add(5, "提升汽车的照明能力，在黑暗中也能轻松自如");
        Add(6, "防滑性强的汽车在冰面上也能急速飞驰");
        Add(7, "想让你的汽车飞起来吗");
        data = new ReadOnlyDictionary<int, Data_AttrClass>(rows);
    }
}
