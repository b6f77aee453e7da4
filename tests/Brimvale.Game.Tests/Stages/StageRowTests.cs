/*
 * Checks how a stage's row of cars is made, at two levels. The tests above the divider enter a
 * stage through the fixture and read the row back from the static PaintObjectMgr, so they see it
 * after the scene has loaded. Those below it call StageRowDraw.Draw directly with a hand-made
 * library and recipe and need no stage entry. Part states are numbers throughout: 0 is intact, 1
 * damaged and 2 scrapped. GameRandom is shared state, so a test that relies on particular rolls
 * seeds it just before they are taken.
 */
using Brimvale.Engine;

namespace Brimvale.Game.Tests.Stages;

/// <summary>The stage row: the scripted first visits, later visits, and the draws on a small table fixture.</summary>
public sealed class StageRowTests : WorkshopFixture
{
    /// <summary>
    /// Joins name and part states in part order, as in "car2001:1,1,1,0", so one string comparison
    /// covers both the car and its condition.
    /// </summary>
    private static string Describe(PaintObject car) =>
        car.gameObject.Name + ":" + string.Join(",", car.parts.Select(p => p.state));

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(12345)]
    public void First_visits_of_the_tutorial_stages_give_their_scripted_rows_whatever_the_seed(int seed)
    {
        // Seeding comes before the entry, so a scripted row that took anything from the dice would
        // differ between the three seeds.
        GameRandom.Seed(seed);
        EnterStage(0);
        Assert.Equal(new[] { "car2010:2,2,2,2", "car2001:1,1,1,0" }, PaintObjectMgr.cars.Select(Describe));
        Assert.Equal(new[] { 0, 1 }, PaintObjectMgr.dustRand);

        GameRandom.Seed(seed);
        EnterStage(1);
        Assert.Equal(new[] { "car2016:2,2,2,2", "car2002:1,1,0,1" }, PaintObjectMgr.cars.Select(Describe));
        Assert.True(PaintObjectMgr.choose);
        Assert.Equal(Data_Normal.data[0].PaintNum, PaintObjectMgr.washNum);
    }

    [Fact]
    public void A_second_visit_draws_from_the_usual_library()
    {
        // The record must be made before the entry, since it is what turns this entry from the
        // scripted row to the library's.
        DataMgr.RecordHadJoinStageId(0);
        EnterStage(0);
        var library = Data_DropLibrary.data[Data_Stage.data[0].CarDrop];
        Assert.Equal(library.CarId.Length, PaintObjectMgr.cars.Count);
        // Sorted, the dust numbers must be exactly 0 to n-1: for two cars 1,0 passes and 0,0
        // fails, while the order stays free.
        Assert.Equal(Enumerable.Range(0, library.CarId.Length), PaintObjectMgr.dustRand.Order());
        var firstRecipe = Data_Generate.data[library.CarId[0][0]];
        // The dice choose among the candidates of the recipe's first slot, so membership is
        // checked and not one fixed id.
        Assert.Contains(PaintObjectMgr.cars[0].parts[0].partId, firstRecipe.Part[0]);
    }

    [Fact]
    public void Every_row_car_stands_in_its_slot_and_the_wash_rigs_are_parked()
    {
        EnterStage(0);
        for (int i = 0; i < PaintObjectMgr.cars.Count; i++)
            Assert.Equal(PaintObjectMgr.GetCarByIndex(i)!.Position, PaintObjectMgr.cars[i].transform.Position);
        Assert.False(ObjectMgr.carWashing!.GetChild(0).GetComponent<Animation>()!.Enabled);
        Assert.False(ObjectMgr.carWashingEff!.GameObject.ActiveSelf);
        Assert.Contains(new KeyValuePair<PlayerGuidanceMgr.GuidanceTriggerEnum, string>(PlayerGuidanceMgr.GuidanceTriggerEnum.OnJoinStageScene, "0"), PlayerGuidanceMgr.HeldTriggers);
    }

    [Fact]
    public void Broken_parts_are_dented_inward_and_whole_ones_keep_their_shape()
    {
        EnterStage(0);
        Seconds(0.5f);
        // On the scripted first visit car2010 has its body in state 2 and car2001 in state 1, so
        // just the former should carry a PsoftBody.
        var broken = RowCar("car2010");
        var whole = RowCar("car2001");
        var dented = broken.body.GetComponent<Brimvale.Engine.Rendering.MeshFilter>()!.SharedMesh!;
        var template = whole.body.GetComponent<Brimvale.Engine.Rendering.MeshFilter>()!.SharedMesh!;
        Assert.NotNull(broken.body.GetComponent<PsoftBody>());
        Assert.Null(whole.body.GetComponent<PsoftBody>());

        // A fresh instance of the prefab supplies the undented vertices to compare with.
        var original = Brimvale.Engine.Prefabs.Instantiate(Checking.PrefabPath(2010))!.Transform.Find("Body")!
            .GetComponent<Brimvale.Engine.Rendering.MeshFilter>()!.SharedMesh!;
        var centre = original.Bounds.Center;
        // Mean distance of the vertices from the undented centre. Both meshes are measured from
        // that same point, so a smaller value means the surface moved inward.
        float Spread(System.Numerics.Vector3[] v) => v.Average(p => System.Numerics.Vector3.Distance(p, centre));
        Assert.NotEqual(original.Vertices, dented.Vertices);
        Assert.True(Spread(dented.Vertices) < Spread(original.Vertices), "the dents push inward");
        // The collider must use the very same mesh as the renderer, or rays would meet the shape
        // from before the dents.
        Assert.Same(dented, broken.bodyCollider!.SharedMesh);
        Assert.NotSame(template, dented);
    }

    // ---- the draws on a fixture ------------------------------------------------------------------

    private static Data_DropLibraryClass OneCar(int recipe) => new(9000, new[] { new[] { recipe } }, new[] { new[] { 10 } }, 0);

    /// <summary>
    /// The three arrays run in parallel by slot: parts[i] lists the candidate ids, weights[i] their
    /// weights, and states[i] the weights of states 0, 1 and 2.
    /// </summary>
    private static Data_GenerateClass Recipe(int[][] parts, int[][] weights, int[][] states) =>
        new(9001, 0, 0, parts, weights, states, Array.Empty<float>(), Array.Empty<int>(), new int[0, 0]);

    /// <summary>
    /// Weights of 1 add up to 3, so a roll of 0, 1 or 2 is itself the state number. The hand-rolled
    /// dice below depend on this.
    /// </summary>
    private static readonly int[] Even = { 1, 1, 1 };

    [Fact]
    public void An_empty_slot_draws_no_state_so_later_slots_see_the_same_dice()
    {
        var recipe = Recipe(
            new[] { new[] { 2001 }, new[] { -1 }, new[] { 4001 } },
            new[] { new[] { 10 }, new[] { 10 }, new[] { 10 } },
            new[] { Even, Even, Even });
        GameRandom.Seed(42);
        var row = StageRowDraw.Draw(OneCar(9001), _ => recipe, new[] { 0, 99 });

        // The same dice by hand: the recipe pick, then per real slot a part and a state, the empty slot a part only.
        GameRandom.Seed(42);
        GameRandom.Range(0, 10);
        GameRandom.Range(0, 10);
        int bodyState = GameRandom.Range(0, 3);
        // The empty slot spends this one roll. If it took a state roll too, the engine's part and
        // state would each come from one roll later.
        GameRandom.Range(0, 10);
        GameRandom.Range(0, 10);
        int engineState = GameRandom.Range(0, 3);

        var car = Assert.Single(row.Cars);
        Assert.Equal(new[] { 2001, 4001 }, car.Select(p => p.partId));
        Assert.Equal(new[] { bodyState, engineState }, car.Select(p => p.state));
    }

    [Fact]
    public void A_part_the_body_cannot_take_is_dropped_and_all_zero_weights_pick_the_first()
    {
        // Car 1001 has no rear wing, so the wing of car 1007 cannot go on its body.
        int wing = Checking.CarPartsDefault(1007)[4];
        // The wing is the sole candidate of its slot and has weight 10, so its draw is certain and
        // its absence from the result comes from the body check. Slots one and three have weights
        // 0,0 and yield 2001 and 3001; the zero state weights of 3001 yield state 0.
        var recipe = Recipe(
            new[] { new[] { 2001, 2002 }, new[] { wing }, new[] { 3001, 3002 } },
            new[] { new[] { 0, 0 }, new[] { 10 }, new[] { 0, 0 } },
            new[] { new[] { 10, 0, 0 }, new[] { 10, 0, 0 }, new[] { 0, 0, 0 } });
        var car = Assert.Single(StageRowDraw.Draw(OneCar(9001), _ => recipe, new[] { 0, 99 }).Cars);
        Assert.Equal(new[] { 2001, 3001 }, car.Select(p => p.partId));
        Assert.Equal(new[] { 0, 0 }, car.Select(p => p.state));
    }

    /// <summary>
    /// Each case builds one car of four parts with a known number intact, then lets the draw apply
    /// the window from min to max.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 5, 4)]   // one intact part raised to the minimum of 4
    [InlineData(4, 0, 1, 1)]   // four intact parts cut to 1: three become scrapped, never damaged
    [InlineData(2, 2, 2, 2)]   // at both ends of the window nothing changes
    [InlineData(0, 9, 9, 4)]   // not enough parts to raise: every part ends intact
    public void The_row_keeps_its_intact_parts_inside_the_window(int intactBefore, int min, int max, int intactAfter)
    {
        // All the weight sits on one state, so the draw is certain: the first intactBefore parts
        // come out 0 and the others 1.
        int[] Good(int i) => i < intactBefore ? new[] { 10, 0, 0 } : new[] { 0, 10, 0 };
        var recipe = Recipe(
            new[] { new[] { 2001 }, new[] { 3001 }, new[] { 4001 }, new[] { 5001 } },
            new[] { new[] { 10 }, new[] { 10 }, new[] { 10 }, new[] { 10 } },
            new[] { Good(0), Good(1), Good(2), Good(3) });
        var parts = StageRowDraw.Draw(OneCar(9001), _ => recipe, new[] { min, max }).Cars.Single();

        Assert.Equal(intactAfter, parts.Count(p => p.state == 0));
        if (intactBefore > max) Assert.Equal(intactBefore - max, parts.Count(p => p.state == 2));
        // Whatever is neither intact nor cut must still be damaged. For 2,2,2,2 that is 4 - 2 - 0
        // = 2; for 4,0,1,1 it is 4 - 1 - 3 = 0.
        Assert.Equal(4 - intactAfter - (intactBefore > max ? intactBefore - max : 0), parts.Count(p => p.state == 1));
    }
}
