using System.Collections.ObjectModel;
using System.Numerics;

namespace Brimvale.Game.Tables.Stage;

/// <summary>The dents of the broken-car repairs, keyed by fix point id (1 to 20, no 13), grouped by car
/// in ascending id order.</summary>
public static class Data_GenBrokenCar
{
    public static readonly IReadOnlyDictionary<int, Data_GenBrokenCarClass> data = Build();

    private static IReadOnlyDictionary<int, Data_GenBrokenCarClass> Build()
    {
        var rows = new OrderedDictionary<int, Data_GenBrokenCarClass>();
        void Add(Data_GenBrokenCarClass row) => rows.Add(row.ID, row);

        //        id  car   reference point      probe start          probe end            sunk   mirror turn Y      colour
        Add(Point(1, 1001, V(-0.1f, 1.1f, 2.2f), V(-0.1f, 1.7f, 2.2f), V(-0.1f, 0.5f, 2.2f), false, false, 336.2737f, [255, 0, 0, 255]));
        Add(Point(2, 1001, V(-1.2f, 1f, 1.3f), V(-1.8f, 1f, 1.3f), V(-0.6f, 1f, 1.3f), true, true, 36.96455f, [255, 0, 0, 255]));
        Add(Point(3, 1001, V(0.2f, 1.9f, -1.4f), V(0.2f, 2.5f, -1.4f), V(0.2f, 1.3f, -1.4f), true, false, 153.1422f, [255, 0, 0, 255]));
        Add(Point(4, 1003, V(-0.1f, 0.9f, 2.5f), V(-0.1f, 1.5f, 2.5f), V(-0.1f, 0.3f, 2.5f), true, false, 358.3977f, [65, 105, 225, 255]));
        Add(Point(5, 1003, V(-0.8f, 1.1f, -2f), V(-0.8f, 1.7f, -2f), V(-0.8f, 0.5f, -2f), true, false, 151.9934f, [65, 105, 225, 255]));
        Add(Point(6, 1003, V(0.6f, 1.4f, 0f), V(0.6f, 0.8f, 0f), V(0.6f, 2f, 0f), true, true, 285.8719f, [65, 105, 225, 255]));
        Add(Point(7, 1004, V(-0.6f, 1.1f, 2f), V(-0.6f, 1.7f, 2f), V(-0.6f, 0.5f, 2f), true, false, 346.5725f, [255, 0, 0, 255]));
        Add(Point(8, 1004, V(-0.6f, 1.6f, -0.2f), V(-0.6f, 2.2f, -0.2f), V(-0.6f, 1f, -0.2f), true, false, 102.1894f, [255, 0, 0, 255]));
        Add(Point(9, 1006, V(-0.5f, 0.8f, 2.7f), V(-0.5f, 1.4f, 2.7f), V(-0.5f, 0.2f, 2.7f), true, false, 336.2737f, [65, 105, 225, 255]));
        Add(Point(10, 1006, V(-0.6f, 1.5f, -0.5f), V(-0.6f, 2.1f, -0.5f), V(-0.6f, 0.9f, -0.5f), true, false, 54.20045f, [65, 105, 225, 255]));
        Add(Point(11, 1006, V(0.7f, 1.1f, -2.3f), V(0.7f, 1.7f, -2.3f), V(0.7f, 0.5f, -2.3f), true, false, 199.7652f, [65, 105, 225, 255]));
        Add(Point(12, 1008, V(-0.7f, 1.2f, 2.1f), V(-0.7f, 1.8f, 2.1f), V(-0.7f, 0.6f, 2.1f), true, false, 336.2737f, [255, 0, 0, 0]));
        Add(Point(14, 1008, V(0.4f, 1.8f, -1f), V(0.4f, 2.4f, -1f), V(0.4f, 1.2f, -1f), true, false, 163.7005f, [255, 255, 255, 255]));
        Add(Point(15, 1009, V(-0.3f, 0.8f, 2.5f), V(-0.3f, 1.4f, 2.5f), V(-0.3f, 0.2f, 2.5f), true, false, 336.2737f, [255, 255, 255, 255]));
        Add(Point(16, 1009, V(-0.4f, 1.5f, 0.2f), V(-0.4f, 2.1f, 0.2f), V(-0.4f, 0.9f, 0.2f), true, false, 54.20045f, [255, 255, 255, 255]));
        Add(Point(17, 1009, V(0.7f, 1.2f, -1.7f), V(0.7f, 1.8f, -1.7f), V(0.7f, 0.6f, -1.7f), true, false, 199.7652f, [255, 255, 255, 255]));
        Add(Point(18, 1012, V(-0.1f, 1f, 2.4f), V(-0.1f, 1.6f, 2.4f), V(-0.1f, 0.4f, 2.4f), true, false, 336.2737f, [255, 255, 255, 255]));
        Add(Point(19, 1012, V(-0.2f, 1.5f, 0.2f), V(-0.2f, 2.1f, 0.2f), V(-0.2f, 0.9f, 0.2f), true, false, 54.20045f, [255, 255, 255, 255]));
        Add(Point(20, 1012, V(0.8f, 1.3f, -1.4f), V(0.8f, 1.9f, -1.4f), V(0.8f, 0.7f, -1.4f), true, false, 199.7652f, [255, 255, 255, 255]));

        return new ReadOnlyDictionary<int, Data_GenBrokenCarClass>(rows);
    }

    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    // Every dent of a car carries the same car-wide values, and they follow from the car index c alone:
    // shell 8000 + c, the standard seat, engine and wheel alone and in pairs as rewards, and the
    // request line "brokenCar" + car model id. Camera offset, reward thresholds and line time are fixed.
    private static Data_GenBrokenCarClass Point(int id, int carId, Vector3 originalPoint, Vector3 rayStart,
        Vector3 rayEnd, bool startIsSunk, bool isMirrorDrag, float carRotateY, int[] brokenColor)
    {
        int c = carId - 1000;
        int seat = 3000 + c, engine = 4000 + c, wheel = 5000 + c;
        return new Data_GenBrokenCarClass(id, carId, originalPoint, rayStart, rayEnd, startIsSunk, isMirrorDrag,
            impactScale: 1f, cameraPos: new Vector3(-7f, 4f, 11f), carRotateY, ResId: 8000 + c,
            RewardGroups: [[seat], [engine], [wheel], [seat, engine], [seat, wheel], [engine, wheel]],
            RewardGroupRate: [10, 20, 30, 40, 50, 60], brokenColor, LanguageId: "brokenCar" + carId, LanguageTime: 2f);
    }
}
