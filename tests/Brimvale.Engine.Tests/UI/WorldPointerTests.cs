/*
 * Checks how rays and pointer taps reach colliders and world-space UI. The raycast tests call
 * Physics directly, while the tap tests go through the rig's scripted input, the EventSystem and,
 * for colliders, a PhysicsRaycaster on the main camera. WorldWithACube builds the scene the
 * collider tap tests share, and its TapRecorder logs events in the order they arrive. The rig
 * comes before any GameObject, as its constructor creates the EngineHost.
 */
using System.Numerics;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.UI;

namespace Brimvale.Engine.Tests.UI;

public class WorldPointerTests
{
    /// <summary>
    /// Each distance is the centre's 10 less the shape's reach towards the ray: 0.5 for the unit
    /// box, 1 for the sphere and nothing for the flat mesh.
    /// </summary>
    [Theory]
    [InlineData("box", 9.5f)]
    [InlineData("sphere", 9f)]
    [InlineData("mesh", 10f)]
    public void RaysHitEachShapeAtItsSurface(string shape, float distance)
    {
        _ = new UiTestRig();
        var go = new GameObject(shape);
        go.Transform.Position = new Vector3(0, 0, 10);
        switch (shape)
        {
            case "box": go.AddComponent<BoxCollider>(); break;
            case "sphere": go.AddComponent<SphereCollider>().Radius = 1f; break;
            // The quarter turn about X stands the plane upright, so it meets the ray along Z face
            // on and its normal points back at the origin.
            case "mesh": go.AddComponent<MeshCollider>().SharedMesh = MeshBuilder.Plane(2, 2); go.Transform.LocalEulerAngles = new Vector3(-90, 0, 0); break;
        }

        Assert.True(Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit));
        Assert.Same(go, hit.GameObject);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(-1f, hit.Normal.Z, 3);
        // A parallel ray three units to the side passes each shape by.
        Assert.False(Physics.Raycast(new Ray(new Vector3(3, 0, 0), Vector3.UnitZ), out _));
    }

    [Fact]
    public void RaysFollowScaleAndRotationAndSkipMaskedLayersAndTriggers()
    {
        _ = new UiTestRig();
        var wide = new GameObject("wide");
        wide.Transform.Position = new Vector3(0, 0, 10);
        wide.Transform.LocalScale = new Vector3(8, 1, 1);
        wide.Transform.LocalEulerAngles = new Vector3(0, 0, 90); // the long side now stands upright
        wide.AddComponent<BoxCollider>();
        var ignored = new GameObject("ignored") { Layer = Physics.IgnoreRaycastLayer };
        ignored.Transform.Position = new Vector3(0, 0, 5);
        ignored.AddComponent<BoxCollider>();
        var trigger = new GameObject("trigger");
        trigger.Transform.Position = new Vector3(0, 0, 3);
        trigger.AddComponent<SphereCollider>().IsTrigger = true;

        // Scaled to 8 and turned upright, the box spans -4 to 4 in Y but only -0.5 to 0.5 in X. So
        // the ray at Y = 3 hits and the one at X = 3 misses; without the turn the two results
        // would swap.
        Assert.True(Physics.Raycast(new Ray(new Vector3(0, 3, 0), Vector3.UnitZ), out var hit));
        Assert.Same(wide, hit.GameObject);
        Assert.False(Physics.Raycast(new Ray(new Vector3(3, 0, 0), Vector3.UnitZ), out _));
        // AllLayers lets in the box on the ignored layer, listed first because its face is at 4.5
        // against 9.5. The trigger at Z = 3 is nearer still, yet stays out whatever the mask.
        Assert.Equal(new[] { "ignored", "wide" }, Physics.RaycastAll(new Ray(Vector3.Zero, Vector3.UnitZ), layerMask: Physics.AllLayers).Select(h => h.GameObject.Name));
    }

    /// <summary>
    /// Logs pointer events in order of arrival. A click also records the name of the object the ray
    /// hit, which can differ from the object that holds this recorder.
    /// </summary>
    private sealed class TapRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public List<string> Events { get; } = new();
        public void OnPointerDown(PointerEventData eventData) => Events.Add("down");
        public void OnPointerUp(PointerEventData eventData) => Events.Add("up");
        public void OnPointerClick(PointerEventData eventData) => Events.Add("click:" + eventData.PointerCurrentRaycast.GameObject?.Name);
    }

    /// <summary>
    /// The collider sits on the child cube and the recorder on its parent, so events arrive only if
    /// they are passed up the hierarchy from the object that was hit.
    /// </summary>
    private static (UiTestRig Rig, TapRecorder Target) WorldWithACube()
    {
        var rig = new UiTestRig();
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<PhysicsRaycaster>();
        var cube = new GameObject("Coin(Clone)");
        cube.Transform.Position = new Vector3(0, 0, 10);
        cube.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 2);
        var holder = new GameObject("holder");
        cube.Transform.SetParent(holder.Transform);
        return (rig, holder.AddComponent<TapRecorder>());
    }

    [Fact]
    public void TappingA3DObjectReachesTheHandlerAboveItsCollider()
    {
        var (rig, target) = WorldWithACube();
        // This is the middle of the 540 x 960 screen, where the cube straight ahead of the camera
        // appears.
        rig.Tap(new Vector2(270, 480));
        Assert.Equal(new[] { "down", "up", "click:Coin(Clone)" }, target.Events);
        // A hit on a collider does not count as being over a GameObject here, though the tap was
        // delivered.
        Assert.False(EventSystem.Current!.IsPointerOverGameObject());
    }

    [Fact]
    public void APriorityColliderBehindANearerOneTakesTheTapAndTheNearerOneKeepsTheRest()
    {
        var (rig, behind) = WorldWithACube();
        // The cube's near face is at Z = 9 and the car's at 5, so by distance alone the car would
        // win; the priority outranks that.
        behind.GameObject.Transform.Find("Coin(Clone)")!.GetComponent<BoxCollider>()!.PointerPriority = 1;
        // A big box in front of the small one, covering it and more.
        var front = new GameObject("car");
        front.Transform.Position = new Vector3(0, 0, 6);
        front.AddComponent<BoxCollider>().Size = new Vector3(6, 6, 2);
        var inFront = front.AddComponent<TapRecorder>();

        rig.Tap(new Vector2(270, 480));
        Assert.Equal(new[] { "down", "up", "click:Coin(Clone)" }, behind.Events);
        Assert.Empty(inFront.Events);

        // Beside the small box only the big one is under the pointer.
        rig.Tap(new Vector2(270 + 150, 480));
        Assert.Equal(new[] { "down", "up", "click:car" }, inFront.Events);
        // The list is ordered by priority before distance, so the coin comes first although the
        // car is nearer.
        Assert.Equal(new[] { "Coin(Clone)", "car" }, EventSystem.RaycastAll(new Vector2(270, 480)).Select(r => r.GameObject!.Name));
    }

    [Fact]
    public void UiOverTheWorldAndTheBlockingPredicateKeepTapsFromIt()
    {
        var (rig, target) = WorldWithACube();
        var canvas = rig.AddCanvas("Canvas");
        // The panel is centred on the canvas, so it covers the tapped point and takes the tap
        // before the cube.
        var panel = UiTestRig.AddRect(canvas.Transform, "panel", new Vector2(200, 200));
        panel.GameObject.AddComponent<Image>();
        rig.Tap(new Vector2(270, 480));
        Assert.Empty(target.Events);

        panel.GameObject.SetActive(false);
        bool blocked = true;
        // With the panel off, only the predicate stands in the way. The lambda captures the
        // variable, so changing blocked later takes effect without assigning BlockWhen again.
        PhysicsRaycaster.BlockWhen = () => blocked;
        rig.Tap(new Vector2(270, 480));
        Assert.Empty(target.Events);

        blocked = false;
        rig.Tap(new Vector2(270, 480));
        // One tap gives down, up and click, so a count of three also shows that the earlier taps
        // left nothing behind to arrive late.
        Assert.Equal(3, target.Events.Count);
    }

    [Fact]
    public void WorldSpaceCanvasesAreDrawnAndHitThroughTheCamera()
    {
        var rig = new UiTestRig();
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.AddComponent<Camera>();
        var world = GameObject.CreateUI("RootWorldUI");
        var canvas = world.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        world.RectTransform!.SizeDelta = new Vector2(100, 100);
        world.Transform.Position = new Vector3(0, 0, 10);
        // At this scale the 100-unit canvas is one world unit wide, ten units in front of the
        // camera.
        world.Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        var (button, _) = UiTestRig.AddButton(world.Transform, "buy", new Vector2(100, 100));
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        var mesh = UiDrawList.Build().Commands.OfType<UiMeshCommand>().Single();
        // The mesh bounds are in screen pixels, so their midpoint can be tapped as it is. This
        // ties the place where the button is drawn to the place where it is hit.
        var centre = (mesh.Bounds.Min + mesh.Bounds.Max) / 2f;
        Assert.Equal(270f, centre.X, 1);
        Assert.Equal(480f, centre.Y, 1);
        rig.Tap(centre);

        Assert.Equal(1, clicks);
        var screen = RectTransformUtility.WorldToScreenPoint(Camera.Main, world.Transform.Position);
        // Rounding to whole pixels absorbs the float error of the projection.
        Assert.Equal(new Vector2(270, 480), new Vector2(MathF.Round(screen.X), MathF.Round(screen.Y)));
    }
}
