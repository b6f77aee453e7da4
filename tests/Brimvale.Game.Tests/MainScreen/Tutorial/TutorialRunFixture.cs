using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.UI;
using Brimvale.Game.Tests.Lot;
using Brimvale.Game.Tests.Support;
using Brimvale.Game.MainScreen;

namespace Brimvale.Game.Tests.MainScreen.Tutorial;

/// <summary>
/// The real boot of a new player, tutorial and all, with helpers that play the step on screen as a player
/// would: a tap on the dialogue, a tap through the mask at the target's middle, a tap on a row car through its window.
/// </summary>
public abstract class TutorialRunFixture : LotFixture
{
    protected const string DialogueButton = Data_PlayerGuidance.DialogueButtonPath;

    protected TutorialRunFixture() => playTutorial = true;

    protected static Player player => DataMgr.data;

    protected void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Frame - 1e-3f));

    /// <summary>The step on screen, or 0.</summary>
    protected static int Shown
    {
        get
        {
            if (!PlayerGuidanceMgr.isInGuidance) return 0;
            var ids = Data_PlayerGuidance.data.Values.Where(r => r.Group == PlayerGuidanceMgr.CurrentGroup).Select(r => r.ID).Order().ToList();
            return ids[PlayerGuidanceMgr.CurrentIndex];
        }
    }

    /// <summary>Lets frames run until the step is on screen; fails after <paramref name="seconds"/>.</summary>
    protected void WaitFor(int step, float seconds = 20f)
    {
        for (float t = 0f; t < seconds && Shown != step; t += Frame) Frames(1);
        Assert.True(Shown == step, $"step {step} never showed; on screen: {Shown}, group {PlayerGuidanceMgr.CurrentGroup} at {PlayerGuidanceMgr.CurrentIndex}");
    }

    /// <summary>Plays the steps on screen, one after the other, until <paramref name="last"/> has been played.</summary>
    protected void PlayThrough(int last, Action<int>? special = null)
    {
        int played = 0;
        for (int guard = 0; guard < 80; guard++)
        {
            for (float t = 0f; t < 20f && Shown == 0; t += Frame) Frames(1);
            int step = Shown;
            Assert.True(step != 0, $"no step on screen after {played} (group {PlayerGuidanceMgr.CurrentGroup} at {PlayerGuidanceMgr.CurrentIndex}); "
                + $"open: {string.Join(",", UIMgr.uiList.Keys.Where(UIMgr.CheckUIIsOpen))}; errors: {string.Join(" | ", Errors)}");
            played = step;
            AssertSkipCoversNoControl(step);
            if (special != null) special(step);
            else Play(step);
            if (step == last) return;
        }
        Assert.Fail("the tutorial never reached step " + last);
    }

    /// <summary>
    /// Once a skippable step shows its skip button, the button lies clear of the close buttons of the panels
    /// beneath, of every control a tap could reach there and of the target a mask step lets taps through to.
    /// </summary>
    private void AssertSkipCoversNoControl(int step)
    {
        var row = Data_PlayerGuidance.data[step];
        if (row.CanSkip != 1) return;
        var skip = At(PlayerGuidanceMgr.GuidancePanel + "/skipBtn");
        for (float t = 0f; t < row.DelayShow + 1f && !skip.ActiveInHierarchy; t += Frame) Frames(1);
        Assert.True(skip.ActiveInHierarchy, $"step {step}: the skip button never showed");
        var (min, max) = ScreenRect(skip);
        var guidance = At(PlayerGuidanceMgr.GuidancePanel).Transform;
        var controls = ObjectMgr.uiCanvas.GetComponentsInChildren<Selectable>()
            .Where(c => c.Interactable && !c.Transform.IsChildOf(guidance)
                        && (c.GameObject.Name.Contains("close", StringComparison.OrdinalIgnoreCase) || IsReachable(c, skip.Transform)))
            .Select(c => c.GameObject).ToList();
        if (row.GuideType == GuidanceTypeEnum.BlackScreenFull && !row.IsFind3D) controls.Add(At(row.LightTarget));
        var covered = controls.Where(c => ScreenRect(c) is var (a, b) && a.X < max.X && min.X < b.X && a.Y < max.Y && min.Y < b.Y)
            .Select(c => c.Name);
        Assert.True(!covered.Any(), $"step {step}: the skip button covers {string.Join(", ", covered)}");
    }

    /// <summary>A tap on the control's middle would reach it but for the skip button.</summary>
    private static bool IsReachable(Selectable control, Transform skip)
    {
        var hit = EventSystem.RaycastAll(CentreOf(control.GameObject))
            .FirstOrDefault(h => h.Graphic != null && h.GameObject is { } go && !go.Transform.IsChildOf(skip));
        return hit.GameObject is { } top && top.Transform.IsChildOf(control.Transform);
    }

    protected static (Vector2 Min, Vector2 Max) ScreenRect(GameObject go)
    {
        Canvas.ForceUpdateCanvases();
        var corners = go.RectTransform!.GetWorldCorners();
        return (Vector2.Min(new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y)),
            Vector2.Max(new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y)));
    }

    /// <summary>A dialogue step is ended by a press on its full-screen button, a mask step by a tap through the mask.</summary>
    protected void Play(int step)
    {
        var row = Data_PlayerGuidance.data[step];
        if (row.GuideType == GuidanceTypeEnum.DialogueFull)
        {
            var button = At(DialogueButton).GetComponent<Button>()!;
            for (float t = 0f; t < 5f && !button.Interactable; t += Frame) Frames(1);
            // Above the word box, where nothing but the full-screen button lies.
            TapAt(new Vector2(Screen.Width / 2f, Screen.Height * 0.8f));
        }
        else
        {
            Assert.Equal(GuidanceTypeEnum.BlackScreenFull, row.GuideType);
            // The control's panel may still be on its way (a scene load comes first).
            for (float t = 0f; t < 5f && ObjectMgr.uiCanvas.Transform.Find(row.LightTarget) is not { GameObject.ActiveInHierarchy: true }; t += Frame) Frames(1);
            Assert.True(ObjectMgr.uiCanvas.Transform.Find(row.LightTarget) != null,
                $"step {step}: no {row.LightTarget}; open: {string.Join(",", UIMgr.uiList.Keys.Where(UIMgr.CheckUIIsOpen))}; scene {SceneManager.ActiveScene}; errors: {string.Join(" | ", Errors)}");
            var target = At(row.LightTarget);
            // A player looks for a moment first: the hole has closed in, the appraisal's icons have landed.
            Seconds(0.6f);
            for (float t = 0f; t < 5f && UIMgr.Get<UIAppraisal>() is { isFly: true }; t += Frame) Frames(1);
            TapAt(CentreOf(target));
        }
        Seconds(0.1f);
        Assert.True(Shown != step, $"step {step} did not end");
    }

    /// <summary>A tap at the screen point that shows a row car's rear side window.</summary>
    protected void TapCar(string name) => TapAt(RowCarAim.WindowOf(PaintObjectMgr.cars.Single(c => c.gameObject.Name == name), Camera3D.camera!));

    /// <summary>Circles the pointer over a part's screen box, pressed, until <paramref name="done"/>.</summary>
    protected void Wash(Transform part, Func<bool> done)
    {
        var box = part.GetComponentsInChildren<MeshRenderer>().Select(r => r.Bounds).Aggregate((a, b) => { a.Encapsulate(b); return a; });
        var cam = Camera3D.camera!;
        var centre3 = cam.WorldToScreenPoint(box.Center);
        var centre = new Vector2(centre3.X, centre3.Y);
        var edge3 = cam.WorldToScreenPoint(box.Max);
        float reach = MathF.Max(20f, Vector2.Distance(centre, new Vector2(edge3.X, edge3.Y)));
        input.PointerDown(centre);
        Frames(2);
        for (int i = 0; i < 1500 && !done(); i++)
        {
            float angle = i * 0.37f;
            float r = reach * (0.15f + 0.85f * ((i * 13) % 100) / 100f);
            input.PointerMove(centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r);
            Frames(1);
        }
        input.PointerUp();
        Frames(2);
        Assert.True(done(), "the washing never got there");
    }

    /// <summary>A press at <paramref name="from"/>, held, then moved in even steps to <paramref name="to"/> and let go.</summary>
    protected void Drag(Vector2 from, Vector2 to, float holdSeconds = 0f, int steps = 8)
    {
        input.PointerDown(from);
        Frames(1);
        if (holdSeconds > 0f) Seconds(holdSeconds);
        for (int i = 1; i <= steps; i++)
        {
            input.PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            Frames(1);
        }
        input.PointerUp();
        Frames(2);
    }

    protected static Vector2 OnScreen(Vector3 world)
    {
        var s = Camera3D.camera!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Drags the strip part of an assembly slot onto its place on the car.</summary>
    protected void FitPart(int slot)
    {
        var part = PackageMgr.tags.Single(t => t.tagId == slot);
        var from = OnScreen(part.GetComponent<BoxCollider>()!.Bounds.Center);
        Drag(from, OnScreen(PaintObjectMgr.car!.packages[slot].Position), holdSeconds: 0.4f);
        Seconds(0.8f);
    }

    /// <summary>
    /// A level-3 player who has played every group but the refit's (3), one claim away from level 4: every task
    /// below level 3 and two of level 3 claimed, the stage of the last one reached, car 1003 owned.
    /// </summary>
    protected void SaveOneClaimFromLevel4() => PrepareSave(StartLocal, p =>
    {
        p.finishedGuideGroupList.AddRange(TutorialSteps.Groups.Where(g => g != 3));
        p.titleLv = 3;
        p.finishTitleTaskIds.AddRange(Data_TitleTaskCfg.data.Values.Where(t => t.TitleLv < 3 || t.Id is 302 or 303).Select(t => t.Id));
        p.titleExp = Data_TitleTaskCfg.data[302].RewardNum[0] + Data_TitleTaskCfg.data[303].RewardNum[0];
        p.hadJoinStageIds.Add(Data_TitleTaskCfg.data[301].TargetID);
        Own(1003);
    });

    /// <summary>Opens the title panel from the top bar and claims the last task of level 3, which raises the level to 4.</summary>
    protected void ClaimLevel4()
    {
        Seconds(0.5f);
        Tap(PathUI.UITop + "/" + UITopPaths.headBtn);
        Seconds(0.6f);
        Tap("UITitle/#/#/#/#/#/taskScrollView/#/taskGroup/UITitleTaskItem(Clone)/finishBtn");
        Assert.Equal(4, player.titleLv);
    }

    /// <summary>The refit walkthrough's result: tire 5209, the level-3 reward, in place of car 1003's own.</summary>
    protected static void AssertRefitFittedTire5209()
    {
        var car = DataCarMgr.GetCar(1003)!;
        Assert.Contains(car, part => part.partId == 5209);
        Assert.DoesNotContain(car, part => part.partId == Data_Car.data[1003].DefaultParts[3]);
    }

    /// <summary>What every finished run leaves: the group saved, the camera free, the blocker off, no error.</summary>
    protected void AssertGroupDone(int group)
    {
        Assert.Contains(group, player.finishedGuideGroupList);
        Assert.Equal(-1, PlayerGuidanceMgr.CurrentGroup);
        Assert.False(PlayerGuidanceMgr.isInGuidance);
        Assert.Equal(1, store.GetInt(SaveKeys.GuideCameraScale));
        Assert.True(Camera3D.Instance.InControl);
        Assert.False(ObjectMgr.Intercept3DRayQuadObj is { ActiveSelf: true });
        Assert.False(UIMgr.CheckUIIsOpen(PlayerGuidanceMgr.GuidancePanel));
        Assert.Empty(Errors);
    }
}
