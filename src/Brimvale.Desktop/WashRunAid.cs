using System.Collections;
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Game.Cars;
using Brimvale.Game.Core;
using Brimvale.Game.Core.Resources.Paths;
using Brimvale.Game.Core.UI;
using Brimvale.Game.Stages.Workshop;

namespace Brimvale.Desktop;

/// <summary>
/// Developer aid behind "--wash-run STAGE": once the main screen shows, puts the tutorial away, pays the entry
/// of the stage and, in the workshop, taps the first car of the row; on the work base it taps each part's
/// button in turn (body, seat, wheel, engine) and rubs the part by scripted strokes until it is revealed, as
/// long as washes are left. Every tap and stroke goes through the pointer, so the run is a player's wash, for
/// looking at it and timing it.
/// </summary>
internal sealed class WashRunAid : Behaviour
{
    private const string Option = "--wash-run";
    private const int MovesPerStroke = 24;
    private const int StrokesPerPart = 60;
    /// <summary>Generous: a scene load, a crane lift and a camera flight each take a few seconds of game time.</summary>
    private const float WaitSeconds = 60f;

    /// <summary>The wheel before the engine: on some models the wheel's button lies over the engine's.</summary>
    private static readonly EnumPart[] PartOrder = { EnumPart.body, EnumPart.seet, EnumPart.wheel, EnumPart.engine };

    private int stage;
    private bool started;
    private ScriptedSteps steps = null!;

    public static void RunAfterStart(int stage)
    {
        var go = new GameObject("WashRunAid");
        GameObject.DontDestroyOnLoad(go);
        var aid = go.AddComponent<WashRunAid>();
        aid.stage = stage;
        aid.steps = new ScriptedSteps(Option);
    }

    public override void Update()
    {
        if (started || !UIMgr.CheckUIIsOpen(PathUI.UIMain)) return;
        started = true;
        TutorialSkip.PutAway();
        if (StageEntryAid.Enter(stage, Option)) StartCoroutine(Run());
    }

    private IEnumerator Run()
    {
        yield return steps.Until(() => UIMgr.CheckUIIsOpen(PathUI.UISelectCar) && PaintObjectMgr.choose && PaintObjectMgr.cars.Count > 0,
            WaitSeconds, "the workshop's row");
        if (steps.Stuck != null) yield break;
        if (UISelectCar.IsAuto())
        {
            Log.Warning($"{Option}: stage {stage} is a blind-box stage, whose parts are revealed at once; nothing to wash");
            yield break;
        }
        var car = PaintObjectMgr.cars[0];
        yield return steps.Tap(ScriptedSteps.OnScreen(CarPoint(car)));
        yield return steps.Until(() => PanelReady(out _), WaitSeconds, "the car on the work base");
        if (steps.Stuck != null) yield break;

        foreach (var part in PartOrder)
        {
            if (PaintObjectMgr.washNum <= 0) break;
            yield return steps.Until(() => PanelReady(out _), WaitSeconds, "the part choice");
            if (steps.Stuck != null) yield break;
            PanelReady(out var panel);
            if (panel.partButtons[(int)part] is not { GameObject.ActiveInHierarchy: true } button) continue;
            yield return steps.Tap(ScriptedSteps.CentreOf(button.GameObject));
            yield return steps.Until(() => car.paintStart, WaitSeconds, "the " + part + " to wash");
            if (steps.Stuck != null) yield break;
            // Where two buttons overlap the tap picks the one on top: that part is the one being washed.
            var washed = car.paintType;
            yield return Rub(car, washed);
            if (!car.paintList.Contains((int)washed)) Log.Warning($"{Option}: the {washed} was not revealed in {StrokesPerPart} strokes");
        }
        Log.Info($"{Option}: washed {string.Join(", ", car.paintList.Select(p => (EnumPart)p))}");
    }

    /// <summary>The appraisal panel shows its part buttons: the car is on the base and the camera back on it.</summary>
    private static bool PanelReady(out UIAppraisal panel)
    {
        panel = UIMgr.Get<UIAppraisal>()!;
        return panel is { center.ActiveInHierarchy: true } && PaintObjectMgr.car != null && !PaintObjectMgr.change;
    }

    /// <summary>
    /// Back and forth over the part's box on the screen, row after row spread over its height, until it is
    /// revealed; the box is taken again each stroke, for the body turns while it is washed.
    /// </summary>
    private IEnumerator Rub(PaintObject car, EnumPart part)
    {
        var node = car.paintNow;
        if (node?.GetComponent<MeshRenderer>() is not { } renderer) yield break;
        var pointer = steps.Pointer;
        pointer.PointerDown(ScriptedSteps.OnScreen(renderer.Bounds.Center));
        yield return null;
        for (int s = 0; s < StrokesPerPart && !car.paintList.Contains((int)part); s++)
        {
            var (low, high) = ScreenBox(renderer.Bounds);
            float y = low.Y + (high.Y - low.Y) * ((s * 7 % StrokesPerPart) + 0.5f) / StrokesPerPart;
            for (int i = 0; i <= MovesPerStroke && !car.paintList.Contains((int)part); i++)
            {
                float t = s % 2 == 0 ? i / (float)MovesPerStroke : 1f - i / (float)MovesPerStroke;
                pointer.PointerMove(new Vector2(low.X + (high.X - low.X) * t, y));
                yield return null;
            }
        }
        pointer.PointerUp();
        yield return null;
    }

    private static (Vector2 Low, Vector2 High) ScreenBox(Bounds box)
    {
        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        for (int corner = 0; corner < 8; corner++)
        {
            var p = new Vector3((corner & 1) == 0 ? box.Min.X : box.Max.X, (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
            var s = ScriptedSteps.OnScreen(p);
            low = Vector2.Min(low, s);
            high = Vector2.Max(high, s);
        }
        return (low, high);
    }

    /// <summary>A point on the rear side window of a row car: the body is picked as a solid, so this hits it.</summary>
    private static Vector3 CarPoint(PaintObject car)
    {
        var bounds = car.body.GetComponent<MeshRenderer>()!.Bounds;
        return bounds.Center with { X = bounds.Min.X + bounds.Size.X * 0.45f, Y = bounds.Min.Y + bounds.Size.Y * 0.875f };
    }
}
