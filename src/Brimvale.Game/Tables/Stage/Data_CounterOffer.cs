/*
 * Builds the six bargain steps once, when the class is initialised, and exposes them read-only,
 * keyed by each row's own step number.
 */
using System.Collections.ObjectModel;

namespace Brimvale.Game.Tables.Stage;

/// <summary>The steps of the stage bargain, 0 to 5.</summary>
public static class Data_CounterOffer
{
    public static readonly IReadOnlyDictionary<int, Data_CounterOfferClass> data = Build();

    /// <summary>
    /// Compile-time constants, so Build can use them although it runs from the field initialiser
    /// above.
    /// </summary>
    private const string Green = "Assets/Resources/UITextures/UICommon/btn_lv";
    private const string Yellow = "Assets/Resources/UITextures/UICommon/btn_huangse";
    private const string DeepRed = "Assets/Resources/UITextures/UICommon/btn_shenhong";

    private static IReadOnlyDictionary<int, Data_CounterOfferClass> Build()
    {
        var rows = new OrderedDictionary<int, Data_CounterOfferClass>();
        void Add(Data_CounterOfferClass row) => rows.Add(row.Times, row);

        //     step price  odds  face  success lines  face  fail lines   retry  button
        Add(new(0, 90, 100, 1, [201, 202], 4, [213, 214], 0, Green));
        Add(new(1, 80, 100, 1, [203, 204], 4, [213, 214], 0, Green));
        Add(new(2, 60, 100, 2, [205, 206], 4, [213, 214], 40, Yellow));
        // Worked odds: a press at step 2 gets here 78 times in 100; of the 22 failures 60 percent,
        // about 13, are offered the retry.
        Add(new(3, 40, 78, 3, [207, 208], 4, [213, 214], 60, Yellow));
        Add(new(4, 20, 60, 4, [209, 210], 4, [213, 214], 80, DeepRed));
        Add(new(5, 1, 16, 5, [211, 212], 4, [213, 214], 100, DeepRed));

        return new ReadOnlyDictionary<int, Data_CounterOfferClass>(rows);
    }
}
