
/*
 * Pins the contents of the static car, level, resource, attribute and star tables, so that an
 * accidental edit to a row fails a test. The three classes read the Data_ tables directly, without
 * a save or fixture, and depend on no order of calls. Many checks rest on id arithmetic that ties
 * the tables together: car 1007 has body 2007, default parts numbered by the same offset, and five
 * level rows found through RowId. Adding a model therefore means updating the ranges and counts
 * here as well as the rows.
 */
namespace Brimvale.Game.Tests.Cars;

public class CarTableTests
{
    /// <summary>
    /// These six models carry a fifth default part from the 6000 range. The list drives the
    /// expected lengths in the test of tail models below.
    /// </summary>
    private static readonly int[] TailCars = { 1007, 1009, 1012, 1024, 1028, 1029 };

    [Fact]
    public void Holds_every_car_id_from_1001_to_1029_in_order()
    {
        // Comparing sequences checks order as well as content, so a row that is present but out of
        // place fails too.
        Assert.Equal(Enumerable.Range(1001, 29), Data_Car.data.Keys);
        Assert.All(Data_Car.data, pair => Assert.Equal(pair.Key, pair.Value.Res));
    }

    [Fact]
    public void Shared_values_are_the_same_in_every_row()
    {
        Assert.All(Data_Car.data.Values, car =>
        {
            Assert.Equal(2, car.ResourceType);
            Assert.Equal(3, car.StarMax);
            Assert.Equal(new[] { 100, 115, 130, 150 }, car.TugOfWarSpeedCoef);
            Assert.Equal(new[] { 1.3f, 1.6f, 2.0f }, car.StarEffect);
            Assert.Equal(new[] { 0, 0, 0, 1, 2, 3 }, car.RemoldLimitWithLv);
            Assert.Equal(5, car.rewards);
            // The two arrays must match in content and order, so a change to a model's default
            // parts has to be made in both columns.
            Assert.Equal(car.DefaultParts, car.StageCreate);
            // The text key counts from zero: car 1001 uses StarDes_0 and car 1029 uses StarDes_28.
            Assert.Equal(new[] { "StarDes_" + (car.Res - 1001) }, car.StarEffectDes);
            Assert.Equal(3, car.StarAttr.Length);
            // Attributes and thresholds are paired by position, so each star row needs as many
            // values as attributes. Row 0 holds one pair, row 1 two and row 2 three.
            Assert.Equal(car.StarAttr.Select(r => r.Length), car.StarValue.Select(r => r.Length));
            Assert.Equal(new[] { 1, 2, 3 }, car.StarAttr.Select(r => r.Length));
            Assert.Equal(car.Attr.Length, car.ValueMax.Length);
            Assert.All(car.ValueMax, v => Assert.Equal(100, v));
            // Entries 1 to 3 must agree while entry 0 is free to differ, as in car 1007 with 9,
            // 12, 12, 12.
            Assert.Equal(car.StarGotoLv[1], car.StarGotoLv[2]);
            Assert.Equal(car.StarGotoLv[1], car.StarGotoLv[3]);
            // One rotation goes with each packed part, so a tail model needs one entry more in
            // both arrays.
            Assert.Equal(car.Package.Length, car.Rotate.Length);
            Assert.Equal(3, car.SuggestPart.Length);
            // Ids that point into the part table are checked for existence, which catches a
            // mistyped id here and not at a later lookup.
            Assert.All(car.SuggestPart, id => Assert.True(Data_Part.data.ContainsKey(id)));
            Assert.All(car.DefaultParts.Concat(car.Package), id => Assert.True(Data_Part.data.ContainsKey(id)));
            // the body names the car, and its class is the car's class
            Assert.Equal(car.Res + 1000, car.DefaultParts[0]);
            // The class is stored twice, on the car and on its body part, and the two must be
            // changed together.
            Assert.Equal(car.Type, Data_Part.data[car.DefaultParts[0]].CarType);
            Assert.Equal(car.Saletime, car.Res <= 1003 ? 6 : 10);
        });
    }

    [Fact]
    public void Tail_models_differ_in_parts_attributes_and_puzzle()
    {
        foreach (var car in Data_Car.data.Values)
        {
            // The offset n links a model to its parts: car 1007 gives n = 7, hence 2007, 3007,
            // 4007, 5007 and, being a tail model, 6007.
            int n = car.Res - 1000;
            bool tail = TailCars.Contains(car.Res);
            int[] parts = { 2000 + n, 3000 + n, 4000 + n, 5000 + n };
            Assert.Equal(tail ? parts.Append(6000 + n) : parts, car.DefaultParts);
            Assert.Equal(tail ? new[] { 1, 2, 3, 4 } : new[] { 1, 2, 3 }, car.Parts);
            Assert.Equal(tail ? new[] { 0, 1, 2, 3 } : new[] { 0, 1, 2 }, car.Attr);
            // The package repeats the 5000 part four times and puts the body after the 3000 and
            // 4000 parts, so its order differs from DefaultParts. That makes 7 entries, or 8 with
            // a tail.
            int[] package = { 5000 + n, 5000 + n, 5000 + n, 5000 + n, 3000 + n, 4000 + n, 2000 + n };
            Assert.Equal(tail ? package.Append(6000 + n) : package, car.Package);
        }
    }

    [Fact]
    public void Classes_vip_models_and_book_listing()
    {
        // The three counts add up to 29, the whole table, so no model can fall into another class
        // unnoticed.
        var byClass = Data_Car.data.Values.GroupBy(c => c.Type).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(12, byClass[(int)CarTypeEnum.AClass]);
        Assert.Equal(9, byClass[(int)CarTypeEnum.BClass]);
        Assert.Equal(8, byClass[(int)CarTypeEnum.CClass]);
        Assert.Equal(new[] { 1004, 1008, 1020, 1021, 1026, 1028 }, Data_Car.data.Values.Where(c => c.isVip).Select(c => c.Res));
        Assert.Equal(new[] { 1010, 1014, 1016, 1019, 1025 }, Data_Car.data.Values.Where(c => c.Use == 0).Select(c => c.Res));
        Assert.Equal(new[] { 1006, 1009, 1012, 1013, 1024 },
            Data_Car.data.Values.Where(c => c.StagePaint.Length == 5).Select(c => c.Res));
    }

    [Fact]
    public void Star_rows_are_kept_as_written_even_where_later_stars_ask_less()
    {
        var car1001 = Data_Car.data[1001];
        // Read together with the next line, row 1 asks 40 of attribute 1 and 25 of attribute 2.
        Assert.Equal(new[] { new[] { 1 }, new[] { 1, 2 }, new[] { 1, 2, 0 } }, car1001.StarAttr);
        Assert.Equal(new[] { new[] { 40 }, new[] { 40, 25 }, new[] { 40, 25, 40 } }, car1001.StarValue);

        var car1009 = Data_Car.data[1009];
        // The attributes of this row are not in ascending order. Sorting them without moving the
        // thresholds would attach the 60 meant for attribute 0 to attribute 2.
        Assert.Equal(new[] { 2, 1, 0 }, car1009.StarAttr[2]);
        Assert.Equal(new[] { 45, 45, 60 }, car1009.StarValue[2]);
        Assert.Equal(new[] { 70 }, Data_Car.data[1029].StarValue[0]);
        Assert.Equal(new[] { 75, 55 }, Data_Car.data[1029].StarValue[1]);
    }

    [Fact]
    public void Layout_and_hints_of_sample_models()
    {
        var car = Data_Car.data[1007];
        // There are eight rotations because car 1007 is a tail model with eight packed parts.
        Assert.Equal(new[] { 3, 3, 0, 2, 3, 3, 3, 0 }, car.Rotate);
        Assert.Equal(new[] { 3211, 4211, 5211 }, car.SuggestPart);
        Assert.Equal(new[] { 12, 12, 12 }, car.SuggestPartLevel);
        Assert.Equal(new[] { 1006, 1008, 1008, 1008 }, car.StarGotoLvCar);
        Assert.Equal(new[] { 9, 12, 12, 12 }, car.StarGotoLv);
        // Floats are compared without a tolerance, which works as long as the table holds the same
        // single-precision literal.
        Assert.Equal(2.0f, car.ModelSize);
        Assert.Equal(2.34f, Data_Car.data[1008].ModelSize);
        Assert.Equal(new[] { 3112, 4112, 5113 }, Data_Car.data[1014].SuggestPart);
    }
}

public class CarLevelTableTests
{
    [Fact]
    public void Has_five_levels_per_model_with_ids_from_the_car_and_level()
    {
        // 29 models with five levels each give 145 rows.
        Assert.Equal(145, Data_CarGradeLevel.data.Count);
        Assert.Equal(Enumerable.Range(1, 145), Data_CarGradeLevel.data.Keys);
        Assert.All(Data_CarGradeLevel.data, pair =>
        {
            var row = pair.Value;
            Assert.Equal(pair.Key, row.ID);
            // Ids run through the levels of one car before the next begins: car 1003 at level 2 is
            // (1003 - 1001) * 5 + 2 = 12. A gap in the car ids or a sixth level would break this
            // formula for the rows that follow.
            Assert.Equal((row.CarId - 1001) * 5 + row.CarOrderLv, row.ID);
            Assert.InRange(row.CarOrderLv, 1, 5);
            // One step brings 1 experience and a level needs 1, so with these rows each paid step
            // is a full level.
            Assert.Equal(1, row.LvExp);
            Assert.Equal(1, row.EachLvExp);
            // With a single grade and no diamond price, the shipped rows never call for a
            // breakthrough; CarLevelTests installs its own rows to reach that code.
            Assert.Equal(0, row.CarGrade);
            Assert.Equal(0, row.UpGradeDiamond);
            Assert.Equal(row.CarOrderLv, row.EachCostPartNum);
            Assert.Equal(new[] { 0, 1, 2, 3 }, row.Attr);
            Assert.Equal(new[] { 0, 0, 0, 0 }, row.AttrValue);
        });
    }

    /// <summary>
    /// The bonuses follow no common formula: some models climb evenly, some jump at level 3, and
    /// 1012 and 1020 give nothing, so sample models are written out in full.
    /// </summary>
    [Theory]
    [InlineData(1001, new[] { 200, 400, 600, 800, 1000 })]
    [InlineData(1003, new[] { 200, 400, 600, 800, 1000 })]
    [InlineData(1009, new[] { 400, 900, 1300, 1800, 2200 })]
    [InlineData(1010, new[] { 200, 500, 700, 1000, 1200 })]
    [InlineData(1016, new[] { 300, 600, 900, 1200, 1500 })]
    [InlineData(1015, new[] { 300, 700, 1000, 1400, 1700 })]
    [InlineData(1012, new[] { 0, 0, 0, 0, 0 })]
    [InlineData(1020, new[] { 0, 0, 0, 0, 0 })]
    [InlineData(1023, new[] { 400, 800, 1200, 1600, 2000 })]
    [InlineData(1022, new[] { 500, 1100, 1600, 2200, 2700 })]
    [InlineData(1024, new[] { 500, 1000, 1500, 2000, 2500 })]
    [InlineData(1025, new[] { 1000, 2000, 13000, 15000, 17000 })]
    [InlineData(1029, new[] { 1000, 2000, 13000, 15000, 17000 })]
    public void Level_bonus_by_model(int carId, int[] addPrice)
    {
        // RowId turns car and level into a key; for car 1003 the five keys are 11 to 15.
        var rows = Enumerable.Range(1, 5).Select(lv => Data_CarGradeLevel.data[Data_CarGradeLevel.RowId(carId, lv)]);
        // Checking the car id first tells a wrong key apart from a wrong bonus, since several
        // models share the same figures.
        Assert.All(rows, row => Assert.Equal(carId, row.CarId));
        Assert.Equal(addPrice, rows.Select(row => row.AddPrice));
    }

    [Fact]
    public void First_and_last_rows()
    {
        var first = Data_CarGradeLevel.data[1];
        Assert.Equal((1001, 1, 1, 200), (first.CarId, first.CarOrderLv, first.EachCostPartNum, first.AddPrice));
        var last = Data_CarGradeLevel.data[145];
        Assert.Equal((1029, 5, 17000), (last.CarId, last.CarOrderLv, last.AddPrice));
    }
}

public class ResourceAndAttributeTableTests
{
    [Fact]
    public void Resource_rows_come_in_kind_order()
    {
        // The list is built in the order the table must enumerate, and its parts add up to 5 + 29
        // + 29 + 8 + 5 + 9 + 1 + 12 + 15 + 7 = 120.
        var expected = new List<int>();
        expected.AddRange(Enumerable.Range(1, 5));
        expected.AddRange(Enumerable.Range(1001, 29));
        expected.AddRange(Enumerable.Range(2001, 29));
        expected.AddRange(Enumerable.Range(3001, 8));
        expected.AddRange(Enumerable.Range(4001, 5));
        expected.AddRange(Enumerable.Range(5001, 9));
        // This id stands outside the run of 5001 to 5009 but must be placed directly after it.
        expected.Add(5209);
        expected.AddRange(Enumerable.Range(6001, 12));
        expected.AddRange(Enumerable.Range(7001, 15));
        // Only seven models have a broken shell, numbered by the car's offset, so code that wants
        // a shell cannot assume a row for each car.
        expected.AddRange(new[] { 8001, 8003, 8004, 8006, 8008, 8009, 8012 });

        Assert.Equal(120, Data_CarResource.data.Count);
        Assert.Equal(expected, Data_CarResource.data.Keys);
        Assert.All(Data_CarResource.data, pair => Assert.Equal(pair.Key, pair.Value.Res));
    }

    /// <summary>
    /// The cases show where columns change meaning by kind. Type 2 rows have a description but no
    /// prefab, type 4 rows hold a hex colour in Shadow where others have a path, and 5209 reuses
    /// the prefab and sprite of 5009. Shell 8001 takes its prefab name from body 2001 but its
    /// sprite from car 1001.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "Common_94", "", "Assets/Resources/UITextures/UICommon/money", "Assets/Resources/UITextures/Shadow/Shadow_1")]
    [InlineData(2, 1, "Common_95", "", "Assets/UnResources/UISprites/Common1/coin", "Assets/Resources/UITextures/Shadow/Shadow_1")]
    [InlineData(3, 1, "Common_96", "", "Assets/Resources/UITextures/UICommon/EXP", "Assets/Resources/UITextures/Shadow/Shadow_1")]
    [InlineData(1017, 2, "Part_1017", "", "Assets/Resources/UITextures/Car/Car_1017", "Assets/Resources/UITextures/Shadow/Shadow_1")]
    [InlineData(2029, 3, "", "Prefab/Car/2029", "Assets/Resources/UITextures/Car/Car_2029", "Assets/Resources/UITextures/Shadow/Shadow_1")]
    [InlineData(3008, 3, "", "Prefab/Car/3008", "Assets/Resources/UITextures/Car/Car_3008", "Assets/Resources/UITextures/Shadow/Shadow_1001")]
    [InlineData(4005, 3, "", "Prefab/Car/4005", "Assets/Resources/UITextures/Car/Car_4005", "Assets/Resources/UITextures/Shadow/Shadow_1002")]
    [InlineData(5209, 3, "", "Prefab/Car/5009", "Assets/Resources/UITextures/Car/Car_5009", "Assets/Resources/UITextures/Shadow/Shadow_1003")]
    [InlineData(6009, 3, "", "Prefab/Car/6009", "Assets/Resources/UITextures/Car/Car_6009", "Assets/Resources/UITextures/Shadow/Shadow_1004")]
    [InlineData(7005, 4, "", "Prefab/Car/7005", "Assets/Resources/UITextures/Car/Car_7005", "FFD640")]
    [InlineData(7015, 4, "", "Prefab/Car/7015", "Assets/Resources/UITextures/Car/Car_7015", "806C23")]
    [InlineData(8001, 5, "", "Prefab/BrokenCar/BrokenCar2001", "Assets/Resources/UITextures/Car/Car_1001", "Assets/Resources/UITextures/Shadow/Shadow_1")]
    [InlineData(8012, 5, "", "Prefab/BrokenCar/BrokenCar2012", "Assets/Resources/UITextures/Car/Car_1012", "Assets/Resources/UITextures/Shadow/Shadow_1")]
    public void Resource_rows_by_kind(int id, int type, string desc, string prefab, string sprite, string shadow)
    {
        var row = Data_CarResource.data[id];
        Assert.Equal((type, desc, prefab, sprite, shadow), (row.ResType, row.Desc, row.Prefab, row.Sprites, row.Shadow));
    }

    [Fact]
    public void Attribute_rows_name_their_text_keys()
    {
        Assert.Equal(Enumerable.Range(0, 8), Data_Attr.data.Keys);
        Assert.All(Data_Attr.data, pair => Assert.Equal("CarAttr_" + pair.Key, pair.Value.Name));
        // The lookup goes through the enum, so renumbering CarAttrEnum without moving the rows
        // fails here.
        Assert.Equal("操控性强的汽车往往在转向时表现的更好", Data_Attr.data[(int)CarAttrEnum.Manipulated].Desc);
    }

    [Fact]
    public void Star_columns_hold_five_entries()
    {
        // This table is stored as parallel columns and not as keyed rows: index i across the
        // arrays makes up one entry, so the columns must keep equal length and order.
        Assert.Equal(new[] { 2001, 2002, 2003, 2004, 2005 }, Data_CarStar.Res);
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, Data_CarStar.Star);
        // Conditions stay as plain text and are compared as whole strings, with no parsing.
        Assert.All(Data_CarStar.StarCondType, s => Assert.Equal("1,2,3", s));
        Assert.All(Data_CarStar.StarCondNum, s => Assert.Equal("100200300", s));
        Assert.All(Data_CarStar.StarCoef, s => Assert.Equal("80120100", s));
    }
}
