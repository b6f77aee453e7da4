/*
 * Drives the broken-car repair from opening to reward through its singleton controller, its panel
 * and simulated pointer input. The constructor registers the fixture shell as a prefab before a
 * run is opened, since the run loads its car from there. A typical test calls Open, confirms the
 * request with btnSureOnClick so that drags count at once, feeds moves through Drag, and then
 * reads the result from the controller's ray, the shell's yaw, the progress dots or the number of
 * owned parts. Controller, saved data and random source are shared state, so Dispose reseeds the
 * random source before the base class clears up.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Game.Tests.Garage;

namespace Brimvale.Game.Tests.Stages;

/// <summary>
/// The broken-car repair of car 1001, on a fixture shell of three flat plates laid where the rows' probes meet
/// the undamaged surface (the bonnet at y 1.1, the left side at x -1.2, the roof at y 1.9).
/// </summary>
public sealed class RepairTests : GarageFixture
{
    private static FixBrokenCarCtrl Ctrl => FixBrokenCarCtrl.Instance;
    /// <summary>
    /// The panel is read through the controller on each use, so it is valid after Open and must not
    /// be touched before it.
    /// </summary>
    private UIFixBrokenCarPanel Panel => Ctrl.uiFixBrokenCarPanel!;

    public RepairTests()
    {
        // Registering the builder under the prefab of resource 8001 makes the game's own loading
        // path produce the three plates, so the tests run the real opening code on known geometry.
        Prefabs.Register(Data_CarResource.data[8001].Prefab, BuildShell);
        // Asks for a saved stage list as long as the stage table, so that the cooldown of a stage
        // can be looked up by its id.
        DataMgr.PadStageList(DataMgr.data.totalStageDataList, Data_Stage.data.Count);
    }

    public override void Dispose()
    {
        // The reward draw test swaps the shared random source for a fixed roll; reseeding keeps
        // that roll from leaking into later tests.
        GameRandom.Seed(0);
        base.Dispose();
    }

    private static GameObject BuildShell()
    {
        var shell = new GameObject("Shell1001");
        Plate(shell, "bonnet", new Vector3(-0.1f, 1.1f, 2.2f), Quaternion.Identity);
        // A quarter turn about Z carries the plate's local up axis (0, 1, 0) to (-1, 0, 0), so the
        // side plate stands upright and faces outward from the left of the car.
        Plate(shell, "side", new Vector3(-1.2f, 1f, 1.3f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f));
        Plate(shell, "roof", new Vector3(0.2f, 1.9f, -1.4f), Quaternion.Identity);
        return shell;
    }

    /// <summary>A 2.4 square grid, 0.05 apart, in its local XZ plane, its vertices a little off the probes.</summary>
    private static void Plate(GameObject shell, string name, Vector3 centre, Quaternion turn)
    {
        // 49 vertices a side give 48 cells of 0.05, which is the 2.4 width. The count is odd so
        // that n / 2 = 24 is the middle index and the grid runs from -24 to 24 steps.
        const int n = 49;
        var vertices = new Vector3[n * n];
        // Vertex (i, j) is stored at i * n + j, the order the triangle indices below rely on. The
        // offsets 0.004 and 0.006 shift the middle vertex to (0.004, 0, 0.006), so a probe through
        // the plate's centre falls inside a cell and not on a vertex.
        for (int i = 0; i < n; i++)
            for (int j = 0; j < n; j++)
                vertices[i * n + j] = new Vector3((i - n / 2) * 0.05f + 0.004f, 0f, (j - n / 2) * 0.05f + 0.006f);
        var triangles = new List<int>();
        for (int i = 0; i < n - 1; i++)
            for (int j = 0; j < n - 1; j++)
            {
                // For the first cell a = 0, b = 1, c = 49 and d = 50. Going a, b, c runs along +Z
                // and then +X, whose cross product is +Y, and b, d, c turns the same way; swapping
                // two indices would flip that half of the cell.
                int a = i * n + j, b = a + 1, c = a + n, d = c + 1;
                triangles.AddRange(new[] { a, b, c, b, d, c });
            }
        var mesh = new Mesh(name) { Vertices = vertices, Triangles = triangles.ToArray() };
        mesh.RecalculateBounds();
        // The normals are built from the mesh's submeshes, so this has to come after the triangles
        // are assigned.
        mesh.Normals = Mesh.SmoothNormals(vertices, mesh.SubMeshes);
        var plate = new GameObject(name);
        // With false the plate keeps its local values on parenting, and the position and turn set
        // next are read in the shell's space.
        plate.Transform.SetParent(shell.Transform, false);
        plate.Transform.LocalPosition = centre;
        plate.Transform.LocalRotation = turn;
        plate.AddComponent<MeshFilter>().SharedMesh = mesh;
        plate.AddComponent<MeshRenderer>();
    }

    /// <summary>
    /// Starts a run on stage 0, waits for the loading to end and gives the panel two frames to
    /// settle. The typing of the request may already have begun when this returns.
    /// </summary>
    private void Open()
    {
        Ctrl.OpenSystem(0);
        RunUntilLoaded();
        Frames(2);
    }

    /// <summary>
    /// Measures how far the surface now lies from its undamaged point, by casting the controller's
    /// own check ray. A fresh dent gives about 0.3 and a repaired one comes close to 0; a ray that
    /// misses the shell fails the test here.
    /// </summary>
    private float Gap()
    {
        Assert.True(Physics.Raycast(Ctrl.shapeCheckRay, out var hit));
        return Vector3.Distance(Ctrl.compareOrgWorldPoint, hit.Point);
    }

    private static readonly Vector2 Centre = new(540f, 960f);

    /// <summary>A press, one move per entry (pixels from the previous point) and, when asked, the release.</summary>
    private void Drag(IEnumerable<Vector2> moves, bool release = true)
    {
        var at = Centre;
        input.PointerDown(at);
        // A frame has to pass after the press, and after each move below, so that the game handles
        // them one at a time. Merged moves would count as one step, because the dent moves per
        // frame and not per pixel.
        Frames(1);
        foreach (var move in moves)
        {
            at += move;
            input.PointerMove(at);
            Frames(1);
        }
        // Leaving the pointer down lets a caller measure the dent during the hold, before a
        // release is handled.
        if (!release) return;
        input.PointerUp();
        Frames(1);
    }

    /// <summary>
    /// The number of steps decides how far a dent moves, not the 20 pixels, as the long and short
    /// entries of Holds show.
    /// </summary>
    private static IEnumerable<Vector2> Down(int steps) => Enumerable.Repeat(new Vector2(0f, -20f), steps);

    private static GameObject Node(string path) => UiBind.Node(Ctrl.uiFixBrokenCarPanel!.gameObject.Transform, path);

    /// <summary>
    /// Looks at the whole parent chain, so a node that is active itself but sits under a hidden
    /// parent counts as not shown.
    /// </summary>
    private static bool Shown(string path) => Node(path).ActiveInHierarchy;

    [Fact]
    public void A_run_of_car_1001_dents_its_three_rows_in_order_and_types_the_request_over_two_seconds()
    {
        Open();
        Assert.Equal(1001, Ctrl.fixedCarId);
        Assert.Equal("BrokenCar1001", Ctrl.targetCarObj!.Name);
        // Row 1 is the dent being worked on, so the two rows still to come wait here in order.
        Assert.Equal(new[] { 2, 3 }, Ctrl.prepareFixPointList);
        foreach (int id in new[] { 1, 2, 3 })
        {
            var row = Data_GenBrokenCar.data[id];
            // The table holds the undamaged point in the shell's own space; it is taken to world
            // space to be comparable with the ray's hit.
            var original = Vector3.Transform(row.OriginalPoint, Ctrl.targetCarObj.Transform.LocalToWorldMatrix);
            Assert.True(Physics.Raycast(Ctrl.GenCheckRay(id), out var hit), $"row {id}");
            // Each row is dented by 0.3 at opening, not just the first. The tolerance of 0.015
            // covers the flattened tip, since the vertices lie a little off the probes.
            Assert.Equal(0.3f, Vector3.Distance(original, hit.Point), 0.015f);
        }

        var dots = Node("#/fixNode/#");
        Assert.Equal(3, dots.Transform.ChildCount);
        Assert.Equal(-150f, dots.Transform.LocalPosition.X, 3);
        Assert.Equal(740f, dots.Transform.LocalPosition.Y, 3);

        string line = LanguageMgr.GetById(Data_GenBrokenCar.data[1].LanguageId);
        var content = UiBind.Get<Brimvale.Engine.UI.Text>(Panel.gameObject.Transform, "#/dialogNode/dialogContent");
        // Open has already used up some frames, so either sign of an unfinished request is
        // accepted: the wait flag or a text still shorter than the full line.
        Assert.True(Ctrl.isWaitToFixCar || content.Content.Length < line.Length);
        // After one second the text must be partly typed, and at 2.1 seconds complete with the
        // wait lifted, which brackets the two seconds from both sides.
        Seconds(1f);
        Assert.InRange(content.Content.Length, 1, line.Length - 1);
        Seconds(1.1f);
        Assert.Equal(line, content.Content);
        Assert.False(Ctrl.isWaitToFixCar);
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_exit_button_stays_clear_of_the_progress_dots()
    {
        Open();
        var exit = Corners(Node("btnExit"));
        foreach (var dot in Node("#/fixNode/#").Transform)
        {
            var d = Corners(dot.Find("dotBg")!.GameObject);
            // Two boxes are apart when one lies wholly to a side of the other, so a single true
            // comparison is enough. Touching edges count as apart.
            bool apart = d.Min.X >= exit.Max.X || d.Max.X <= exit.Min.X || d.Min.Y >= exit.Max.Y || d.Max.Y <= exit.Min.Y;
            Assert.True(apart, $"dot {d} overlaps the exit {exit}");
        }
    }

    private static (Vector2 Min, Vector2 Max) Corners(GameObject go)
    {
        // The layout is brought up to date first, as corners read earlier could still hold old
        // positions. Corners 0 and 2 are opposite ones and serve as minimum and maximum.
        Brimvale.Engine.UI.Canvas.ForceUpdateCanvases();
        var c = go.RectTransform!.GetWorldCorners();
        return (new Vector2(c[0].X, c[0].Y), new Vector2(c[2].X, c[2].Y));
    }

    [Fact]
    public void A_second_opening_during_a_run_is_refused_and_the_run_goes_on()
    {
        Open();
        var shell = Ctrl.targetCarObj;
        Ctrl.OpenSystem(0);
        Frames(2);
        // The refusal is reported as exactly one error, and the same shell object below shows that
        // nothing was reloaded.
        Assert.Single(Errors);
        Assert.Same(shell, Ctrl.targetCarObj);
        Assert.True(Ctrl.isHadOpenSystem);
    }

    /// <summary>Gaps after the hold, within the flattening of the dent's tip between grid vertices.</summary>
    public static TheoryData<string, Vector2[], float> Holds => new()
    {
        { "still", new[] { Vector2.Zero, Vector2.Zero }, 0.3f },
        // Sideways counts as up: the bulge of row 1 (0.3 out, not beyond) grows; once beyond 0.3, up again is refused.
        { "sideways", new[] { new Vector2(30f, 0f) }, 0.35f },
        { "up twice", new[] { new Vector2(0f, 30f), new Vector2(0f, 30f) }, 0.35f },
        { "short down", new[] { new Vector2(0f, -1f) }, 0.23f },
        { "long down", new[] { new Vector2(0f, -400f) }, 0.23f },
        { "two down", new[] { new Vector2(0f, -5f), new Vector2(0f, -5f) }, 0.16f },
        { "down then up", new[] { new Vector2(0f, -5f), new Vector2(0f, 5f) }, 0.3f },
    };

    /// <summary>
    /// One downward frame takes the gap from 0.3 to about 0.23 whether the pointer moved 1 or 400
    /// pixels, and a second takes it to about 0.16, so a step is near 0.07. One upward step and two
    /// end at the same 0.35, because a bulge already beyond 0.3 is not pushed further.
    /// </summary>
    [Theory]
    [MemberData(nameof(Holds))]
    public void A_hold_moves_the_dent_one_fixed_step_per_frame_that_moved(string name, Vector2[] moves, float gap)
    {
        Open();
        // Confirming lifts the wait for the typed request, without which the drag would be
        // ignored.
        Panel.btnSureOnClick();
        Drag(moves, release: false);
        Assert.True(Math.Abs(Gap() - gap) < 0.015f, $"{name}: {Gap()}");
    }

    [Fact]
    public void Pulling_each_dent_back_shows_the_tip_fills_the_dots_turns_the_shell_and_then_grants_the_reward()
    {
        Open();
        Panel.btnSureOnClick();
        var shell = Ctrl.targetCarObj!;
        Assert.Equal(Data_GenBrokenCar.data[1].carRotateY, Yaw(shell), 1);
        // The camera offset of each row is relative to the shell's position, so the camera follows
        // from the row and the shell alone.
        Assert.Equal(shell.Transform.Position + Data_GenBrokenCar.data[1].cameraPos, Cam.Transform.Position);

        int before = PartsOwned();
        // Four steps of about 0.07 bring 0.3 down to about 0.02, under the 0.08 checked next;
        // three would leave about 0.09.
        Drag(Down(4));
        Assert.True(Gap() <= 0.08f);
        Assert.Contains(LanguageMgr.GetById("BrokenCar2"), tips);
        Assert.True(Shown("#/fixNode/#/fixState/ok"));
        Assert.False(Shown("#/fixNode/#/fixState/progressBg/progressValue"));
        Assert.True(Ctrl.isWaitToFixCar);
        // The camera is already at row 2's place while the shell needs about two seconds to turn,
        // and drags are held off until the turn ends.
        Assert.Equal(shell.Transform.Position + Data_GenBrokenCar.data[2].cameraPos, Cam.Transform.Position);
        Seconds(1f);
        Assert.True(Ctrl.isWaitToFixCar);
        Seconds(1.1f);
        Assert.False(Ctrl.isWaitToFixCar);
        Assert.Equal(Data_GenBrokenCar.data[2].carRotateY, Yaw(shell), 1);

        // Row 2 is sunk and mirrored: a downward drag pulls it out.
        Drag(Down(4));
        // The turn to row 3 has to finish first, or the next drag would be ignored.
        Seconds(2.1f);
        Assert.True(Node("#/fixNode/#").Transform.GetChild(0).Find("progressBg/progressValue")!.GameObject.ActiveSelf);
        // Two repaired dents have granted nothing; the reward comes with the last one.
        Assert.Equal(before, PartsOwned());

        // Row 3 is sunk, not mirrored: an upward drag pulls it out.
        Drag(Enumerable.Repeat(new Vector2(0f, 20f), 4));
        Assert.True(Shown("#/fixNode/rewardNode"));
        Assert.Equal(LanguageMgr.GetById("BrokenCar1"), UiBind.Get<Brimvale.Engine.UI.Text>(Panel.gameObject.Transform, "#/fixNode/rewardNode/local_tittle1").Content);
        int granted = Ctrl.selectRewardGroups!.Length;
        Assert.True(granted > 0);
        // Each drawn entry adds one to the summed part counts, and the reward list shows one cell
        // for each.
        Assert.Equal(before + granted, PartsOwned());
        Assert.Equal(granted, Node("#/fixNode/rewardNode/scrollview/content").Transform.ChildCount);
        Assert.Empty(Errors);

        Tap(PathUI.UIFixBrokenCarPanel + "/" + UIFixBrokenCarPanelPaths.btnGet);
        RunUntilLoaded();
        Assert.False(Ctrl.isHadOpenSystem);
        Assert.Null(Ctrl.targetCarObj);
        // The parts were booked when the reward appeared, so collecting closes the run without
        // adding them a second time.
        Assert.Equal(before + granted, PartsOwned());
    }

    [Fact]
    public void The_reward_warm_up_leaves_nothing_in_the_scene_and_grants_nothing()
    {
        // Counted before Open, because the warm-up starts with the opening and a part granted by
        // it would otherwise be hidden in the baseline.
        int before = PartsOwned();
        Open();
        Assert.NotNull(GameObject.Find("RepairWarmup"));
        Seconds(2f);
        Assert.Null(GameObject.Find("RepairWarmup"));
        Assert.Null(GameObject.Find(PathUI.ItemAppraisal + "(Clone)"));
        Assert.Equal(0, Node("#/fixNode/rewardNode/scrollview/content").Transform.ChildCount);
        Assert.Null(Ctrl.selectRewardGroups);
        Assert.Equal(before, PartsOwned());
        Assert.Empty(Errors);
    }

    [Fact]
    public void Confirming_before_the_request_is_typed_out_keeps_drags_off_while_the_shell_turns_to_the_next_dent()
    {
        Open();
        Panel.btnSureOnClick();
        var shell = Ctrl.targetCarObj!;
        Drag(Down(4));
        Assert.True(Ctrl.isWaitToFixCar);

        // The typing of the request ends (2 s after it began) while the shell is still turning.
        Seconds(1.9f);
        // At this point the request's typing is over but the turn is not, so the end of the typing
        // must not lift the wait that belongs to the turn.
        Assert.NotEqual(Data_GenBrokenCar.data[2].carRotateY, Yaw(shell), 1);
        Assert.True(Ctrl.isWaitToFixCar);
        // ToArray copies the vertices, so a change made in place by the drag would still show up
        // in the comparison.
        var before = shell.GetComponentsInChildren<MeshFilter>().Select(f => f.SharedMesh!.Vertices.ToArray()).ToList();
        Drag(Down(4));
        var after = shell.GetComponentsInChildren<MeshFilter>().Select(f => f.SharedMesh!.Vertices).ToList();
        Assert.All(before.Zip(after), pair => Assert.Equal(pair.First, pair.Second));
        // The count stays at the one dent repaired before the turn, so the ignored drag did not
        // pass for a success.
        Assert.Equal(1, Panel.hadSuccessCount);

        Seconds(0.5f);
        Assert.False(Ctrl.isWaitToFixCar);
        Assert.Equal(Data_GenBrokenCar.data[2].carRotateY, Yaw(shell), 1);
    }

    [Fact]
    public void Leaving_early_grants_nothing_and_opens_the_entrance_again_after_100_seconds()
    {
        Open();
        int before = PartsOwned();
        Tap(PathUI.UIFixBrokenCarPanel + "/" + UIFixBrokenCarPanelPaths.btnExit);
        RunUntilLoaded();
        Assert.False(Ctrl.isHadOpenSystem);
        Assert.Equal(before, PartsOwned());
        // The range allows for a second lost while the exit loads.
        Assert.InRange(UIStageHelper.GetBrokenCarStageLeftCD(0), 99, 100);
        clock.Advance(TimeSpan.FromSeconds(100));
        Assert.True(UIStageHelper.GetBrokenCarStageLeftCD(0) <= 0);
        Open();
        Assert.True(Ctrl.isHadOpenSystem);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(59, 5)]
    public void The_reward_draw_takes_the_first_group_whose_threshold_exceeds_the_roll(int roll, int group)
    {
        // A run is opened first and the fixed roll goes in afterwards, so the draws made during
        // opening are not pinned. Rolls 9 and 10 fall in groups 0 and 1, which makes the threshold
        // 10 exclusive.
        Open();
        GameRandom.Use(new FixedRoll(roll));
        Assert.Equal(Data_GenBrokenCar.data[1].RewardGroups[group], Ctrl.GenRewardGroup());
    }

    [Fact]
    public void The_preview_of_stage_0_shows_two_cells_for_car_1001_also_when_opened_again()
    {
        // The second round catches cells left over from the first opening, which would raise the
        // count above two.
        for (int opening = 0; opening < 2; opening++)
        {
            var preview = (UIBrokenCarStageRewardPanel)UIMgr.Open(PathUI.UIBrokenCarStageRewardPanel)!;
            preview.Show(0);
            Frames(1);
            var cells = UiBind.Node(preview.gameObject.Transform, "#/previewNode").Transform;
            // Counts active cells, since the node may also hold inactive children.
            Assert.Equal(2, Enumerable.Range(0, cells.ChildCount).Count(i => cells.GetChild(i).GameObject.ActiveSelf));
            Assert.Equal(Checking.Icon(1001), cells.GetChild(cells.ChildCount - 1).Find("carIcon")!.GameObject.GetComponent<Brimvale.Engine.UI.Image>()!.Sprite);
            Tap(PathUI.UIBrokenCarStageRewardPanel + "/" + UIBrokenCarStageRewardPanelPaths.btnClose);
            Frames(2);
            Assert.False(UIMgr.CheckUIIsOpen(PathUI.UIBrokenCarStageRewardPanel));
        }
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Ignores the bounds it is given, so a test has to pass a roll that lies inside them. The
    /// other methods of Random are left as they are.
    /// </summary>
    private sealed class FixedRoll(int value) : Random
    {
        public override int Next(int minValue, int maxValue) => value;
    }

    private static float Yaw(GameObject shell) => shell.Transform.LocalEulerAngles.Y;

    /// <summary>
    /// Sums the counts and not the entries, so a second copy of a part already owned is noticed
    /// too.
    /// </summary>
    private static int PartsOwned() => DataMgr.data.parts.Sum(p => p.number);
}
