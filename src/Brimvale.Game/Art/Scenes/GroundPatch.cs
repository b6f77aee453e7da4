using Brimvale.Engine;

namespace Brimvale.Game.Art.Scenes;

/// <summary>An axis-aligned rectangle of flat ground, from (x0, z0) to (x1, z1), in one colour.</summary>
internal readonly record struct GroundPatch(float X0, float X1, float Z0, float Z1, Color Color)
{
    public float Area => MathF.Max(0f, X1 - X0) * MathF.Max(0f, Z1 - Z0);

    /// <summary>The patch shrunk by <paramref name="margin"/> on every side (an empty one past its middle).</summary>
    public GroundPatch Inset(float margin) => this with { X0 = X0 + margin, X1 = MathF.Max(X0 + margin, X1 - margin), Z0 = Z0 + margin, Z1 = MathF.Max(Z0 + margin, Z1 - margin) };

    /// <summary>
    /// What is left of this patch once <paramref name="holes"/> are cut out, as patches that do not overlap.
    /// Ground laid this way is filled once where it shows, not once per layer laid over it.
    /// </summary>
    public List<GroundPatch> Without(IEnumerable<GroundPatch> holes)
    {
        var pieces = new List<GroundPatch> { this };
        foreach (var hole in holes)
        {
            var next = new List<GroundPatch>(pieces.Count + 4);
            foreach (var piece in pieces) piece.Cut(hole, next);
            pieces = next;
        }
        return pieces;
    }

    /// <summary>Adds this patch minus <paramref name="hole"/>: up to a strip below and above it, then left and right of it.</summary>
    private void Cut(GroundPatch hole, List<GroundPatch> into)
    {
        float x0 = MathF.Max(X0, hole.X0), x1 = MathF.Min(X1, hole.X1);
        float z0 = MathF.Max(Z0, hole.Z0), z1 = MathF.Min(Z1, hole.Z1);
        if (x0 >= x1 || z0 >= z1)
        {
            into.Add(this);
            return;
        }
        if (Z0 < z0) into.Add(this with { Z1 = z0 });
        if (z1 < Z1) into.Add(this with { Z0 = z1 });
        if (X0 < x0) into.Add(this with { X1 = x0, Z0 = z0, Z1 = z1 });
        if (x1 < X1) into.Add(this with { X0 = x1, Z0 = z0, Z1 = z1 });
    }
}
