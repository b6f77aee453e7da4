/*
 * Checks the lookups in Checking that turn an id into a model, car, name, texture or colour, with
 * the answers given when nothing matches, such as -1, a "Null:" name or white. The constructor
 * sets the language to English, because some tests compare literal texts, and collects error
 * messages from the log. Tests then assert either that a failed lookup was reported or that
 * loading stayed silent. xUnit creates a new instance per test, so the error list starts empty
 * each time.
 */
using Brimvale.Engine;

namespace Brimvale.Game.Tests.Cars;

public class LookupTests : CarSaveFixture, IDisposable
{
    private readonly List<string> errors = new();

    public LookupTests()
    {
        LanguageMgr.type = LanguageType.English;
        Log.Message += OnLog;
    }

    private void OnLog(LogLevel level, string text)
    {
        if (level == LogLevel.Error) errors.Add(text);
    }

    /// <summary>
    /// Hides the base method instead of overriding it. Because the class lists IDisposable again,
    /// xUnit's call through the interface lands here, so the base clean-up runs only through the
    /// explicit call below.
    /// </summary>
    public new void Dispose()
    {
        Log.Message -= OnLog;
        base.Dispose();
    }

    [Theory]
    [InlineData(2101, 2001)] // a collection body carries its standard model
    [InlineData(3005, 3001)] // car 1005's interior is the 3001 model
    [InlineData(7003, 7003)]
    [InlineData(1001, -1)]   // a car id is no part
    public void PartIdReal_gives_the_model_id(int partId, int model) => Assert.Equal(model, Checking.PartIdReal(partId));

    [Theory]
    [InlineData(1001, 2001)]
    [InlineData(1029, 2029)]
    [InlineData(2005, 2005)] // not a car id: taken as a body already
    public void GetBodyId_passes_anything_that_is_not_a_car_id(int carId, int bodyId) => Assert.Equal(bodyId, Checking.GetBodyId(carId));

    [Theory]
    [InlineData(4001, 1001)]
    [InlineData(6007, 1007)]
    [InlineData(4201, -1)] // refit parts are nobody's default
    public void CarReal_finds_the_first_car_with_the_part_as_default(int partId, int carId) => Assert.Equal(carId, Checking.CarReal(partId));

    [Fact]
    public void PartType_reads_the_model_row_and_answers_minus_one_for_an_unknown_part()
    {
        Assert.Equal((int)EnumPart.seet, Checking.PartType(3105));
        Assert.Equal(-1, Checking.PartType(9999));
        // The message names -1, not 9999: the id reported is the model id that PartIdReal gives
        // for something that is no part.
        Assert.Contains("没有零件:-1", errors);
    }

    [Theory]
    [InlineData(2001, "Part_2001")]
    [InlineData(1001, "Part_1001")] // not a part: the resource row names the car
    [InlineData(9999, "Null:9999")]
    [InlineData(8001, "Null:8001")] // a shell row without a name
    public void PartName_falls_back_to_the_resource_row_then_to_Null(int id, string expectedKey)
    {
        // Keys go through LanguageMgr so that the test does not depend on the wording, while a
        // "Null:" result is compared as it stands.
        string expected = expectedKey.StartsWith("Null:", StringComparison.Ordinal) ? expectedKey : LanguageMgr.GetById(expectedKey);
        Assert.Equal(expected, Checking.PartName(id));
    }

    [Theory]
    [InlineData(0, "Body")]
    [InlineData(1, "Seet")]
    [InlineData(3, "Wheel")]
    [InlineData(4, "Body/Tail")]
    [InlineData(5, "")]
    public void PartNameScene_names_the_node_in_the_car_model(int type, string node) => Assert.Equal(node, Checking.PartNameScene(type));

    /// <summary>
    /// Only 1 and 2 add a suffix in these cases; 3 falls back to the path of index 0.
    /// </summary>
    [Theory]
    [InlineData(0, "Model/Car/Textures/Tex_PublicDust")]
    [InlineData(1, "Model/Car/Textures/Tex_PublicDust01")]
    [InlineData(2, "Model/Car/Textures/Tex_PublicDust02")]
    [InlineData(3, "Model/Car/Textures/Tex_PublicDust")]
    public void TextureDust_paths(int index, string path) => Assert.Equal(path, Checking.TextureDustPath(index));

    [Fact]
    public void Every_part_model_wears_one_clean_and_one_damaged_texture()
    {
        // The textures hold the same grain for every model; a copy per kind would only take memory twice over.
        var clean = Checking.TextureNormal(2001);
        var damaged = Checking.TextureDamage(2001);
        Assert.NotNull(clean);
        Assert.NotNull(damaged);
        Assert.NotSame(clean, damaged);
        // Assert.Same compares references, so an equal texture loaded a second time for another
        // part would fail. The list mixes part types and includes a refit part, 3203.
        foreach (int part in new[] { 3001, 4001, 5001, 3203 })
        {
            Assert.Same(clean, Checking.TextureNormal(part));
            Assert.Same(damaged, Checking.TextureDamage(part));
            Assert.Same(clean, Checking.MatNormal(part)!.MainTexture);
            Assert.Same(damaged, Checking.MatDamage(part)!.MainTexture);
        }
        Assert.Same(clean, Checking.TextureNormalPartType((int)EnumPart.engine));
        Assert.Same(damaged, Checking.TextureDamagePartType((int)EnumPart.engine));
        Assert.Empty(errors);
    }

    [Fact]
    public void CarIndex_of_a_car_not_owned_is_minus_one_and_a_refit_through_it_leaves_the_first_car_alone()
    {
        Own(1001);
        Own(1002);
        // The index is the position in player.cars, in the order the cars were added: body 2002
        // belongs to the second car.
        Assert.Equal(1, Checking.CarIndex(2002));

        int index = Checking.CarIndex(2003);
        Assert.Equal(-1, index);
        Assert.Contains("null: 2003", errors);

        Give((3203, 1));
        // The -1 is passed on deliberately. The call must neither touch slot 1 of the first car
        // nor use up the copy of 3203.
        DataCarMgr.ChangePart(index, (int)EnumPart.seet, player.parts.First(p => p.partId == 3203));
        Assert.Equal(3001, player.cars[0][1].partId);
        Assert.Equal(1, Count(3203));
    }

    [Fact]
    public void Owned_and_held_default_parts()
    {
        Assert.Null(Checking.GetCarByCarID(1001));
        Own(1001);
        // Slots run body, interior, engine, tire, tail, paint; -1 marks the tail this car does not
        // have.
        Assert.Equal(new[] { 2001, 3001, 4001, 5001, -1, 7009 }, Checking.GetCarByCarID(1001));

        Give((2002, 1), (4002, 1), (5002, 1));
        DataCarMgr.CostCarPartNum(5002, 1);
        // 3002 was never given and 5002 is down to zero copies, so both are left out.
        Assert.Equal(new[] { 2002, 4002 }, Checking.GetPartsByCarID(1002));
    }

    [Fact]
    public void Colours_come_from_the_paint_rows()
    {
        // Car 1001's body wears paint 7009, whose colour is 430235.
        Assert.Equal(EasyCode.HexToColor("430235"), Checking.DefaultColor(2001));
        Assert.Equal(EasyCode.HexToColor("FFD640"), Checking.PartColor(7005));
        Assert.Equal(new Color(0.71f, 0.23f, 1f, 1f), Checking.PartQualityColor(2207)); // car 1007's refit body is of quality 2
        Assert.Equal(Color.White, Checking.PartQualityColor(9999));
    }

    [Fact]
    public void Texts_of_attributes_classes_and_part_types()
    {
        Assert.Equal("Manipulated", Checking.AttrName(2));
        Assert.Equal(LanguageMgr.GetById("CarType_1"), Checking.CarTypeName(1));
        Assert.Equal("Frame", Checking.PartTypeNameById(2107));
        // For the same nameless row PartName gives "Null:8001", while this lookup gives an empty
        // string.
        Assert.Equal("", Checking.GetResName(8001));
    }
}
