using System.Numerics;
using Brimvale.Engine.Rendering;

namespace Brimvale.Engine.Painting;

/// <summary>
/// The one paint sphere: while the pointer is held and <see cref="Opacity"/> is above 0, it sits where the
/// pointer ray meets a paintable and paints every paintable it overlaps: each covered texel within
/// <see cref="Radius"/> takes the blend texture's texel at that place times <see cref="BlendColor"/>, on the
/// channels of <see cref="ChannelMask"/>, by the opacity.
/// </summary>
public sealed class PaintSphere : Behaviour
{
    public static PaintSphere? Instance { get; private set; }

    /// <summary>World units.</summary>
    public float Radius { get; set; } = 0.12f;
    public float Opacity { get; set; }
    public Texture2D? BlendTexture { get; set; }
    public Color BlendColor { get; set; } = Color.White;
    public Vector4 ChannelMask { get; set; } = Vector4.One;

    /// <summary>The camera the pointer ray is cast through.</summary>
    public Camera? Camera { get; set; }

    /// <summary>Where the sphere was placed this frame, when it was.</summary>
    public Vector3? Placed { get; private set; }

    private readonly List<int> _changed = new();

    /// <summary>Makes the one sphere (kept across scene loads), or returns it.</summary>
    public static PaintSphere Create()
    {
        if (Instance != null && !Instance.IsDestroyed) return Instance;
        var go = new GameObject("PaintSphere");
        GameObject.DontDestroyOnLoad(go);
        Instance = go.AddComponent<PaintSphere>();
        return Instance;
    }

    public override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    internal static void Reset() => Instance = null;

    /// <summary>Sets the blend that replaces texels with a texture times a colour on masked channels.</summary>
    public void SetBlendReplaceCustom(Texture2D? texture, Color color, Vector4 mask)
    {
        BlendTexture = texture;
        BlendColor = color;
        ChannelMask = mask;
    }

    public override void Update()
    {
        Placed = null;
        if (Opacity <= 0f || Camera == null || !Input.GetMouseButton(0)) return;
        var ray = Camera.ScreenPointToRay(Input.MousePosition);
        if (!Physics.Raycast(ray, out var hit)) return;
        if (hit.GameObject.GetComponent<Paintable>() is not { IsActiveAndEnabled: true }) return;
        PaintAt(hit.Point);
    }

    /// <summary>Places the sphere at a world point and paints; returns how many texels changed.</summary>
    public int PaintAt(Vector3 world)
    {
        Placed = world;
        if (Opacity <= 0f) return 0;
        int total = 0;
        foreach (var paintable in Paintable.All)
        {
            var target = paintable.GetComponent<PaintableTexture>();
            var renderer = paintable.GetComponent<MeshRenderer>();
            if (target is not { IsActiveAndEnabled: true } || renderer == null || paintable.Mesh is not { } mesh) continue;
            var box = renderer.Bounds;
            if (Vector3.DistanceSquared(Vector3.Clamp(world, box.Min, box.Max), world) > Radius * Radius) continue;
            total += PaintOn(paintable.Transform, mesh, target, world);
        }
        return total;
    }

    private int PaintOn(Transform transform, Mesh mesh, PaintableTexture target, Vector3 world)
    {
        var texture = target.Texture;
        var map = TexelMap.For(mesh, texture.Width, texture.Height);
        var local = transform.InverseTransformPoint(world);
        var scale = transform.LossyScale;
        float largest = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        float radius = Radius / MathF.Max(largest, 1e-6f);

        var pixels = texture.GetRawData();
        var blend = BlendTexture;
        var blendPixels = blend?.GetRawData();
        var tint = BlendColor;
        var mask = ChannelMask * Math.Clamp(Opacity, 0f, 1f);
        int width = texture.Width, height = texture.Height;
        // A blend texture of the painted size is read texel for texel, without scaling the place.
        bool sameSize = blend != null && blend.Width == width && blend.Height == height;
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
        _changed.Clear();
        map.ForEachWithin(local, radius, texel =>
        {
            int y = texel / width, x = texel - y * width;
            float r = 255f, g = 255f, b = 255f, a = 255f;
            if (blend != null)
            {
                int j = sameSize ? texel * 4 : ((y * blend.Height / height) * blend.Width + x * blend.Width / width) * 4;
                r = blendPixels![j]; g = blendPixels[j + 1]; b = blendPixels[j + 2]; a = blendPixels[j + 3];
            }
            int i = texel * 4;
            bool changed = Blend(pixels, i, r * tint.R, mask.X) | Blend(pixels, i + 1, g * tint.G, mask.Y)
                         | Blend(pixels, i + 2, b * tint.B, mask.Z) | Blend(pixels, i + 3, a * tint.A, mask.W);
            if (!changed) return;
            _changed.Add(texel);
            if (x < x0) x0 = x;
            if (x > x1) x1 = x;
            if (y < y0) y0 = y;
            if (y > y1) y1 = y;
        });
        if (_changed.Count == 0) return 0;
        texture.MarkDirty(new RectInt(x0, y0, x1 - x0 + 1, y1 - y0 + 1));
        texture.Apply();
        foreach (var counter in target.Counters) counter.Changed(_changed);
        return _changed.Count;
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private static bool Blend(byte[] pixels, int i, float to, float amount)
    {
        if (amount <= 0f) return false;
        byte old = pixels[i];
        byte now = (byte)Math.Clamp(MathF.Round(old + (to - old) * MathF.Min(amount, 1f)), 0f, 255f);
        if (now == old) return false;
        pixels[i] = now;
        return true;
    }
}
