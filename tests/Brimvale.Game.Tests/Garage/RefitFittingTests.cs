/*
 * Confirms refits through the panel's real buttons and checks what they leave behind in the saved
 * car, inventory, stars, statistics and reported events. The usual path is to save a car and spare
 * parts, call EnterPartPage, choose parts with Preview and tap sure1. What follows depends on the
 * saved GuidePackage2 value: while unset, the refit is done at once and sets it to 1; once set,
 * UITip2 asks first. Either way a completed refit replaces UIPackage2 with the result panel. The
 * remaining tests cover the result panel and star dialog alone, and the repainting of cars already
 * in the yard.
 */
using Brimvale.Engine;
using Brimvale.Game.Tests.Startup;

namespace Brimvale.Game.Tests.Garage;

/// <summary>
/// Confirming a refit through the panel's buttons: the first one fits at once, later ones ask with the
/// previewed parts; the saved car, the inventory, the star, the statistics, the result panel and the drive-out.
/// </summary>
public sealed class RefitFittingTests : GarageFixture
{
    private const string Grid = PathUI.UIPackage2 + "/" + UIPackage2Paths.gridPart + "/";
    // On car 1001 (level 1): seat 3201 (charm 40), engine 4204 (power 76: meets the first star's need of 40).
    private const int Seat3201 = 3201, Engine4204 = 4204;

    private readonly RecordingHost adsHost = new();
    private readonly IDisposable adsHostInstalled;

    /// <summary>
    /// The base constructor runs first, so this host is installed after the boot. The adsHost field
    /// exists by then, as field initialisers run before the base constructor.
    /// </summary>
    public RefitFittingTests() => adsHostInstalled = adsHost.Install();

    public override void Dispose()
    {
        // Removes the host while the scene still exists, in the reverse of the order of
        // construction.
        adsHostInstalled.Dispose();
        base.Dispose();
    }

    private static UIPackage2 Panel => UIMgr.Get<UIPackage2>()!;

    /// <summary>
    /// Read anew at each use, so it gives the car's parts as they stand after a refit.
    /// </summary>
    private static List<PartInfo> Saved => DataMgr.data.cars[0];

    private void EnterPartPage()
    {
        ObjectMgr.DefaultScene2_Package2();
        RunUntilLoaded();
        Frames(2);
        // The refit opens on the car page. This button confirms the selected car and leads to the
        // part page, where Preview finds its tabs.
        Tap(PathUI.UIPackage2 + "/" + UIPackage2Paths.sure0);
    }

    private void Preview(int type, int partId)
    {
        // The tab comes first, because the part cells in the grid are those of the chosen type.
        Tap("UIPackage2/bottom/bottom1/#/gridPartTop/itemtoppart_" + type + "/bg");
        Tap("UIPackage2/bottom/bottom1/#/gridPart/itempart_" + partId + "/info");
    }

    /// <summary>
    /// A lazy query: it runs over the recorded events when read, so it includes those sent after
    /// the test began.
    /// </summary>
    private IEnumerable<string> StarEvents => adsHost.events.Where(e => e.Name == "gt_star").Select(e => e.Json);

    private static int LitMarks(Transform grid) => Enumerable.Range(0, 4).Count(i => StarMarks.IsLit(grid.GetChild(i)));

    [Fact]
    public void The_first_refit_fits_at_once_raises_the_star_and_shows_the_result()
    {
        DataCarMgr.AddCar(1001);
        DataCarMgr.AddPart(Seat3201, 1);
        DataCarMgr.AddPart(Engine4204, 1);
        // Taken before the refit, as Saved has the new parts afterwards.
        long priceOld = Checking.CarPrice(Saved);
        int refitHeard = 0;
        GameEvent.onRefitCar += id => refitHeard = id;
        int todayBefore = Statistics.Counters.TodayRebuildCount;
        EnterPartPage();

        Preview(1, Seat3201);
        Preview(2, Engine4204);
        Tap(PathUI.UIPackage2 + "/" + UIPackage2Paths.sure1);

        Assert.False(IsOpen(PathUI.UITip2));
        Assert.False(IsOpen(PathUI.UIPackage2));
        Assert.True(IsOpen(PathUI.UIPackage2Success));
        Assert.Equal(1, store.GetInt(SaveKeys.GuidePackage2, 0));
        // The body in slot 0 stays, while types 1 and 2 go to the slots with the same index.
        Assert.Equal(new[] { 2001, Seat3201, Engine4204 }, Saved.Take(3).Select(p => p.partId));
        Assert.Equal(0, DataCarMgr.GetOwnPartCount(Seat3201));
        // The only copy was used, so the seat's inventory record is gone as well, not just its
        // count.
        Assert.False(DataCarMgr.HasGetPart(Seat3201));
        Assert.Equal(1, DataCarMgr.GetOwnPartCount(3001));   // the old seat went back to the inventory
        // The engine's power of 76 is over the first star's need of 40, so the car rises from 0
        // stars to 1. That is why the result shows one lit mark before and two after.
        Assert.Equal(1, Checking.CarStarReal(2001));
        Assert.Equal(new[] { "{\"car_id\":\"1001\",\"star_id\":\"1\"}" }, StarEvents);
        Assert.Equal(1001, refitHeard);
        Assert.Equal(1, Statistics.Counters.RefitRecordData["1001"]);
        Assert.Equal(todayBefore + 1, Statistics.Counters.TodayRebuildCount);

        var result = UIMgr.Get<UIPackage2Success>()!;
        long priceNew = Checking.CarPrice(Saved);
        Assert.True(priceNew > priceOld);
        Assert.Equal(priceOld.ToString(), result.saleOld!.Content);
        Assert.Equal(1, LitMarks(result.gridStarOld!));
        Assert.Equal(2, LitMarks(result.gridStarNew!));
        // The new marks pop in one by one from the first second: none before it, both by 1.3 s.
        Assert.All(Enumerable.Range(0, 4), k => Assert.Equal(0f, result.gridStarNew!.GetChild(k).LocalScale.X));
        // At 1.1 s the first mark has begun to grow and the second has not, which proves that they
        // start one after another.
        Seconds(1.1f);
        Assert.True(result.gridStarNew!.GetChild(0).LocalScale.X > 0f);
        Assert.Equal(0f, result.gridStarNew!.GetChild(1).LocalScale.X);
        Seconds(1.5f);
        // By 2.6 s the animation is over. The fourth mark is unlit but has also reached full size,
        // since the unlit marks pop in too.
        Assert.Equal(1f, result.gridStarNew!.GetChild(3).LocalScale.X, 3);
        // The rolled price may contain thousands separators, so commas are removed before the
        // comparison.
        Assert.Equal(priceNew.ToString(), result.saleNew!.Content.Replace(",", ""));
        Assert.Equal(Checking.PartName(1001), result.CarName!.Content);

        Tap(PathUI.UIPackage2Success + "/" + UIPackage2SuccessPaths.close);
        Assert.Null(result.changeData);
        // Closing the result starts the drive-out, and the lot is loaded only after it, so time
        // has to pass before the load is awaited.
        Seconds(4f);
        RunUntilLoaded();
        Frames(2);
        Assert.True(IsOpen(PathUI.UIMain));
        Assert.Null(PaintObjectMgr.car);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_later_refit_asks_first_with_one_row_per_preview_and_closing_the_dialog_changes_nothing()
    {
        // Marks the guided first refit as done, so sure1 opens the dialog instead of fitting at
        // once.
        store.SetInt(SaveKeys.GuidePackage2, 1);
        DataCarMgr.AddCar(1001);
        // Two copies, so that one remains after the refit and shows that a single copy is used.
        DataCarMgr.AddPart(Seat3201, 2);
        DataCarMgr.AddPart(7003, 1);
        DataMgr.data.titleLv = 3;
        int todayBefore = Statistics.Counters.TodayRebuildCount;
        EnterPartPage();
        Preview(1, Seat3201);
        Preview(5, 7003);

        Tap(PathUI.UIPackage2 + "/" + UIPackage2Paths.sure1);
        var dialog = UIMgr.Get<UITip2>()!;
        Assert.True(IsOpen(PathUI.UITip2));
        Assert.Equal(new[] { Seat3201, 7003 }, dialog.itemsPart.Where(r => r.gameObject.ActiveSelf).Select(r => r.partInfo!.partId));
        Tap(PathUI.UITip2 + "/" + UITip2Paths.close);
        Assert.Equal(3001, Saved[1].partId);
        Assert.True(IsOpen(PathUI.UIPackage2));

        // The previews survive the closed dialog, so a second confirmation works without choosing
        // the parts again.
        Tap(PathUI.UIPackage2 + "/" + UIPackage2Paths.sure1);
        Tap(PathUI.UITip2 + "/" + UITip2Paths.sure);
        Assert.True(IsOpen(PathUI.UIPackage2Success));
        Assert.Equal(Seat3201, Saved[1].partId);
        Assert.Equal(7003, Saved[5].partId);
        Assert.Equal(1, DataCarMgr.GetOwnPartCount(Seat3201));
        // A paint's record stays in the inventory at no copies.
        Assert.True(DataCarMgr.HasGetPart(7003));
        // Unlike the seat in the first refit test, a paint that is used up keeps its record, so
        // HasGetPart stays true at a count of 0.
        Assert.Equal(0, DataCarMgr.GetOwnPartCount(7003));
        Assert.Empty(StarEvents);
        // Sure1 was tapped twice, but only the confirmed refit counts. The stars did not change,
        // so no star event is sent either.
        Assert.Equal(todayBefore + 1, Statistics.Counters.TodayRebuildCount);
        var result = UIMgr.Get<UIPackage2Success>()!;
        Assert.Equal(LitMarks(result.gridStarOld!), LitMarks(result.gridStarNew!));
    }

    [Fact]
    public void A_refit_that_lowers_the_price_shows_it_in_white_without_a_roll()
    {
        DataCarMgr.AddCar(1001);
        var result = UIMgr.Open(PathUI.UIPackage2Success) as UIPackage2Success;
        var parts = new List<PartInfo>(Saved);
        // Same parts and same star, with the price going from 5000 to 4000. Only a rise is rolled,
        // so the final text is there at once and no tween is created.
        result!.UpdateUI(parts, parts, 1, 1, 5000, 4000);
        Assert.Equal("4000", result.saleNew!.Content);
        Assert.Equal(Color.White, result.saleNew.Color);
        Assert.Null(result.tween);
        Assert.Equal(2, LitMarks(result.gridStarNew!));
    }

    [Fact]
    public void The_star_bonus_dialog_gives_each_star_a_line_beside_one_more_mark_than_its_stars()
    {
        DataCarMgr.AddCar(1001);
        ObjectMgr.DefaultScene2_Package2();
        RunUntilLoaded();
        Frames(2);
        Tap(PathUI.UIPackage2 + "/" + UIPackage2Paths.partInfo0);

        var dialog = UIMgr.Get<UITip3>()!;
        // The description is a single text with one piece per star, separated by commas, and each
        // piece becomes a line of the dialog.
        var pieces = LanguageMgr.GetById(Data_Car.data[1001].StarEffectDes[0]).Split(',');
        Assert.Equal(3, pieces.Length);
        Assert.Equal(pieces, dialog.itemsStarMsg.Select(l => l.msg!.Content));
        // The line for star n has n + 1 marks: 2 for the first star, 3 for the second and 4 for
        // the third.
        Assert.Equal(new[] { 2, 3, 4 }, dialog.itemsStarMsg.Select(l => l.grid!.ChildCount));

        // Refreshes the dialog while it is open: its lines must be reused, as appending would give
        // six.
        Tap(PathUI.UIPackage2 + "/" + UIPackage2Paths.partInfo0);
        Assert.Equal(3, dialog.itemsStarMsg.Count);
        Tap(PathUI.UITip3 + "/" + UITip3Paths.close);
        Assert.False(IsOpen(PathUI.UITip3));
    }

    [Fact]
    public void A_refit_confirmed_in_the_panel_re_dresses_the_models_yard_cars_in_the_lot()
    {
        CarMgr.Init();
        DataCarMgr.AddCar(1001);
        DataCarMgr.AddPart(7003, 1);
        // The yard car exists before the garage is entered, so the confirmed refit has to find it
        // and repaint it rather than create it with the new colour.
        var yardCar = CarMgr.CreateCar(1001);
        EnterPartPage();

        Preview((int)EnumPart.color, 7003);
        Tap(PathUI.UIPackage2 + "/" + UIPackage2Paths.sure1);

        var body = yardCar.carTras!.Find("Body")!.GetComponent<Brimvale.Engine.Rendering.MeshRenderer>()!;
        Assert.Equal(Checking.PartColor(7003), body.Material!.Color);
    }

    [Fact]
    public void A_refit_re_dresses_the_models_yard_cars_outside_only()
    {
        DataCarMgr.AddCar(1001);
        var yardCar = CarMgr.CreateCar(1001);
        var paint = new PartInfo((int)EnumPart.color, 7003, 0);
        // ChangePart takes the changed slots only, keyed by part type, so one entry is enough to
        // repaint the car without the refit panel.
        var see = new OrderedDictionary<EnumPart, PartInfo> { [EnumPart.color] = paint };

        CarMgr.ChangePart(1001, see);

        var body = yardCar.carTras!.Find("Body")!.GetComponent<Brimvale.Engine.Rendering.MeshRenderer>()!;
        Assert.Equal(Checking.PartColor(7003), body.Material!.Color);
    }
}
