using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Game.Art.Models;

/// <summary>
/// The empty points a car model carries for the game: button anchors for the appraisal panel ("UI"), the
/// workshop's camera, drop and effect points ("TargetNode") and the refit garage's camera points
/// ("TargetPackage2"). All in the car's own space, so they turn with it.
/// </summary>
internal static class CarAnchors
{
    // The refit garage looks at a part through a narrower lens than the workshop (35 degrees where the workshop
    // uses 72; 60 at the tail) and between its top and bottom panels: its camera stands back by car lengths.
    private const float PartFieldOfView = 35f;
    private const float TailFieldOfView = 60f;
    private const float GarageEngineDistance = 1.9f;
    private const float GarageWheelDistance = 1.4f;
    private const float GarageTailDistance = 1.3f;
    /// <summary>
    /// The clear band between the star goal and the attribute bars has its middle this share of the half-screen
    /// above the screen's middle: the camera aims that far below the part, so the part shows in the band.
    /// </summary>
    private const float BandLift = 1f / 6f;

    public static void Add(GameObject root, CarGeometry g, CarLayout layout)
    {
        var t = root.Transform;
        float L = g.Length;
        var frontWheel = g.WheelCentre(0);
        var seat = layout.Seats[0] + new Vector3(0f, SeatMesh.Height * 0.55f * layout.SeatScale, 0f);
        var engine = layout.Engine + new Vector3(0f, EngineMesh.Size.Y * layout.EngineScale, 0f);
        var bodyLook = new Vector3(0f, g.Belt * 0.9f, 0f);
        var tailLook = (g.HasBed ? new Vector3(0f, g.Belt, g.Rear + 0.2f * L) : layout.Tail) + new Vector3(0f, 0.05f, 0f);

        // Appraisal buttons, in the panel's order: body, interior, engine, wheel. The tray turns the car's right
        // side to the workshop camera, so the buttons sit on that side, each over its part and spread along the
        // car so that no two of them cover each other: the body's by the rear wheel, the seat's in the front
        // side window, the engine's on the middle of the bonnet, the wheel's on the front tyre's hub.
        var ui = ModelNodes.Empty("UI", t);
        ModelNodes.Empty("0", ui.Transform, new Vector3(g.HalfWidth, (g.Ground + g.Belt) * 0.5f + 0.05f, g.RearAxle + 0.05f * L));
        ModelNodes.Empty("1", ui.Transform, new Vector3(g.CabinHalfWidth * 0.9f, (g.Belt + g.Roof) * 0.5f, layout.FrontRowZ));
        ModelNodes.Empty("2", ui.Transform, new Vector3(0f, MathF.Max(g.Nose, engine.Y) + 0.05f, (g.HoodRear + g.HoodFront) * 0.5f));
        ModelNodes.Empty("3", ui.Transform, g.WheelCentre(1) + new Vector3(g.WheelWidth, 0f, 0f));

        var quarter = Vector3.Normalize(new Vector3(-1f, 0.55f, 0.75f));
        var targets = ModelNodes.Empty("TargetNode", t);
        View(targets, "0", bodyLook, bodyLook + quarter * 1.55f * L);
        View(targets, "1", seat, seat + Vector3.Normalize(new Vector3(-1f, 0.7f, 0.2f)) * 0.9f * L);
        View(targets, "2", engine, engine + Vector3.Normalize(new Vector3(-0.35f, 1f, 0.8f)) * 0.85f * L);
        View(targets, "3", frontWheel, frontWheel + Vector3.Normalize(new Vector3(-1f, 0.35f, 0.45f)) * 0.75f * L);

        // Where a paint tin may lie: on the roof, and on the ground by the driver's door.
        var drop = ModelNodes.Empty("Drop", targets.Transform);
        ModelNodes.Empty("0", drop.Transform, new Vector3(0f, g.Roof + 0.01f, (g.RoofBack + g.RoofFront) * 0.5f)).Transform.LocalScale = new Vector3(g.HeightScale);
        ModelNodes.Empty("1", drop.Transform, new Vector3(-(g.HalfWidth + 0.16f), 0f, (g.FrontAxle + g.RearAxle) * 0.5f + 0.1f)).Transform.LocalScale = new Vector3(g.HeightScale);

        var effects = ModelNodes.Empty("Effect", targets.Transform);
        ModelNodes.Empty("0", effects.Transform, new Vector3(0f, g.Roof + 0.05f, 0f));
        ModelNodes.Empty("1", effects.Transform, seat);
        ModelNodes.Empty("2", effects.Transform, engine);
        ModelNodes.Empty("3", effects.Transform, frontWheel);

        // The refit garage: one view per part type, body through paint.
        var garage = ModelNodes.Empty("TargetPackage2", t);
        float rearSeat = layout.Seats.Min(s => s.Z) - 0.05f;
        View(garage, "0", bodyLook, bodyLook + quarter * 1.55f * L);
        View(garage, "1", new Vector3(-g.CabinHalfWidth * 0.47f, g.Belt, layout.FrontRowZ + 0.1f), new Vector3(0f, (g.Belt + g.Roof) * 0.5f + 0.03f, rearSeat));
        GarageView(garage, "2", engine, new Vector3(-0.35f, 1f, 0.8f), GarageEngineDistance * L, PartFieldOfView);
        GarageView(garage, "3", frontWheel, new Vector3(-1f, 0.35f, 0.45f), GarageWheelDistance * L, PartFieldOfView);
        GarageView(garage, "4", tailLook, new Vector3(-0.5f, 0.6f, -1f), GarageTailDistance * L, TailFieldOfView);
        View(garage, "5", bodyLook, bodyLook + quarter * 1.55f * L);
    }

    /// <summary>A refit view of <paramref name="part"/> from <paramref name="towards"/>, aimed a little below it on screen.</summary>
    private static void GarageView(GameObject parent, string name, Vector3 part, Vector3 towards, float distance, float fieldOfView)
    {
        var back = Vector3.Normalize(towards);
        var screenUp = Vector3.Normalize(Vector3.UnitY - Vector3.Dot(Vector3.UnitY, back) * back);
        float drop = BandLift * MathF.Tan(fieldOfView * MathF.PI / 360f) * distance;
        View(parent, name, part - screenUp * drop, part + back * distance);
    }

    /// <summary>A view: child 0 is what the camera looks at, child 1 where the camera stands.</summary>
    private static void View(GameObject parent, string name, Vector3 lookAt, Vector3 camera)
    {
        var view = ModelNodes.Empty(name, parent.Transform);
        ModelNodes.Empty("LookAt", view.Transform, lookAt);
        ModelNodes.Empty("Camera", view.Transform, camera);
    }
}
