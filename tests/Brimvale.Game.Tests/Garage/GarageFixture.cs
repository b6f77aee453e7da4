using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Game.Tests.Scenes;

namespace Brimvale.Game.Tests.Garage;

/// <summary>
/// A booted lot whose player holds a complete part set, ready to enter the garage for the assembly and fit
/// the parts through scripted pointer input: presses, holds, swipes and drags in screen pixels. Tips and
/// tutorial triggers shown are recorded.
/// </summary>
public abstract class GarageFixture : SceneFixture
{
    protected readonly List<string> tips = new();
    protected readonly List<string> packageTriggers = new();

    protected GarageFixture()
    {
        store.SetInt(SaveKeys.GuideCameraScale, 1);
        Statistics.Init();
        AdvertisementMgr.Init();
        DataCarMgr.Init();
        MaterialMgr.Init();
        UIHelp.Shown += tips.Add;
        PlayerGuidanceMgr.Received += OnTrigger;
        Boot();
    }

    public override void Dispose()
    {
        UIHelp.Shown -= tips.Add;
        base.Dispose();
    }

    private void OnTrigger(PlayerGuidanceMgr.GuidanceTriggerEnum kind, string content)
    {
        if (kind == PlayerGuidanceMgr.GuidanceTriggerEnum.PackageTrigger) packageTriggers.Add(content);
    }

    protected void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Frame - 1e-3f));

    /// <summary>Enters the garage for the assembly of the held set of <paramref name="carId"/>.</summary>
    protected void EnterAssembly(int carId)
    {
        HoldPartsOf(carId);
        ObjectMgr.DefaultScene2_Package();
        RunUntilLoaded();
        Frames(2);
    }

    protected static PaintObject Car => PaintObjectMgr.car!;

    /// <summary>The screen point of a world point.</summary>
    protected static Vector2 Screen(Vector3 world)
    {
        var s = Cam.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>The strip part of slot <paramref name="slot"/>.</summary>
    protected static Transform StripPart(int slot) => PackageMgr.tags.Single(t => t.tagId == slot).Transform;

    protected static Vector2 StripPartOnScreen(int slot) => Screen(StripPart(slot).GetComponent<Brimvale.Engine.BoxCollider>()!.Bounds.Center);

    /// <summary>A point on screen where a ray meets no collider: high over the bay, beside the car.</summary>
    protected static Vector2 EmptySpace => new(Brimvale.Engine.Screen.Width * 0.15f, Brimvale.Engine.Screen.Height * 0.72f);

    /// <summary>Two frames of a press moving by <paramref name="dx"/> pixels, then the release.</summary>
    protected void Swipe(Vector2 from, float dx, float dy = 0f)
    {
        input.PointerDown(from);
        Frames(1);
        input.PointerMove(from + new Vector2(dx, dy));
        Frames(1);
        input.PointerUp();
        Frames(1);
    }

    /// <summary>Turns the car with one left swipe (the view index rises) and waits for the turn to end.</summary>
    protected void TurnLeft()
    {
        Swipe(EmptySpace, -60f);
        Seconds(0.6f);
    }

    protected void TurnRight()
    {
        Swipe(EmptySpace, 60f);
        Seconds(0.6f);
    }

    /// <summary>Presses the strip part of a slot, holds it 0.35 s to pick it, drags it to a screen point and lets go.</summary>
    protected void PickAndDropAt(int slot, Vector2 to)
    {
        var from = StripPartOnScreen(slot);
        input.PointerDown(from);
        Seconds(0.4f);
        input.PointerMove((from + to) / 2f);
        Frames(1);
        input.PointerMove(to);
        Frames(1);
        input.PointerUp();
        Frames(1);
    }

    /// <summary>Picks a part and drops it on its slot's place on screen.</summary>
    protected void Fit(int slot)
    {
        PickAndDropAt(slot, Screen(Car.packages[slot].Position));
        Seconds(0.6f);
    }

    protected static bool Outlined(Transform node) => node.GetComponent<Outline>() is { Enabled: true };
}
