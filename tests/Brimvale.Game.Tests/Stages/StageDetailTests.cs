/*
 * Opens the stage detail panel on a prepared save and compares its cells, picture, stars and texts
 * with the data tables. A test first sets up parts, cars, money or a bargain, then calls Open,
 * since the panel is checked as it was filled at opening. The later tests press the entry button
 * and follow it into the workshop or the bargain panel.
 */
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Tests.Stages;

/// <summary>The stage detail panel: the car cells, the picture's progress, stars, price and the entry button.</summary>
public sealed class StageDetailTests : WorkshopFixture
{
    private const string Root = PathUI.UIStageInfo + "/" + UIStageInfoPaths.Frame + "/";

    public StageDetailTests()
    {
        UIStageHelper.Init();
        // Clears the parts of the starting save, so the collected share begins at nothing and a
        // test owns exactly what it adds.
        DataMgr.data.parts.Clear();
    }

    private UIStageInfo Open(int stage)
    {
        // The panel takes its stage from this static field, so it has to be set before the panel
        // opens.
        UIStageInfo.stageId = stage;
        UIMgr.Open(PathUI.UIStageInfo);
        Frames(2);
        return UIMgr.Get<UIStageInfo>()!;
    }

    private static string TextAt(string path) => At(Root + path).GetComponent<Text>()!.Content;

    private static int FirstCar(int stage) => Data_Stage.data[stage].CarShow[0];

    private static int[] Parts(int car) => Data_Car.data[car].DefaultParts;

    /// <summary>
    /// Lists the visible stars in order. A star without a material of its own counts as lit, one
    /// with a material as unlit.
    /// </summary>
    private static List<bool> LitStars(UIStageInfo panel) =>
        panel.stars.Where(s => s.GameObject.ActiveSelf).Select(s => s.Material == null).ToList();

    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    public void The_car_cells_follow_the_cars_the_stage_shows(int stage)
    {
        var show = Data_Stage.data[stage].CarShow;
        var panel = Open(stage);
        // Cells beyond the stage's cars are hidden and not removed, so the whole row is checked.
        for (int i = 0; i < panel.gridCarNode_Class!.ChildCount; i++)
            Assert.Equal(i < show.Length, panel.gridCarNode_Class.GetChild(i).GameObject.ActiveSelf);
        Assert.Equal(Checking.PartName(show[0]), TextAt("gridCarNode_Class/car0/carName"));
        // Stage ids start at 0 and the shown number at 1, so stage 12 reads "13." before its name.
        Assert.Equal($"{stage + 1}.{LanguageMgr.GetById(Data_Stage.data[stage].NameId.ToString())}", TextAt("#/stageName"));
        Assert.Equal(UnitUtils.ConvertMoneyFormat(Data_Stage.data[stage].CostNumber), TextAt("enter/enterCoin"));

        // A stage with a single car has nothing to switch to. Otherwise one tap selects the second
        // car, moves the selection mark under its cell and refills the part cells.
        if (show.Length < 2) return;
        Tap(PathUI.UIStageInfo + "/" + UIStageInfoPaths.btn);
        Assert.Equal(1, panel.selectCarId);
        Assert.Equal(panel.gridCarNode_Class.GetChild(1), panel.selectIma!.Transform.Parent);
        Assert.Equal(Parts(show[1]), panel.itemsParts.Where(c => c.gameObject.ActiveSelf).Select(c => c.partId));
    }

    [Fact]
    public void A_car_never_collected_shows_an_empty_picture_one_lit_star_and_no_price()
    {
        var panel = Open(0);
        Assert.Equal("???", TextAt("#/saleNumber"));
        Assert.Equal(0f, panel.carReal!.FillAmount);
        Assert.False(panel.carProgress!.GameObject.ActiveSelf);
        // Four stars are shown and the first is lit even with no car owned.
        Assert.Equal(new[] { true, false, false, false }, LitStars(panel));
        Assert.Equal(Parts(FirstCar(0)), panel.itemsParts.Where(c => c.gameObject.ActiveSelf).Select(c => c.partId));
    }

    [Fact]
    public void Three_of_four_parts_fill_the_picture_to_three_quarters_and_place_the_marker()
    {
        var parts = Parts(FirstCar(0));
        Assert.Equal(4, parts.Length);
        foreach (int part in parts.Take(3)) DataCarMgr.AddPart(part, 1);
        var panel = Open(0);

        Assert.Equal(0.75f, panel.carReal!.FillAmount);
        Assert.True(panel.carProgress!.GameObject.ActiveSelf);
        float height = panel.carGray!.RectTransform!.Rect.Height;
        // The marker travels the picture's height less 30 at each end. With a height of 660 and a
        // share of 0.75 it would stand at 0.75 * 600 + 30 = 480.
        Assert.Equal(0.75f * (height - 60f) + 30f, panel.carProgress.RectTransform!.AnchoredPosition.Y, 3);
        // Parts alone do not reveal the price; the car itself is still missing.
        Assert.Equal("???", TextAt("#/saleNumber"));
    }

    [Fact]
    public void An_owned_car_at_two_stars_lights_three_marks_and_shows_its_value()
    {
        int car = FirstCar(0);
        foreach (int part in Parts(car)) DataCarMgr.AddPart(part, 1);
        DataCarMgr.AddCar(DataCarMgr.IdToInfo(Parts(car)));
        // Star levels are keyed by the car's first default part, written as text. Level 2 lights
        // three marks, one more than the level.
        DataMgr.data.carStar[Parts(car)[0].ToString()] = 2;
        var panel = Open(0);

        Assert.Equal(new[] { true, true, true, false }, LitStars(panel));
        // The expected value passes through float like the shown one, because a large price can
        // lose digits there and a plain double would then differ.
        Assert.Equal(UnitUtils.ConvertToString((double)(float)Checking.CarPrice(DataCarMgr.GetCar(car)!), 0), TextAt("#/saleNumber"));
        Assert.Equal(1f, panel.carReal!.FillAmount);
        // The marker belongs to a partly filled picture, so it is hidden at a full share just as
        // at an empty one.
        Assert.False(panel.carProgress!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Enter_pays_the_entry_and_loads_the_workshop()
    {
        // Five coins over the price make the exact deduction visible afterwards.
        DataMgr.data.money = Data_Stage.data[0].CostNumber + 5;
        Open(0);
        Tap(PathUI.UIStageInfo + "/" + UIStageInfoPaths.enter);
        RunUntilLoaded();
        Assert.Equal(5, DataMgr.data.money);
        Assert.True(ObjectMgr.IsWorkshopLoaded);
    }

    [Fact]
    public void On_the_bound_stage_enter_opens_the_bargain_and_pays_nothing()
    {
        long money = DataMgr.data.money = Data_Stage.data[0].CostNumber;
        var info = DataMgr.data.curStageDiscountInfo;
        info.bindStageId = 0;
        info.bindNPCId = 1;
        // The bargain is bound to stage 0 and opened at the current time before Init runs, so that
        // Init finds a window in progress.
        info.openTimestamp = ITime.TimeMilliseconds(false);
        StageDiscountMgr.Init();
        // Lowers the required title level to 1, that of a fresh player, after Init has run.
        StageDiscountMgr.systemLimitTitleLv = 1;
        Open(0);
        Tap(PathUI.UIStageInfo + "/" + UIStageInfoPaths.enter);
        Assert.True(IsOpen(PathUI.UIDiscount));
        Assert.Equal(money, DataMgr.data.money);
        Assert.False(ObjectMgr.IsWorkshopLoaded);
    }

    [Fact]
    public void The_tutorials_two_taps_lead_from_the_map_into_the_workshop()
    {
        DataMgr.data.money = Data_Stage.data[0].CostNumber;
        UIStage.OpenUI(0);
        Frames(2);
        // The literal node path is what the tutorial taps, so renaming a node on it breaks this
        // test.
        Tap("UIStage/bottom/bg/grid/ItemStageCar0/stageInfo");
        Assert.True(IsOpen(PathUI.UIStageInfo));
        Tap(PathUI.UIStageInfo + "/" + UIStageInfoPaths.enter);
        RunUntilLoaded();
        Assert.True(ObjectMgr.IsWorkshopLoaded);
        Assert.Equal(0, DataMgr.data.money);
    }
}
