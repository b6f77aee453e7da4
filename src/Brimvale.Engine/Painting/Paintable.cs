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
/// this is enabled. Switched off (or destroyed) it neither draws nor takes paint, and its texture goes back to
/// <see cref="PaintLayers"/> for the next painted part: switched on again it starts afresh from the main
/// texture. An object merely hidden keeps its paint.
/// </summary>
public sealed class PaintableTexture : Behaviour
{
    private const int DefaultSize = 1024;
    private int _width, _height;
    private Texture2D? _texture;

    /// <summary>
    /// The painted texture's size: until set, the size the mesh's texture coordinates were laid out for (see
    /// <see cref="Mesh.PaintLayoutSize"/>), else 1024. A new size starts the painted texture afresh from the main texture.
    /// </summary>
    public int Width { get => _width > 0 ? _width : LaidOutSize(); set => Resize(value, Height); }
    public int Height { get => _height > 0 ? _height : LaidOutSize(); set => Resize(Width, value); }

    private int LaidOutSize() => GetComponent<MeshFilter>()?.SharedMesh?.PaintLayoutSize is > 0 and var size ? size : DefaultSize;

    private void Resize(int width, int height)
    {
        (_width, _height) = (Math.Max(1, width), Math.Max(1, height));
        if (_texture == null || (_texture.Width == _width && _texture.Height == _height)) return;
        GiveBack();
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
        if (!Enabled) GiveBack();
    }

    public override void OnDestroy() => GiveBack();

    private void GiveBack()
    {
        if (_texture != null) PaintLayers.Return(_texture);
        _texture = null;
        _copiedFrom = null;
    }

    /// <summary>Starts again from <paramref name="source"/>, resampled to this size; bound counters recount once.</summary>
    public void Reset(Texture? source)
    {
        var from = source as Texture2D;
        if (_texture == null || !IsUnpaintedCopyOf(from))
        {
            _texture ??= PaintLayers.Rent(Width, Height, Name());
            CopyInto(from, _texture);
            NoteCopyOf(from);
        }
        if (IsActiveAndEnabled && GetComponent<MeshRenderer>() is { } renderer) renderer.MainTextureOverride = _texture;
        foreach (var counter in Counters) counter.Recount();
    }

    private Texture2D? _copiedFrom;
    private int _copiedFromVersion, _copyVersion;

    /// <summary>
    /// True while the painted texture is still the copy of <paramref name="source"/> it was last started from:
    /// neither has changed since, so every texel still equals the source's texel it was taken from.
    /// </summary>
    internal bool IsUnpaintedCopyOf(Texture2D? source) =>
        _texture != null && source != null && ReferenceEquals(_copiedFrom, source)
        && source.Version == _copiedFromVersion && _texture.Version == _copyVersion;

    private void NoteCopyOf(Texture2D? source)
    {
        _copiedFrom = source;
        _copiedFromVersion = source?.Version ?? 0;
        _copyVersion = _texture!.Version;
    }

    private string Name() => GameObject.Name + " paint";

    private Texture2D CopyOfMainTexture()
    {
        var source = GetComponent<MeshRenderer>()?.SharedMaterial?.MainTexture as Texture2D;
        _texture = PaintLayers.Rent(Width, Height, Name());
        CopyInto(source, _texture);
        NoteCopyOf(source);
        return _texture;
    }

    /// <summary>Overwrites <paramref name="to"/> with <paramref name="source"/> resampled to its size (nearest texel), or white; published whole.</summary>
    private static void CopyInto(Texture2D? source, Texture2D to)
    {
        if (source == null) to.Fill(Color.White);
        else if (source.Width == to.Width && source.Height == to.Height)
            Buffer.BlockCopy(source.GetRawData(), 0, to.GetRawData(), 0, to.GetRawData().Length);
        else
        {
            var from = source.GetRawData();
            var pixels = to.GetRawData();
            int width = to.Width, height = to.Height;
            for (int y = 0; y < height; y++)
            {
                int sy = y * source.Height / height;
                for (int x = 0; x < width; x++)
                {
                    int sx = x * source.Width / width;
                    Buffer.BlockCopy(from, (sy * source.Width + sx) * 4, pixels, (y * width + x) * 4, 4);
                }
            }
        }
        to.Apply();
    }
}
