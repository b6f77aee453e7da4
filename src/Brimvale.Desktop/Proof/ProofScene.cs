/*
 * Build creates the objects one by one, makes their meshes, ground texture and sounds in code, and
 * hands back the few parts a caller still needs. The motion comes later, from two small behaviours
 * attached here: Spin turns one box, and Wobble reshapes the sphere from a saved copy of its
 * resting vertices. The second camera and the returned Minimap share one render texture, which is
 * how the top-down picture reaches whoever draws it.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Audio;
using Brimvale.Engine.Rendering;
using EngineColor = Brimvale.Engine.Color;

namespace Brimvale.Desktop.Proof;

/// <summary>
/// A small scene that exercises the window until the game's own boot takes over: a lined ground, lit boxes,
/// a mesh deformed every frame, a see-through box, and a top-down camera drawing into a render texture.
/// </summary>
internal static class ProofScene
{
    /// <summary>
    /// Minimap and Clicker fit the ProofPanel constructor; Main is the perspective camera, not the
    /// one that fills Minimap.
    /// </summary>
    public sealed record Built(Camera Main, RenderTexture Minimap, AudioSource Clicker);

    public static Built Build()
    {
        RenderSettings.AmbientLight = new EngineColor(0.46f, 0.5f, 0.58f);

        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.BackgroundColor = EngineColor.FromBytes(150, 196, 230);
        cameraObject.Transform.Position = new Vector3(0f, 14f, -11f);
        cameraObject.Transform.LookAt(new Vector3(0f, 0f, 2f));

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Transform.LocalEulerAngles = new Vector3(55f, 35f, 0f);
        sun.Color = new EngineColor(1f, 0.96f, 0.88f);
        sun.Intensity = 0.85f;

        AddRenderer("Ground", MeshBuilder.Plane(20f, 30f), GroundMaterial(), Vector3.Zero);

        var palette = new[]
        {
            EngineColor.FromBytes(214, 64, 52), EngineColor.FromBytes(52, 120, 214), EngineColor.FromBytes(240, 190, 40),
            EngineColor.FromBytes(60, 170, 100), EngineColor.FromBytes(236, 236, 236),
        };
        // One material serves all the solid shapes, because each box carries its own colour in its
        // mesh.
        var carBody = new Material("Car body");
        for (int i = 0; i < palette.Length; i++)
        {
            var box = MeshBuilder.Box(new Vector3(1.8f, 1.1f, 3.6f), palette[i], "Car " + i);
            // Centres the row on zero: the five boxes land at x = -4.8, -2.4, 0, 2.4 and 4.8. A
            // sixth palette entry would extend the row to the right only.
            float x = -4.8f + i * 2.4f;
            // The height 0.55 is half the box's 1.1, so it rests on the ground at y = 0; the
            // spinner and the glass are placed by the same rule.
            var car = AddRenderer("Car " + i, box, carBody, new Vector3(x, 0.55f, 4f));
            car.Transform.LocalEulerAngles = new Vector3(0f, (i - 2) * 6f, 0f);
        }
        var spinner = AddRenderer("Showcase", MeshBuilder.Box(new Vector3(2f, 1.2f, 2f), EngineColor.FromBytes(250, 140, 60)), carBody, new Vector3(-3.5f, 0.6f, -2f));
        spinner.GameObject.AddComponent<Spin>();

        var wobble = AddRenderer("Dent", MeshBuilder.Sphere(1.4f, 40, 28), carBody, new Vector3(3f, 1.5f, -1.5f));
        wobble.GameObject.AddComponent<Wobble>();

        var glass = new Material("Glass") { Color = new EngineColor(0.6f, 0.85f, 1f, 0.45f) };
        AddRenderer("Glass", MeshBuilder.Cylinder(0.9f, 2.4f, 32), glass, new Vector3(0f, 1.2f, 0.5f));

        var minimap = new RenderTexture(256, 256, "Minimap");
        var topObject = new GameObject("Minimap Camera");
        var top = topObject.AddComponent<Camera>();
        top.Orthographic = true;
        top.OrthographicSize = 9f;
        // Sends this camera's output to the texture rather than the window.
        top.TargetTexture = minimap;
        top.BackgroundColor = EngineColor.FromBytes(40, 44, 52);
        topObject.Transform.Position = new Vector3(0f, 20f, 0f);
        // A pitch of 90 degrees points the camera straight down from its height of 20.
        topObject.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);

        // A chime when the scene opens and a click per button tap keep the sound path exercised.
        var chime = new GameObject("Chime").AddComponent<AudioSource>();
        chime.Clip = Tone("Chime", 660f, 0.35f, 0.25f);
        chime.Play();
        var clicker = new GameObject("Clicker").AddComponent<AudioSource>();
        // Keeps the click silent until something calls Play, as the panel does on a tap.
        clicker.PlayOnAwake = false;
        clicker.Clip = Tone("Click", 1200f, 0.06f, 0.3f);

        return new Built(camera, minimap, clicker);
    }

    /// <summary>A sine tone that fades out, as mono 22.05 kHz samples.</summary>
    private static AudioClip Tone(string name, float hertz, float seconds, float loudness)
    {
        const int rate = 22050;
        // The cast drops any part sample: 0.35 s gives 7717.5, so the chime has 7717 samples.
        int count = (int)(rate * seconds);
        var clip = AudioClip.Create(name, count, 1, rate)!;
        var samples = new float[count];
        for (int i = 0; i < count; i++)
        {
            // The float casts matter, since integer division would give 0 for every i. The fade is
            // squared below, so halfway through the tone the level is a quarter of the loudness,
            // and it ends close to silence.
            float t = i / (float)rate, fade = 1f - i / (float)count;
            samples[i] = MathF.Sin(MathF.Tau * hertz * t) * loudness * fade * fade;
        }
        clip.SetData(samples, 0);
        return clip;
    }

    /// <summary>
    /// Returns the renderer so that callers can turn the new object or attach behaviours through
    /// it.
    /// </summary>
    private static MeshRenderer AddRenderer(string name, Mesh mesh, Material material, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material;
        return renderer;
    }

    /// <summary>Asphalt with white parking lines, tiled over the ground.</summary>
    private static Material GroundMaterial()
    {
        const int size = 128;
        var texture = new Texture2D(size, size, "Lot lines");
        var asphalt = EngineColor.FromBytes(92, 96, 104);
        var line = EngineColor.FromBytes(236, 236, 228);
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            // Marks only two edges of the tile, 4 columns and 3 rows; repeating the tile joins
            // them into a grid.
            bool isLine = x < 4 || y < 3;
            // A repeatable speckle instead of random noise: the remainder is 0 to 16, so
            // brightness runs from 0.97 to about 1.03. At x = 10, y = 5 the sum is 1485, the
            // remainder 6 and the factor about 0.99.
            float grain = ((x * 73 + y * 151) % 17) / 17f * 0.06f;
            texture.SetPixel(x, y, isLine ? line : asphalt * (0.97f + grain));
        }
        texture.Apply();
        // The two repeats keep the 2:3 ratio of the 20 by 30 ground, so tiles are not stretched;
        // change them together with the plane's size.
        return new Material("Ground") { MainTexture = texture, TextureScale = new Vector2(7.5f, 11.25f) };
    }

    private sealed class Spin : Behaviour
    {
        /// <summary>
        /// Scaling by the frame time keeps the turn at 40 degrees a second, a full circle in 9
        /// seconds, at any frame rate.
        /// </summary>
        public override void Update() => Transform.Rotate(new Vector3(0f, 40f * Time.DeltaTime, 0f));
    }

    /// <summary>Pushes the sphere's vertices in and out each frame and tints them by how far they moved.</summary>
    private sealed class Wobble : Behaviour
    {
        /// <summary>
        /// Stays null when Start finds no mesh, and Update then does nothing.
        /// </summary>
        private Mesh? _mesh;
        private Vector3[] _rest = Array.Empty<Vector3>();
        private EngineColor[] _colors = Array.Empty<EngineColor>();

        public override void Start()
        {
            var filter = GetComponent<MeshFilter>();
            _mesh = filter?.Mesh;
            if (_mesh == null) return;
            // GpuMeshes rewrites buffers in place only for dynamic meshes; a static one would be
            // uploaded anew at each change.
            _mesh.MarkDynamic();
            // A separate copy, so each frame displaces the resting shape and errors do not build
            // up. Its length also fixes the vertex count Update can handle.
            _rest = (Vector3[])_mesh.Vertices.Clone();
            _colors = new EngineColor[_rest.Length];
        }

        public override void Update()
        {
            if (_mesh == null) return;
            float t = Time.TimeSinceStart;
            var vertices = _mesh.Vertices;
            var calm = EngineColor.FromBytes(120, 200, 255);
            var pushed = EngineColor.FromBytes(255, 90, 160);
            for (int i = 0; i < vertices.Length; i++)
            {
                var p = _rest[i];
                // A product of three sines and cosines stays within -1 to 1, so the next line
                // scales each vertex's distance from the mesh origin by 0.78 to 1.22.
                float wave = MathF.Sin(p.X * 2.1f + t * 2.3f) * MathF.Cos(p.Z * 1.7f - t * 1.9f) * MathF.Sin(p.Y * 1.3f + t);
                vertices[i] = p * (1f + 0.22f * wave);
                // An unmoved vertex gets the even blend; the weight reaches 0 at a wave of -1/3
                // and 1 at +1/3, so inward dents look calm and bulges pushed.
                _colors[i] = EngineColor.Lerp(calm, pushed, 0.5f + wave * 1.5f);
            }
            _mesh.Colors = _colors;
            // Comes after the loop because normals depend on the moved vertices; without it the
            // lighting would still show the earlier shape.
            _mesh.RecalculateNormals();
        }
    }
}
