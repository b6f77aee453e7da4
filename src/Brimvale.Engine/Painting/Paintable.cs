using Brimvale.Engine.Rendering;

namespace Brimvale.Engine.Painting;

/// <summary>Marks the mesh of its object as one the paint sphere paints on (through its <see cref="PaintableTexture"/>).</summary>
public sealed class Paintable : Behaviour
{
    private static readonly EnabledSet<Paintable> Set = new();

    internal static IReadOnlyList<Paintable> All => Set.Live();

    public override void OnEnable() => Set.Add(this);
    public override void OnDisable() => Set.Remove(this);

    internal static void Reset() => Set.Clear();

    public Mesh? Mesh => GetComponent<MeshFilter>()?.SharedMesh;
}

/// <summary>
/// The texture paint goes into: a copy of the renderer's main texture at its own size, drawn in its place while
/// this is enabled. Switched off it neither draws nor takes paint.
/// </summary>
public sealed class PaintableTexture : Behaviour
{
    private int _width = 1024, _height = 1024;
    private Texture2D? _texture;

    /// <summary>A new size starts the painted texture afresh from the main texture.</summary>
    public int Width { get => _width; set => Resize(value, _height); }
    public int Height { get => _height; set => Resize(_width, value); }

    private void Resize(int width, int height)
    {
        if (width == _width && height == _height) return;
        (_width, _height) = (Math.Max(1, width), Math.Max(1, height));
        if (_texture == null) return;
        _texture = null;
        if (IsActiveAndEnabled && GetComponent<MeshRenderer>() is { } renderer) renderer.MainTextureOverride = Texture;
        foreach (var counter in Counters) counter.Recount();
    }
    internal readonly List<ChangeCounter> Counters = new();

    /// <summary>The painted texture, made on first use from the renderer's main texture as it is then.</summary>
    public Texture2D Texture => _texture ??= CopyOfMainTexture();

    public override void OnEnable()
    {
        if (GetComponent<MeshRenderer>() is { } renderer) renderer.MainTextureOverride = Texture;
    }

    public override void OnDisable()
    {
        if (GetComponent<MeshRenderer>() is { } renderer && ReferenceEquals(renderer.MainTextureOverride, _texture))
            renderer.MainTextureOverride = null;
    }

    /// <summary>Starts again from <paramref name="source"/>, resampled to this size; bound counters recount once.</summary>
    public void Reset(Texture? source)
    {
        _texture = Resampled(source as Texture2D, Width, Height, Name());
        if (IsActiveAndEnabled && GetComponent<MeshRenderer>() is { } renderer) renderer.MainTextureOverride = _texture;
        foreach (var counter in Counters) counter.Recount();
    }

    private string Name() => GameObject.Name + " paint";

    private Texture2D CopyOfMainTexture() =>
        Resampled(GetComponent<MeshRenderer>()?.SharedMaterial?.MainTexture as Texture2D, Width, Height, Name());

    /// <summary>A copy of <paramref name="source"/> at the given size, nearest texel; white without a source.</summary>
    public static Texture2D Resampled(Texture2D? source, int width, int height, string name)
    {
        var copy = new Texture2D(width, height, name);
        if (source == null)
        {
            copy.Fill(Color.White);
            return copy;
        }
        var from = source.GetRawData();
        var to = copy.GetRawData();
        if (source.Width == width && source.Height == height)
        {
            Buffer.BlockCopy(from, 0, to, 0, to.Length);
            return copy;
        }
        for (int y = 0; y < height; y++)
        {
            int sy = y * source.Height / height;
            for (int x = 0; x < width; x++)
            {
                int sx = x * source.Width / width;
                Buffer.BlockCopy(from, (sy * source.Width + sx) * 4, to, (y * width + x) * 4, 4);
            }
        }
        return copy;
    }
}
