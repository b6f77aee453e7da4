/*
 * Expands one compact line per car model into a full Data_CarClass row and serves the rows through
 * a read-only dictionary. The static constructor calls Build, which passes each entry of Lines to
 * Row; Row derives part ids and slot lists from the car id and tail flag, and has ParseStars and
 * ParseInts unpack the text columns. This runs once, before the first read of data, so a malformed
 * line surfaces there as a TypeInitializationException. Afterwards all readers share the same
 * rows.
 */
using System.Collections.ObjectModel;
using System.Globalization;

namespace Brimvale.Game.Cars.Tables;

/// <summary>The 29 car models, keyed by car id 1001 to 1029.</summary>
/// <remarks>
/// One line per model holds what differs between models; the columns every model shares and the lists
/// that follow from the car id (default parts, assembly pieces, refit slots) are filled in by
/// <see cref="Row"/>.
/// </remarks>
public static class Data_Car
{
    public static readonly IReadOnlyDictionary<int, Data_CarClass> data;

    static Data_Car()
    {
        // Build reads Lines and LongPaintStages, declared further down. Static field initializers
        // run before this constructor's body, so both are filled by now; calling Build from an
        // initializer on data itself would run it while they are still null.
        data = Build();
    }

    private const int A = (int)CarTypeEnum.AClass;
    private const int B = (int)CarTypeEnum.BClass;
    private const int C = (int)CarTypeEnum.CClass;

    /// <summary>Models whose paint stages run to 4 instead of 3; the column is read by nothing.</summary>
    private static readonly HashSet<int> LongPaintStages = new() { 1006, 1009, 1012, 1013, 1024 };

    /// <summary>
    /// Stars are written as "attribute:least value" pairs, one star row per "|" piece. Rotations list the
    /// assembly pieces in tray order: four tires, interior, engine, body, then the tail where there is one.
    /// </summary>
    private readonly record struct CarLine(
        int Id, int Class, bool Vip, int Use, bool Tail, string Stars, int Saletime, float ModelSize,
        int PartsStage, int BetterPartsStage, string Rotate,
        int SuggestInterior, int SuggestEngine, int SuggestTire, int SuggestStage,
        int GotoCar0, int GotoCar1, int GotoCar2, int GotoCar3);

    // id, class, VIP, book, tail, stars, sale time, model size, parts stage, better-parts stage, rotations,
    // suggested interior, engine, tire, their stage, then the four go-to cars.
    private static readonly CarLine[] Lines =
    {
        new(1001, A, false, 1, false, "1:40 | 1:40 2:25 | 1:40 2:25 0:40", 6, 1.8f, 0, 3, "0 0 1 3 0 1 0", 3221, 4221, 5221, 3, 1001, 1004, 1004, 1004),
        new(1002, B, false, 1, false, "0:25 | 0:25 1:50 | 0:25 1:50 2:50", 6, 2.16f, 1, 4, "0 0 0 1 3 1 0", 3205, 4205, 5205, 4, 1002, 1005, 1005, 1005),
        new(1003, C, false, 1, false, "2:30 | 2:30 0:50 | 2:30 0:50 1:30", 6, 2.0f, 2, 5, "0 0 3 3 0 1 3", 3209, 4209, 5209, 5, 1003, 1005, 1005, 1005),
        new(1004, A, true, 1, false, "0:80 | 0:80 2:40 | 0:80 2:40 1:60", 10, 2.1f, 14, 16, "0 2 0 2 0 1 0", 3227, 4227, 5227, 16, 1004, 1006, 1006, 1006),
        new(1005, B, false, 1, false, "1:50 | 1:50 2:40 | 1:50 2:40 0:40", 10, 2.0f, 4, 7, "0 1 3 2 1 1 3", 3208, 4208, 5208, 7, 1005, 1007, 1007, 1007),
        new(1006, A, false, 1, false, "2:40 | 2:40 1:70 | 2:40 1:70 0:30", 10, 2.0f, 6, 9, "2 0 1 1 3 2 0", 3207, 4207, 5207, 9, 1005, 1008, 1008, 1008),
        new(1007, A, false, 1, true, "1:50 | 1:50 0:70 | 1:50 0:70 2:50", 10, 2.0f, 9, 12, "3 3 0 2 3 3 3 0", 3211, 4211, 5211, 12, 1006, 1008, 1008, 1008),
        new(1008, B, true, 1, false, "0:40 | 0:60 2:40 | 0:60 2:40 1:40", 10, 2.34f, 7, 10, "0 0 3 3 3 0 0", 3215, 4215, 5215, 10, 1007, 1010, 1010, 1010),
        new(1009, C, false, 1, true, "2:45 | 2:45 1:60 | 2:45 1:45 0:60", 10, 2.0f, 5, 8, "0 0 0 3 1 0 0 0", 3223, 4223, 5223, 8, 1008, 1010, 1010, 1010),
        new(1010, A, false, 0, false, "1:45 | 1:45 2:60 | 1:45 2:45 0:60", 10, 2.0f, 20, 21, "0 1 2 0 2 3 3", 3112, 4112, 5112, 21, 1008, 1009, 1009, 1009),
        new(1011, A, false, 1, false, "2:50 | 2:50 0:50 | 2:50 0:50 1:70", 10, 2.16f, 12, 14, "0 0 3 1 2 1 0", 3204, 4204, 5204, 14, 1009, 1010, 1010, 1010),
        new(1012, C, false, 1, true, "0:100 | 0:100 1:75 | 0:100 1:75 2:75", 10, 2.16f, 18, 21, "0 1 2 2 3 2 3 0", 3220, 4220, 5220, 21, 1010, 1010, 1010, 1010),
        new(1013, C, false, 1, false, "1:60 | 1:60 2:50 | 1:60 2:50 0:90", 10, 2.0f, 13, 15, "0 0 0 3 1 0 0", 3229, 4229, 5229, 15, 1001, 1004, 1007, 1010),
        new(1014, A, false, 0, false, "1:60 | 1:60 2:50 | 1:60 2:50 0:90", 10, 2.0f, 20, 21, "0 1 2 0 2 3 3", 3112, 4112, 5113, 21, 1001, 1004, 1007, 1010),
        new(1015, B, false, 1, false, "2:40 | 2:40 1:50 | 2:40 1:50 0:75", 10, 2.0f, 10, 12, "1 0 0 3 2 1 0", 3218, 4218, 5218, 12, 1001, 1004, 1007, 1010),
        new(1016, B, false, 0, false, "1:50 | 1:50 0:75 | 1:50 0:75 2:40", 10, 2.0f, 20, 21, "3 3 0 2 3 3 3", 3112, 4112, 5115, 21, 1001, 1004, 1007, 1010),
        new(1017, B, false, 1, false, "0:75 | 0:75 2:40 | 0:75 2:40 1:50", 10, 2.0f, 20, 21, "0 0 3 3 3 0 0", 3217, 4217, 5217, 21, 1001, 1004, 1007, 1010),
        new(1018, B, false, 1, false, "1:80 | 1:80 2:60 | 1:80 2:60 0:60", 10, 2.0f, 12, 15, "0 0 1 3 0 1 0", 3222, 4222, 5222, 15, 1001, 1004, 1007, 1010),
        new(1019, A, false, 0, false, "1:80 | 1:80 2:60 | 1:80 2:60 0:60", 10, 2.0f, 20, 21, "0 0 1 3 0 1 0", 3112, 4112, 5118, 21, 1001, 1004, 1007, 1010),
        new(1020, C, true, 1, false, "1:80 | 1:80 2:60 | 1:80 2:60 0:60", 10, 2.0f, 21, 21, "0 0 1 3 0 1 0", 3220, 4220, 5220, 21, 1001, 1004, 1007, 1010),
        new(1021, A, true, 1, false, "1:50 | 1:50 2:25 | 1:50 2:25 0:50", 10, 2.0f, 3, 6, "0 0 1 3 0 1 0", 3206, 4206, 5206, 6, 1001, 1004, 1007, 1010),
        new(1022, B, false, 1, false, "1:60 | 1:60 2:60 | 1:60 2:60 0:80", 10, 2.2f, 15, 17, "0 0 1 3 0 1 0", 3226, 4226, 5226, 17, 1001, 1004, 1007, 1010),
        new(1023, C, false, 1, false, "1:60 | 1:60 2:45 | 1:60 2:45 0:45", 10, 2.2f, 8, 11, "0 0 1 3 0 1 0", 3228, 4228, 5228, 11, 1001, 1004, 1007, 1010),
        new(1024, A, false, 1, true, "1:15 | 1:15 2:10 | 1:15 2:10 0:20", 10, 2.0f, 19, 21, "0 1 2 2 3 2 3 0", 3224, 4224, 5224, 21, 1001, 1004, 1007, 1010),
        new(1025, A, false, 0, false, "1:15 | 1:15 2:10 | 1:15 2:10 0:20", 10, 2.0f, 20, 21, "0 0 1 3 0 1 0", 3112, 4112, 5122, 21, 1001, 1004, 1007, 1010),
        new(1026, B, true, 1, false, "1:90 | 1:90 2:60 | 1:90 2:60 0:60", 10, 2.0f, 17, 20, "0 0 1 3 0 1 0", 3217, 4217, 5217, 20, 1001, 1004, 1007, 1010),
        new(1027, A, false, 1, false, "1:60 | 1:60 2:60 | 1:60 2:60 0:90", 10, 2.2f, 16, 19, "0 0 1 3 0 1 0", 3224, 4224, 5224, 19, 1001, 1004, 1007, 1010),
        new(1028, C, true, 1, true, "1:70 | 1:70 2:50 | 1:70 2:50 0:50", 10, 2.0f, 11, 13, "0 1 2 2 3 2 3 0", 3213, 4213, 5213, 13, 1001, 1004, 1007, 1010),
        new(1029, C, false, 1, true, "1:70 | 1:75 2:55 | 1:75 2:55 0:90", 10, 2.2f, 15, 18, "0 1 2 2 3 2 3 0", 3212, 4212, 5212, 18, 1001, 1004, 1007, 1010),
    };

    /// <summary>
    /// Rows keep the order of Lines. Add throws on a repeated id instead of overwriting, so a
    /// copied line needs its own id.
    /// </summary>
    private static IReadOnlyDictionary<int, Data_CarClass> Build()
    {
        var rows = new OrderedDictionary<int, Data_CarClass>();
        foreach (var line in Lines)
            rows.Add(line.Id, Row(line));
        return new ReadOnlyDictionary<int, Data_CarClass>(rows);
    }

    /// <summary>
    /// Joins the line's own columns with those that follow from its id and tail flag. Each array is
    /// created anew for each row, so no two models share one.
    /// </summary>
    private static Data_CarClass Row(CarLine line)
    {
        // The car id's last digits number its standard parts: 1007 gives n = 7, hence 2007, 3007,
        // 4007, 5007 and 6007. Data_Part builds the same ids as (type + 2) * 1000 + number. These
        // are part ids, not model ids: part 3007 uses model 3003.
        int n = line.Id - 1000;
        int body = 2000 + n, interior = 3000 + n, engine = 4000 + n, tire = 5000 + n, tail = 6000 + n;

        // Index i holds part type i, body first, unlike the tray order below. The tail id is
        // computed for every model but used only with the flag set.
        int[] defaultParts = line.Tail
            ? new[] { body, interior, engine, tire, tail }
            : new[] { body, interior, engine, tire };
        // The one tire id appears four times, once per wheel piece. Rotate runs parallel to this
        // list, so its text needs 7 numbers without a tail and 8 with one; change it together with
        // the Tail flag.
        int[] package = line.Tail
            ? new[] { tire, tire, tire, tire, interior, engine, body, tail }
            : new[] { tire, tire, tire, tire, interior, engine, body };
        int[] refitTypes = line.Tail ? new[] { 1, 2, 3, 4 } : new[] { 1, 2, 3 };
        // Refit type t pairs with attribute t - 1, as in Data_Part.AttributeOf: interior 1 gives
        // Charm 0, tail 4 gives Acceleration 3. Without a tail there is no Acceleration entry, and
        // ValueMax shortens with this list.
        int[] attributes = line.Tail ? new[] { 0, 1, 2, 3 } : new[] { 0, 1, 2 };

        ParseStars(line.Stars, out int[][] starAttr, out int[][] starValue);

        // StarMax is fixed at 3, so a line needs three star pieces, matching the three StarEffect
        // factors. StarGotoLv repeats the better-parts stage after the first entry: 1001 gives 0,
        // 3, 3, 3. StageCreate is a clone, so changing it leaves DefaultParts alone. StarDes
        // numbering starts at 0 for car 1001.
        return new Data_CarClass(
            Res: line.Id,
            Type: line.Class,
            ResourceType: 2,
            StagePaint: LongPaintStages.Contains(line.Id) ? new[] { 0, 1, 2, 3, 4 } : new[] { 0, 1, 2, 3 },
            StageCreate: (int[])defaultParts.Clone(),
            DefaultParts: defaultParts,
            isVip: line.Vip,
            Package: package,
            Rotate: ParseInts(line.Rotate),
            StarAttr: starAttr,
            StarValue: starValue,
            StarMax: 3,
            TugOfWarSpeedCoef: new[] { 100, 115, 130, 150 },
            StarEffect: new[] { 1.3f, 1.6f, 2.0f },
            StarEffectDes: new[] { "StarDes_" + (line.Id - 1001) },
            Parts: refitTypes,
            Use: line.Use,
            Attr: attributes,
            ValueMax: attributes.Select(_ => 100).ToArray(),
            StarGotoLv: new[] { line.PartsStage, line.BetterPartsStage, line.BetterPartsStage, line.BetterPartsStage },
            StarGotoLvCar: new[] { line.GotoCar0, line.GotoCar1, line.GotoCar2, line.GotoCar3 },
            ModelSize: line.ModelSize,
            Saletime: line.Saletime,
            SuggestPart: new[] { line.SuggestInterior, line.SuggestEngine, line.SuggestTire },
            SuggestPartLevel: new[] { line.SuggestStage, line.SuggestStage, line.SuggestStage },
            RemoldLimitWithLv: new[] { 0, 0, 0, 1, 2, 3 },
            rewards: 5);
    }

    /// <summary>
    /// Produces two jagged arrays of the same shape, where attrs[s][j] and values[s][j] come from
    /// one pair: "1:40 | 1:40 2:25" gives attributes {1}, {1, 2} and values {40}, {40, 25}. Each
    /// piece states its whole list, as nothing carries over between stars: 1009 asks 60 of
    /// attribute 1 for star 2 but 45 for star 3.
    /// </summary>
    private static void ParseStars(string text, out int[][] attrs, out int[][] values)
    {
        string[] stars = text.Split('|', StringSplitOptions.TrimEntries);
        attrs = new int[stars.Length][];
        values = new int[stars.Length][];
        for (int s = 0; s < stars.Length; s++)
        {
            string[] pairs = stars[s].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            attrs[s] = new int[pairs.Length];
            values[s] = new int[pairs.Length];
            for (int j = 0; j < pairs.Length; j++)
            {
                // The text was already cut at spaces, so none may stand beside the colon: "1: 40"
                // would arrive as "1:" and "40", and parsing the missing value would throw.
                string[] pair = pairs[j].Split(':');
                attrs[s][j] = int.Parse(pair[0], CultureInfo.InvariantCulture);
                values[s][j] = int.Parse(pair[1], CultureInfo.InvariantCulture);
            }
        }
    }

    /// <summary>
    /// Doubled spaces are harmless because empty entries are dropped, but anything that isn't an
    /// integer throws. "0 0 1 3 0 1 0" becomes seven quarter-turn counts.
    /// </summary>
    private static int[] ParseInts(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(t => int.Parse(t, CultureInfo.InvariantCulture))
            .ToArray();
}
