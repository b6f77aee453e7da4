using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;

namespace Brimvale.Game.Art.Models;

/// <summary>
/// Developer scenes for looking at the models: every car in a grid, or one car pulled apart into its parts.
/// Cars come from their registered resource paths and are scaled by their table size as on the lot, so what
/// shows here is what the game gets.
/// </summary>
public static class CarShowcase
{
    private static readonly Color Sky = Color.FromBytes(196, 214, 228);
    private static readonly Color Floor = Color.FromBytes(200, 200, 194);

    /// <summary>A car shown shorter than this on screen is drawn from its lot model, as it would be on the lot.</summary>
    public const float CloseUpFromPixels = 180f;

    /// <summary>A car's length at its lot size, roughly, for judging how large it shows.</summary>
    private const float CarLength = 4.4f;

    /// <summary>
    /// All car models in rows of <paramref name="columns"/>, in table order, seen from above the front left: the
    /// close-up models when the window shows them large, else the lot models.
    /// </summary>
    public static void BuildGrid(int columns = 6)
    {
        CarModelAssets.RegisterAll();
        var ids = Data_Car.data.Keys.ToList();
        const float spacingX = 4.9f, spacingZ = 5.8f;
        int rows = (ids.Count + columns - 1) / columns;
        float width = columns * spacingX, depth = rows * spacingZ;
        Stage(new Vector3(200f, 1f, 200f));
        var camera = Camera(orthographic: true);
        camera.OrthographicSize = MathF.Max(depth * 0.36f + 1.0f, (width + 1f) / (2f * camera.Aspect));
        camera.Transform.Position = new Vector3(0f, 17f, 30f);
        camera.Transform.LookAt(new Vector3(0f, 0f, -1.2f));
        float shownLength = CarLength * camera.PixelHeight / (2f * camera.OrthographicSize);
        bool closeUp = shownLength >= CloseUpFromPixels;

        for (int n = 0; n < ids.Count; n++)
        {
            int col = n % columns, row = n / columns;
            var car = Prefabs.Instantiate(closeUp ? "Prefab/Car/" + (ids[n] + 1000) : CarModelAssets.LotPath(ids[n]));
            if (car == null) continue;
            float size = Data_Car.data[ids[n]].ModelSize;
            car.Transform.LocalScale = new Vector3(size);
            // The camera looks back along -z, so the first column goes on the +x side to read left to right.
            car.Transform.Position = new Vector3(((columns - 1) * 0.5f - col) * spacingX, 0f, (row - (rows - 1) * 0.5f) * spacingZ);
            car.Transform.LocalEulerAngles = new Vector3(0f, -38f, 0f);
        }
    }

    /// <summary>One car with its parts drawn apart: wheels out, seats and engine lifted, bonnet open, chassis dropped.</summary>
    public static void BuildExploded(int carId = 1028)
    {
        CarModelAssets.RegisterAll();
        var car = Prefabs.Instantiate("Prefab/Car/" + (carId + 1000));
        if (car == null) return;
        var t = car.Transform;
        void Move(string path, Vector3 by)
        {
            var node = t.Find(path);
            if (node != null) node.LocalPosition += by;
        }
        // The body rises off its chassis; what it holds rises further, wheels roll out to the sides.
        Move("Body", new Vector3(0f, 0.45f, 0f));
        Move("car_light", new Vector3(0f, 0.45f, 0f));
        if (t.Find("Body/Hoode") is { } hood) hood.LocalEulerAngles = new Vector3(-62f, 0f, 0f);
        Move("Body/Tail", new Vector3(0f, 0.55f, -0.35f));
        Move("Engine", new Vector3(0f, 1.35f, 0.15f));
        Move("Interior", new Vector3(0f, 0.45f, 0f));
        if (t.Find("Seet") is { } seats)
            for (int i = 0; i < seats.ChildCount; i++) seats.GetChild(i).LocalPosition += new Vector3(i % 2 == 0 ? -0.15f : 0.15f, 1.55f, i < 2 ? 0.15f : -0.15f);
        if (t.Find("Body/Rearview") is { } mirrors)
            for (int i = 0; i < mirrors.ChildCount; i++) mirrors.GetChild(i).LocalPosition += new Vector3(i == 0 ? -0.25f : 0.25f, 0f, 0f);
        if (t.Find("Wheel") is { } wheels)
            for (int i = 0; i < wheels.ChildCount; i++) wheels.GetChild(i).LocalPosition += new Vector3(i % 2 == 0 ? -0.65f : 0.65f, 0f, i < 2 ? 0.25f : -0.25f);

        Stage(new Vector3(12f, 1f, 12f));
        var camera = Camera(orthographic: false);
        camera.FieldOfView = 34f;
        camera.Transform.Position = new Vector3(-5.0f, 3.6f, 4.6f);
        camera.Transform.LookAt(new Vector3(0f, 0.95f, 0f));
    }

    private static void Stage(Vector3 size)
    {
        RenderSettings.AmbientLight = new Color(0.50f, 0.53f, 0.60f);
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Transform.LocalEulerAngles = new Vector3(50f, 140f, 0f);
        sun.Color = new Color(1f, 0.97f, 0.9f);
        sun.Intensity = 0.8f;
        var ground = new GameObject("Ground");
        ground.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Plane(size.X, size.Z, 1, 1, Floor, "Ground");
        ground.AddComponent<MeshRenderer>().SharedMaterial = new Material("Ground");
    }

    private static Camera Camera(bool orthographic)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Brimvale.Engine.Rendering.Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.BackgroundColor = Sky;
        camera.NearClipPlane = 0.1f;
        camera.FarClipPlane = 200f;
        return camera;
    }
}
