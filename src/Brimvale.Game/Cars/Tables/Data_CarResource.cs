/*
 * Generates the table that maps a resource id to its icon, 3D template, name key and silhouette.
 * The static constructor calls Build once; it writes the currencies out by hand and derives the
 * other groups' paths from their ids, in loops over id ranges or over the PaintColors and
 * BrokenShells arrays. Rows are stored through the local Add, which throws if two groups claim the
 * same id.
 */
using System.Collections.ObjectModel;

namespace Brimvale.Game.Cars.Tables;

/// <summary>
/// Resource id to assets and name: currencies 1-5, cars 1001-1029, part models, paints 7001-7015 and
/// broken-car shells. Parts reach it through their model id.
/// </summary>
public static class Data_CarResource
{
    public static readonly IReadOnlyDictionary<int, Data_CarResourceClass> data;

    static Data_CarResource()
    {
        data = Build();
    }

    private const int Currency = 1;
    private const int Car = 2;
    private const int PartModel = 3;
    private const int Paint = 4;
    private const int BrokenShell = 5;

    private const string CarIcons = "Assets/Resources/UITextures/Car/Car_";
    private const string Shadows = "Assets/Resources/UITextures/Shadow/Shadow_";
    private const string CarPrefabs = "Prefab/Car/";
    private const string CoinIcon = "Assets/Resources/UITextures/UICommon/money";

    private static readonly string[] PaintColors =
    {
        "000000", "CACACA", "6F6F6F", "175934", "FFD640", "780101", "246684", "733900",
        "430235", "820064", "3F1F0F", "52031A", "643D68", "4B4B4B", "806C23",
    };

    private static readonly int[] BrokenShells = { 8001, 8003, 8004, 8006, 8008, 8009, 8012 };

    private static IReadOnlyDictionary<int, Data_CarResourceClass> Build()
    {
        var rows = new OrderedDictionary<int, Data_CarResourceClass>();
        void Add(int id, int type, string desc, string prefab, string sprite, string shadow) =>
            rows.Add(id, new Data_CarResourceClass(id, type, desc, prefab, sprite, shadow));

        string currencyShadow = Shadows + "1";
        Add(1, Currency, "Common_94", "", CoinIcon, currencyShadow);
        Add(2, Currency, "Common_95", "", "Assets/UnResources/UISprites/Common1/coin", currencyShadow);
        Add(3, Currency, "Common_96", "", "Assets/Resources/UITextures/UICommon/EXP", currencyShadow);
        Add(4, Currency, "Common_97", "", CoinIcon, currencyShadow);
        Add(5, Currency, "Common_98", "", CoinIcon, currencyShadow);

        for (int id = 1001; id <= 1029; id++)
            Add(id, Car, "Part_" + id, "", CarIcons + id, Shadows + "1");

        void AddModels(int first, int last, string shadow)
        {
            for (int id = first; id <= last; id++)
                Add(id, PartModel, "", CarPrefabs + id, CarIcons + id, shadow);
        }

        // Both bounds are inclusive, and these ranges must cover the model ids used by Data_Part,
        // whose interiors, for example, run from 3001 to 3008. A new model there needs its range
        // extended here.
        AddModels(2001, 2029, Shadows + "1");
        AddModels(3001, 3008, Shadows + "1001");
        AddModels(4001, 4005, Shadows + "1002");
        AddModels(5001, 5009, Shadows + "1003");
        // A second tire entry on the 5009 model; no part row names it.
        Add(5209, PartModel, "", CarPrefabs + "5009", CarIcons + "5009", Shadows + "1003");
        AddModels(6001, 6012, Shadows + "1004");

        for (int i = 0; i < PaintColors.Length; i++)
        {
            // Position in PaintColors decides the id: index 3, "175934", becomes paint 7004.
            // Inserting a colour in the middle would shift all later paints, so append instead.
            int id = 7001 + i;
            Add(id, Paint, "", CarPrefabs + id, CarIcons + id, PaintColors[i]);
        }

        foreach (int id in BrokenShells)
        {
            // Two digits are kept because they complete four-digit names: 8001 gives "01", hence
            // BrokenCar2001 and the icon of car 1001.
            string nn = (id % 100).ToString("D2");
            Add(id, BrokenShell, "", "Prefab/BrokenCar/BrokenCar20" + nn, CarIcons + "10" + nn, Shadows + "1");
        }

        return new ReadOnlyDictionary<int, Data_CarResourceClass>(rows);
    }
}
