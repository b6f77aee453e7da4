using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.UI;
using Brimvale.Game.Tests.Lot;

namespace Brimvale.Game.Tests.MainScreen.Tutorial;

/// <summary>
/// The real boot of a new player, tutorial and all, with helpers that play the step on screen as a player
/// would: a tap on the dialogue, a tap through the mask at the target's middle, a tap on the car's body.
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
            if (special != null && Special(step, special)) { }
            else Play(step);
            if (step == last) return;
        }
        Assert.Fail("the tutorial never reached step " + last);
    }

    private static bool Special(int step, Action<int> special)
    {
        var row = Data_PlayerGuidance.data[step];
        if (row.GuideType != GuidanceTypeEnum.FingerFull && !row.IsFind3D) return false;
        special(step);
        return true;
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
            var target = At(row.LightTarget);
            // A player looks for a moment first: the hole has closed in, the appraisal's icons have landed.
            Seconds(0.6f);
            for (float t = 0f; t < 5f && UIMgr.Get<UIAppraisal>() is { isFly: true }; t += Frame) Frames(1);
            TapAt(CentreOf(target));
        }
        Seconds(0.1f);
        Assert.True(Shown != step, $"step {step} did not end");
    }

    /// <summary>A tap at the screen point of a row car's body, below its windows.</summary>
    protected void TapCar(string name)
    {
        var car = PaintObjectMgr.cars.Single(c => c.gameObject.Name == name);
        var bounds = car.body.GetComponent<MeshRenderer>()!.Bounds;
        var screen = Camera3D.camera!.WorldToScreenPoint(bounds.Center with { Y = bounds.Min.Y + bounds.Size.Y * 0.3f });
        TapAt(new Vector2(screen.X, screen.Y));
    }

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
