/*
 * Checks how the lot's spaces, lines and world buttons look and react after a real start-up. Each
 * test boots the game, fetches the live objects through ParkingMgr, changes money, title level or
 * owned models, and then reads the objects back. Clicks arrive either as a screen tap, which goes
 * through the camera and the hit test, or as a direct call of the click handler. Much of the look
 * follows events, so a test that writes saved data directly also raises the matching event.
 */
using System.Numerics;

namespace Brimvale.Game.Tests.Lot;

/// <summary>The space and line objects and their world buttons, through the real start-up.</summary>
public class ParkingObjectTests : LotFixture
{
    private static Parking Space(int id) => ParkingMgr.GetParkingByID(id)!;

    /// <summary>A tap on the screen point of a world object, as the player's finger makes it.</summary>
    private void TapWorld(Brimvale.Engine.Transform target)
    {
        // The frames run before the projection, so that the screen point is taken from where the
        // camera and the object now stand.
        Frames(2);
        var aim = Camera3D.camera!.WorldToScreenPoint(target.Position);
        TapAt(new Vector2(aim.X, aim.Y));
    }

    [Fact]
    public void A_new_lot_shows_the_placeholder_at_space_1_price_buttons_over_2_to_4_and_locked_lines()
    {
        Boot();

        // Space 1 is bought from the start but its model is not owned yet, so it shows the
        // placeholder and has no price button.
        Assert.True(Space(1).plusObj!.ActiveSelf);
        Assert.Null(Space(1).buyBtn);
        foreach (int id in new[] { 2, 3, 4 })
        {
            Assert.Equal(Parking.ResStatusEnum.LockRes, Space(id).resEnum);
            Assert.True(Space(id).buyBtn!.IsEnable);
        }
        Assert.Equal("16k", Space(2).buyBtn!.myText!.Content);
        var area1 = ParkingMgr.GetParkingArea(1)!;
        Assert.Equal((false, true, true), (area1.IsLineLocked(1), area1.IsLineLocked(2), area1.IsLineLocked(3)));
        Assert.False(area1.GetBuyBtn(2)!.IsUnlockedLook);
        Assert.Equal("Required Lv.2", area1.GetBuyBtn(2)!.lockedText!.Content);
    }

    [Fact]
    public void A_space_button_is_grey_below_its_price_and_buying_reports_the_space()
    {
        Boot();
        var button = Space(2).buyBtn!;
        // Brings the balance to 15999, one below the price of 16k. The first call adds the
        // difference, which is negative when the player has more, and the second takes away any
        // excess still left.
        DataMgr.AddMoney(15999 - DataMgr.data.money, Vector3.Zero);
        DataMgr.CostMoney(DataMgr.data.money - 15999);
        Assert.True(button.IsGrey);

        // One more coin reaches the price exactly, and that is enough to clear the grey look.
        DataMgr.AddMoney(1, Vector3.Zero);
        Assert.False(button.IsGrey);

        TapWorld(button.transform.Find("Canvas")!);

        Assert.True(ParkingMgr.IsParkingOpen(2));
        Assert.False(button.IsEnable);
        Assert.Contains(hostActivity.events, e => e.Name == "gt_parking" && e.Json.Contains("\"parking_id\":\"2\""));
        Assert.True(DataMgr.data.weakGuideData[GameConstant.weakGuide_BuyParking]);
    }

    [Fact]
    public void A_grey_space_button_only_tips()
    {
        Boot();
        DataMgr.CostMoney(DataMgr.data.money);

        // The handler is called directly, so this tests its own refusal and not whether a tap
        // reaches the button.
        Space(2).buyBtn!.OnClickBtn(null);

        Assert.Equal(new[] { "Common_12" }, tips);
        Assert.False(ParkingMgr.IsParkingOpen(2));
    }

    [Fact]
    public void Owning_the_model_of_a_locked_space_shows_the_nowhere_to_park_bubble()
    {
        Boot();
        var button = Space(3).buyBtn!;
        Assert.False(button.IsSuggesting);

        // Model 1003 belongs to space 3, which is still for sale, so the new car has no place to
        // stand.
        Own(1003);

        Assert.True(button.IsSuggesting);
        Assert.Equal("Nowhere to park", button.suggestTxt!.Content);
    }

    [Fact]
    public void A_line_button_unlocks_with_the_title_level_opens_for_free_and_is_never_grey()
    {
        Boot();
        var button = ParkingMgr.GetParkingArea(1)!.GetBuyBtn(2)!;
        button.OnClickBtn(null);
        Assert.Equal(new[] { "Common_8" }, tips);

        // With a balance of zero, the opening below can succeed only if the line costs nothing.
        DataMgr.CostMoney(DataMgr.data.money);
        DataMgr.data.titleLv = 2;
        // The level was written straight into the data, so the event is raised by hand to make the
        // buttons refresh.
        GameEvent.onTitleLvUp?.Invoke(2);
        Assert.True(button.IsUnlockedLook);
        Assert.Null(button.btn!.Material);

        button.OnClickBtn(null);

        Assert.Equal(2, ParkingMgr.GetParkingAreaDataByID(1)!.areaLevel);
        Assert.NotNull(ParkingMgr.GetParkingByID(5));
        Assert.False(ParkingMgr.GetParkingArea(1)!.IsLineLocked(2));
    }

    [Fact]
    public void Stars_show_from_title_level_4_with_the_saved_star_plus_one_lit()
    {
        Boot();
        Own(1001);
        ParkingMgr.OnGetNewCar(1001);
        var stars = Space(1).stars!;
        Assert.False(stars.gameObject.ActiveSelf);

        DataMgr.data.titleLv = 4;
        GameEvent.onTitleLvUp?.Invoke(4);

        Assert.True(stars.gameObject.ActiveSelf);
        // Four stars are drawn in all. The new car has no star saved yet, and 0 + 1 gives one lit.
        Assert.Equal((4, 1), (stars.stars.Count, stars.LitCount));
    }

    /// <summary>
    /// Level 6 repeats the colour of level 1, as (6 - 1) % 5 = 0.
    /// </summary>
    [Theory]
    [InlineData(1, 169, 188, 200)]
    [InlineData(3, 51, 73, 215)]
    [InlineData(5, 203, 112, 16)]
    [InlineData(6, 169, 188, 200)]
    public void The_frame_colour_follows_the_level_in_a_cycle_of_five(int level, byte r, byte g, byte b) =>
        Assert.Equal(Brimvale.Engine.Color.FromBytes(r, g, b), Parking.LevelColor(level));

    [Fact]
    public void A_vip_space_moves_its_label_and_frame()
    {
        Boot();
        DataMgr.data.money = 1_000_000;
        // Space 3 is an ordinary space, bought as the contrast: the last assertion shows that its
        // frame is not moved.
        ParkingMgr.CommandOpenParking(3);
        ParkingMgr.CommandOpenParking(4);

        Assert.Equal(new Vector3(-0.13f, -0.2f, -0.03f), Space(4).parkingFrame!.Transform.LocalPosition);
        Assert.Equal(new Vector3(0.87f), Space(4).lvNode!.Transform.LocalScale);
        Assert.NotEqual(new Vector3(-0.13f, -0.2f, -0.03f), Space(3).parkingFrame!.Transform.LocalPosition);
    }

    [Fact]
    public void A_tap_on_a_bought_space_without_its_car_opens_the_car_book_and_with_it_the_car_info()
    {
        Boot();
        Space(1).OnClickParking(null);
        Assert.True(IsOpen("UIBook_CarDetail"));

        // Closes the car book first, so that the second tap starts without a window on screen.
        UIMgr.CloseAll();
        Own(1001);
        Space(1).OnClickParking(null);
        Frames(3);
        Assert.True(IsOpen("UICarInfo"));
    }

    [Fact]
    public void The_lot_and_its_world_buttons_are_seen_only_from_the_lot()
    {
        Boot();
        var camera = Camera3D.camera!;
        var button = Space(2).buyBtn!.gameObject;
        Assert.True(camera.DrawsLayer(button.Layer));
        Assert.True(camera.DrawsLayer(Space(1).parkingTrans!.Layer));

        ObjectMgr.GoToScene1(null);
        // Loading takes several frames. The limit of 30 keeps a load that never ends from hanging
        // the test.
        for (int i = 0; i < 30 && SceneMgr.isLoading; i++) Frames(1);

        Assert.False(camera.DrawsLayer(button.Layer));
        Assert.False(camera.DrawsLayer(Space(1).parkingTrans!.Layer));
        // The button is hidden by the camera's layer mask and not by switching it off, so it stays
        // active while the other scene is shown.
        Assert.True(button.ActiveSelf);
    }
}
