
/*
 * Guards the part table Data_Part.data by rules that tie its rows together, backed by a few rows
 * checked in full. Ids are type * 1000 + block + n: types 2 to 6 are body, interior, engine, tire
 * and tail, block 0 is standard, 100 collection and 200 refit, and n from 1 to 29 is the car's
 * number. Paints stand apart as 7001 to 7015. The tests rebuild ids from this formula, so a change
 * to a standard row usually has to be carried over to its collection and refit rows. They only
 * read the table and need no player save.
 */
namespace Brimvale.Game.Tests.Cars;

public class PartTableTests
{
    /// <summary>
    /// Car numbers n, so 7 stands for car 1007. Six of the 29 cars have a tail, which leaves 23
    /// here.
    /// </summary>
    private static readonly int[] NoTailCars =
        Enumerable.Range(1, 29).Except(new[] { 7, 9, 12, 24, 28, 29 }).ToArray();

    /// <summary>
    /// Numbers of cars whose interior, engine, tire and tail rows give only a tenth for the class
    /// of their own body.
    /// </summary>
    private static readonly int[] MismatchedCars = { 6, 14, 15, 16, 18, 19, 25, 26, 28 };

    /// <summary>
    /// The first value serves as both the row key and the expected Res. The rest must stay in the
    /// order in which the test below collects the fields.
    /// </summary>
    public static TheoryData<object[]> SampleRows => new()
    {
        new object[] { 2001, 2001, "Part_2001", 0, 0, 100, 7009, 3.0f, 0, 1, new[] { 1f, 1f, 1f }, new[] { 0 }, new[] { 2 }, 0, new[] { 1 }, "PartDes_2001", 15 },
        new object[] { 2101, 2001, "Part_2101", 0, 0, 1000, 7015, 20.0f, 0, 1, new[] { 1f, 1f, 1f }, new[] { 0 }, new[] { 0 }, 4, new[] { 1 }, "PartDes_2101", 30 },
        new object[] { 2201, 2001, "Part_2001", 0, 0, 100, 7007, 3.0f, 0, 1, new[] { 1f, 1f, 1f }, new[] { 0 }, new[] { 5 }, 1, new[] { 4 }, "PartDes_2201", 30 },
        new object[] { 3109, 3001, "Part_2118", 1, 2, 11250, 0, 20.0f, 0, 1, new[] { 0.1f, 0.1f, 1f }, new[] { 0 }, new[] { 0 }, 4, new[] { 4 }, "PartDes_2101", 30 },
        new object[] { 6007, 6007, "Part_6007", 4, 0, 600, 0, 3.0f, 0, 1, new[] { 1f, 0.1f, 0.1f }, new[] { 3 }, new[] { 15 }, 0, new[] { 6 }, "PartDes_6007", 10 },
        new object[] { 6228, 6011, "Part_6028", 4, 2, 800, 0, 3.0f, 0, 1, new[] { 0.1f, 1f, 0.1f }, new[] { 3 }, new[] { 33 }, 2, new[] { 14 }, "PartDes_2201", 20 },
        new object[] { 7015, 7015, "Part_7015", 5, 0, 0, 0, 3.0f, 0, 1, new[] { 1f, 1f, 1f }, new[] { 0 }, new[] { 0 }, 4, new[] { 8 }, "PartDes_7015", 100 },
    };

    [Theory]
    [MemberData(nameof(SampleRows))]
    public void Sample_rows_match_in_every_field(object[] expected)
    {
        var row = Data_Part.data[(int)expected[0]];
        object[] actual =
        {
            row.Res, row.ResId, row.Desc, row.Type, row.CarType, row.Price, row.DefaultColor, row.DemagedCoef,
            row.DiscardCoef, row.CrushCoef, row.Less, row.Attr, row.AttrValue, row.Quality, row.Stage, row.desc,
            row.PriceDamage,
        };
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void Rows_enumerate_standard_then_paints_then_collection_then_refit()
    {
        // Keys are compared as a sequence, so moving a row fails the test even if its content is
        // unchanged. The count adds up as 5 x 29 = 145 standard parts, 15 paints and 2 x 145 = 290
        // others, 450 in all.
        var expected = new List<int>();
        for (int type = 2; type <= 6; type++)
            expected.AddRange(Enumerable.Range(type * 1000 + 1, 29));
        expected.AddRange(Enumerable.Range(7001, 15));
        foreach (int block in new[] { 100, 200 })
            for (int type = 2; type <= 6; type++)
                expected.AddRange(Enumerable.Range(type * 1000 + block + 1, 29));

        Assert.Equal(450, Data_Part.data.Count);
        Assert.Equal(expected, Data_Part.data.Keys);
        Assert.All(Data_Part.data, pair => Assert.Equal(pair.Key, pair.Value.Res));
    }

    [Fact]
    public void Blocks_of_one_type_and_car_share_model_class_attributes_and_factors()
    {
        for (int type = 2; type <= 6; type++)
        {
            for (int n = 1; n <= 29; n++)
            {
                var standard = Data_Part.data[type * 1000 + n];
                var collection = Data_Part.data[type * 1000 + 100 + n];
                var refit = Data_Part.data[type * 1000 + 200 + n];
                foreach (var other in new[] { collection, refit })
                {
                    Assert.Equal(standard.ResId, other.ResId);
                    Assert.Equal(standard.CarType, other.CarType);
                    Assert.Equal(standard.Attr, other.Attr);
                    Assert.Equal(standard.Less, other.Less);
                    Assert.Equal(standard.Type, other.Type);
                }
                Assert.Equal(standard.Stage, collection.Stage);
                // For body 2001 at price 100 this means 1000 for 2101 and 100 for 2201, while the
                // diamond prices are 15, 30 and 30.
                Assert.Equal(10 * standard.Price, collection.Price);
                Assert.Equal(standard.Price, refit.Price);
                Assert.Equal(new[] { 0 }, collection.AttrValue);
                // Collection parts of cars 25 to 29 have quality 0 instead of 4.
                Assert.Equal(n <= 24 ? 4 : 0, collection.Quality);
                Assert.Equal(2 * standard.PriceDamage, collection.PriceDamage);
                Assert.Equal(2 * standard.PriceDamage, refit.PriceDamage);
                // the refit part is about twice as strong
                int v = standard.AttrValue[0];
                // Both the exact double and one more are accepted: body 2001 gives 2 and its refit
                // 2201 gives 5.
                Assert.InRange(refit.AttrValue[0], 2 * v, 2 * v + 1);
                // every body of a car, whatever its block, names the same car through its model id
                if (type == 2)
                    Assert.Equal(1000 + n, refit.ResId - 1000);
            }
        }
    }

    [Fact]
    public void Every_model_id_is_a_row_of_the_same_type()
    {
        Assert.All(Data_Part.data.Values, row =>
        {
            // Tested before the indexer on the next line, so a missing model fails with both ids
            // in the message instead of a KeyNotFoundException.
            Assert.True(Data_Part.data.ContainsKey(row.ResId), $"model {row.ResId} of {row.Res}");
            Assert.Equal(row.Type, Data_Part.data[row.ResId].Type);
            Assert.True(Data_CarResource.data.ContainsKey(row.ResId), $"resource row {row.ResId}");
        });
    }

    [Fact]
    public void Less_factor_is_the_float_nearest_a_tenth_and_truncates_in_single_precision()
    {
        // 625 x 0.1 in single precision is just below 62.5 rounded down: 62, never 63
        Assert.Equal(62, (int)(625 * Data_Part.data[5009].Less[0]));
        // 15 x 0.1 and 20 x 0.1: one and two points
        Assert.Equal(1, (int)(15 * 0.1f));
        // The product rounds to exactly 2 in single precision, so the cut keeps both points. A
        // factor slightly below 0.1f would lose one.
        Assert.Equal(2, (int)(20 * 0.1f));

        // The comparison is exact, so a table value must be the same float as the literal 0.1f; a
        // close approximation fails.
        Assert.All(Data_Part.data.Values, row =>
            Assert.All(row.Less, f => Assert.True(f == 1f || f == 0.1f, $"{row.Res}: {f}")));
    }

    [Fact]
    public void Non_body_parts_of_mismatched_cars_count_a_tenth_in_their_own_car()
    {
        for (int n = 1; n <= 29; n++)
        {
            // CarType is also the index into Less, whose three factors stand for the three car
            // classes.
            int ownClass = Data_Part.data[2000 + n].CarType;
            Assert.Equal(new[] { 1f, 1f, 1f }, Data_Part.data[2000 + n].Less);
            for (int type = 3; type <= 6; type++)
            {
                float expected = MismatchedCars.Contains(n) ? 0.1f : 1f;
                Assert.Equal(expected, Data_Part.data[type * 1000 + n].Less[ownClass]);
                // Each of these parts suits exactly one class. For a mismatched car that is a
                // class other than its own.
                Assert.Equal(1, Data_Part.data[type * 1000 + n].Less.Count(f => f == 1f));
            }
        }
    }

    /// <summary>
    /// The rows exist although the cars have no tail, so ids built by the formula can still be
    /// looked up. The refit range test would accept 0 or 1 here; this one insists on 0.
    /// </summary>
    [Fact]
    public void Tail_rows_of_cars_without_a_tail_are_worth_nothing_in_every_block()
    {
        foreach (int n in NoTailCars)
            foreach (int block in new[] { 0, 100, 200 })
            {
                var row = Data_Part.data[6000 + block + n];
                Assert.Equal(0, row.Price);
                Assert.Equal(new[] { 0 }, row.AttrValue);
                Assert.Equal(0, row.PriceDamage);
            }
    }

    /// <summary>
    /// The trailing comments give the money price. The diamond price depends on the part type too:
    /// at 200, body 2027 costs 30 but tire 5016 only 5.
    /// </summary>
    [Theory]
    [InlineData(2001, 15)] // 100
    [InlineData(2010, 10)] // 50
    [InlineData(2005, 20)] // 125
    [InlineData(2008, 30)] // 175
    [InlineData(2027, 30)] // 200
    [InlineData(2026, 40)] // 250
    [InlineData(2020, 45)] // 275
    [InlineData(5016, 5)] // 200
    [InlineData(3010, 5)] // 400
    [InlineData(3005, 10)] // 500
    [InlineData(5009, 10)] // 625
    [InlineData(5018, 15)] // 875
    [InlineData(3021, 15)] // 1200
    [InlineData(3004, 20)] // 1350
    [InlineData(4022, 20)] // 1600
    [InlineData(4020, 25)] // 1650
    [InlineData(3026, 25)] // 2000
    [InlineData(3020, 30)] // 2200
    public void Diamond_price_of_a_standard_part_follows_its_money_price(int partId, int priceDamage)
    {
        Assert.Equal(priceDamage, Data_Part.data[partId].PriceDamage);
    }

    [Fact]
    public void Paints_carry_their_quality_and_stage_and_no_value()
    {
        int[] quality = { 1, 1, 1, 2, 2, 2, 3, 3, 3, 4, 4, 4, 4, 4, 4 };
        int[] stage = { 3, 3, 3, 3, 4, 4, 5, 6, 7, 7, 7, 8, 8, 8, 8 };
        for (int i = 0; i < 15; i++)
        {
            var paint = Data_Part.data[7001 + i];
            // The type number is the thousands digit less 2, so bodies are 0, tails 4 and paints
            // 5.
            Assert.Equal((int)EnumPart.color, paint.Type);
            Assert.Equal(7001 + i, paint.ResId);
            Assert.Equal(0, paint.Price);
            Assert.Equal(100, paint.PriceDamage);
            Assert.Equal(quality[i], paint.Quality);
            Assert.Equal(new[] { stage[i] }, paint.Stage);
        }
    }

    [Fact]
    public void Damaged_values_and_crusher_share_follow_the_block()
    {
        Assert.All(Data_Part.data.Values, row =>
        {
            Assert.Equal(0, row.DiscardCoef);
            Assert.Equal(1, row.CrushCoef);
            Assert.Single(row.Attr);
            Assert.Single(row.AttrValue);
            Assert.Single(row.Stage);
            // The hundreds digit tells the block: 3101 / 100 is 31, and 31 % 10 is 1, a collection
            // part. 3001 gives 0 and 3201 gives 2.
            bool collection = row.Res / 100 % 10 == 1 && row.Type != 5;
            Assert.Equal(collection ? 20f : 3f, row.DemagedCoef);
        });
        // a damaged collection part pays two hundred times the standard part
        Assert.Equal(200 * Data_Part.data[3001].Price, (int)(Data_Part.data[3101].DemagedCoef * Data_Part.data[3101].Price));
    }
}
