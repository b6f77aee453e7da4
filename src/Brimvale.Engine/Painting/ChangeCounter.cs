using Brimvale.Engine.Rendering;

namespace Brimvale.Engine.Painting;

/// <summary>
/// Counts the texels of a painted texture that still match a reference texture: <see cref="Total"/> is every
/// texel the mesh covers, <see cref="Count"/> those whose four channels differ from the reference by at most
/// <see cref="Threshold"/> in sum. Counted once when bound, then kept up from the texels each stroke changes.
/// </summary>
public sealed class ChangeCounter : Behaviour
{
    public int Threshold { get; private set; }
    public int Total { get; private set; }
    public int Count { get; private set; }

    public PaintableTexture? Target { get; private set; }
    public Texture2D? Reference { get; private set; }

    /// <summary>Whether each texel matched at the last look, one bit a texel (a counter lives as long as its part).</summary>
    private System.Collections.BitArray _matches = new(0);
    private TexelMap? _map;

    /// <summary>The sum of channel differences, out of 4 x 255, that still counts as the same colour.</summary>
    public const int DefaultThreshold = 48;

    public void Bind(PaintableTexture target, Texture2D reference, int threshold = DefaultThreshold)
    {
        Target?.Counters.Remove(this);
        Target = target;
        Reference = reference;
        Threshold = threshold;
        target.Counters.Add(this);
        Recount();
    }

    /// <summary>A full count; only binding and a reset of the painted texture need one.</summary>
    internal void Recount()
    {
        var mesh = Target?.GetComponent<MeshFilter>()?.SharedMesh;
        if (Target == null || Reference == null || mesh == null)
        {
            Total = Count = 0;
            return;
        }
        var texture = Target.Texture;
        _map = TexelMap.For(mesh, texture.Width, texture.Height);
        if (_matches.Length != texture.Width * texture.Height) _matches = new System.Collections.BitArray(texture.Width * texture.Height);
        Total = _map.CoveredCount;
        Count = 0;
        if (Target.IsUnpaintedCopyOf(Reference))
        {
            // A fresh copy of the reference matches it everywhere; no texel needs comparing.
            _matches.SetAll(true);
            Count = Total;
            return;
        }
        var pixels = texture.GetRawData();
        for (int texel = 0; texel < _matches.Length; texel++)
        {
            if (!_map.IsCovered(texel)) continue;
            bool same = Matches(pixels, texel, texture.Width, texture.Height);
            _matches[texel] = same;
            if (same) Count++;
        }
    }

    /// <summary>Takes in the texels a stroke changed.</summary>
    internal void Changed(IReadOnlyList<int> texels)
    {
        if (Target == null || _map == null) return;
        var texture = Target.Texture;
        if (_matches.Length != texture.Width * texture.Height) return;
        var pixels = texture.GetRawData();
        foreach (int texel in texels)
        {
            if (!_map.IsCovered(texel)) continue;
            bool same = Matches(pixels, texel, texture.Width, texture.Height);
            if (same == _matches[texel]) continue;
            _matches[texel] = same;
            Count += same ? 1 : -1;
        }
    }

    private bool Matches(byte[] pixels, int texel, int width, int height)
    {
        var reference = Reference!;
        var refPixels = reference.GetRawData();
        int i = texel * 4, j = i;
        if (reference.Width != width || reference.Height != height)
        {
            int y = texel / width, x = texel - y * width;
            j = ((y * reference.Height / height) * reference.Width + x * reference.Width / width) * 4;
        }
        int diff = Math.Abs(pixels[i] - refPixels[j]) + Math.Abs(pixels[i + 1] - refPixels[j + 1])
                 + Math.Abs(pixels[i + 2] - refPixels[j + 2]) + Math.Abs(pixels[i + 3] - refPixels[j + 3]);
        return diff <= Threshold;
    }

    public override void OnDestroy() => Target?.Counters.Remove(this);
}
