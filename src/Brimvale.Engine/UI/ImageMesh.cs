/*
 * Turns an image's rect and texture rect into matching lists of positions, texture coordinates and
 * triangle indices. Image.Emit clears the mesh, calls Quad, Sliced or Filled, and copies the
 * result out before the next image reuses the lists. Sliced and the straight fills are put
 * together from quads, while a partial radial fill is a fan of triangles around the centre. The
 * shape methods append to what is already there, so without Clear the previous image's triangles
 * would be drawn again.
 */
using System.Numerics;

namespace Brimvale.Engine.UI;

/// <summary>
/// Builds the triangles of an image in its rect's local space, with matching texture coordinates. Every image
/// is rebuilt every frame, so one instance is cleared and reused rather than made anew.
/// </summary>
internal sealed class ImageMesh
{
    private static readonly float[] SquareCorners = { 45f, 135f, 225f, 315f };
    /// <summary>
    /// Scratch for Radial, which empties it itself. Along is how many degrees into the sweep a
    /// point lies, not its angle.
    /// </summary>
    private readonly List<(float Along, Vector2 Point)> _sweep = new();

    public List<Vector2> Positions { get; } = new();
    public List<Vector2> Uvs { get; } = new();
    public List<int> Indices { get; } = new();

    public void Clear()
    {
        Positions.Clear();
        Uvs.Clear();
        Indices.Clear();
    }

    public void Quad(Rect rect, Rect uv)
    {
        // Indices count from the vertices already added, so the second patch of a sliced image
        // starts at 4.
        int i = Positions.Count;
        Add(new Vector2(rect.XMin, rect.YMin), new Vector2(uv.XMin, uv.YMin));
        Add(new Vector2(rect.XMin, rect.YMax), new Vector2(uv.XMin, uv.YMax));
        Add(new Vector2(rect.XMax, rect.YMax), new Vector2(uv.XMax, uv.YMax));
        Add(new Vector2(rect.XMax, rect.YMin), new Vector2(uv.XMax, uv.YMin));
        AddTriangle(i, i + 1, i + 2);
        AddTriangle(i, i + 2, i + 3);
    }

    /// <summary>Nine patches: <paramref name="border"/> and <paramref name="uvBorder"/> are left, bottom, right, top.</summary>
    public void Sliced(Rect rect, Rect uv, Vector4 border, Vector4 uvBorder, bool fillCenter)
    {
        // Four cut lines per axis bound three strips: a rect from 0 to 100 with borders 20 and 30
        // is cut at 0, 20, 70 and 100. The texture is cut by its own border, so corners keep their
        // part of the picture whatever the rect's size.
        Span<float> xs = stackalloc float[] { rect.XMin, rect.XMin + border.X, rect.XMax - border.Z, rect.XMax };
        Span<float> ys = stackalloc float[] { rect.YMin, rect.YMin + border.Y, rect.YMax - border.W, rect.YMax };
        Span<float> us = stackalloc float[] { uv.XMin, uv.XMin + uvBorder.X, uv.XMax - uvBorder.Z, uv.XMax };
        Span<float> vs = stackalloc float[] { uv.YMin, uv.YMin + uvBorder.Y, uv.YMax - uvBorder.W, uv.YMax };
        for (int y = 0; y < 3; y++)
        for (int x = 0; x < 3; x++)
        {
            if (!fillCenter && x == 1 && y == 1) continue;
            // A missing border, or borders that use up the whole rect, leave strips with no size,
            // which need no triangles.
            if (xs[x + 1] - xs[x] <= 0f || ys[y + 1] - ys[y] <= 0f) continue;
            Quad(Rect.MinMaxRect(xs[x], ys[y], xs[x + 1], ys[y + 1]), Rect.MinMaxRect(us[x], vs[y], us[x + 1], vs[y + 1]));
        }
    }

    public void Filled(Rect rect, Rect uv, FillMethod method, int origin, float amount, bool clockwise)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f) return;
        switch (method)
        {
            case FillMethod.Horizontal:
            {
                // The texture is cropped by the same share as the rect, so the picture is
                // uncovered rather than squeezed: at 0.25 a 200 wide rect draws 50 units with a
                // quarter of the texture's width.
                float w = rect.Width * amount, uw = uv.Width * amount;
                if (origin == FillOrigin.Right) Quad(new Rect(rect.XMax - w, rect.Y, w, rect.Height), new Rect(uv.XMax - uw, uv.Y, uw, uv.Height));
                else Quad(new Rect(rect.X, rect.Y, w, rect.Height), new Rect(uv.X, uv.Y, uw, uv.Height));
                break;
            }
            case FillMethod.Vertical:
            {
                float h = rect.Height * amount, uh = uv.Height * amount;
                if (origin == FillOrigin.Top) Quad(new Rect(rect.X, rect.YMax - h, rect.Width, h), new Rect(uv.X, uv.YMax - uh, uv.Width, uh));
                else Quad(new Rect(rect.X, rect.Y, rect.Width, h), new Rect(uv.X, uv.Y, uv.Width, uh));
                break;
            }
            default:
                Radial(rect, uv, origin, amount, clockwise);
                break;
        }
    }

    /// <summary>
    /// A sweep from the centre, starting at the origin side and turning by amount x 360 degrees. Angles are taken
    /// in the rect's normalised square, so a wide rect fills at the same pace along its sides.
    /// </summary>
    private void Radial(Rect rect, Rect uv, int origin, float amount, bool clockwise)
    {
        // A full turn covers the whole rect, so a plain quad replaces the fan.
        if (amount >= 1f)
        {
            Quad(rect, uv);
            return;
        }
        float start = origin switch
        {
            FillOrigin.Radial360Right => 0f,
            FillOrigin.Radial360Top => 90f,
            FillOrigin.Radial360Left => 180f,
            _ => 270f,
        };
        float sweep = amount * 360f;
        var points = _sweep;
        points.Clear();
        points.Add((0f, OnSquare(start)));
        points.Add((sweep, OnSquare(start + (clockwise ? -sweep : sweep))));
        foreach (float corner in SquareCorners)
        {
            // Corners strictly inside the sweep must become points, or the fan's edge would cut
            // straight across them. From the bottom (270), clockwise by a quarter, the sweep is
            // 90: corner 225 lies 45 along and is kept, corner 315 lies 315 along and is not.
            float along = clockwise ? Mod360(start - corner) : Mod360(corner - start);
            if (along > 0f && along < sweep) points.Add((along, OnSquare(corner)));
        }
        points.Sort((a, b) => a.Along.CompareTo(b.Along));

        int centre = Positions.Count;
        Add(Map(rect, Vector2.Zero), Map(uv, Vector2.Zero));
        foreach (var (_, p) in points) Add(Map(rect, p), Map(uv, p));
        // Point 0 sits at centre + 1, so this triangle joins points i - 1 and i; the points must
        // be sorted along the sweep by now.
        for (int i = 1; i < points.Count; i++) AddTriangle(centre, centre + i, centre + i + 1);
    }

    /// <summary>Where a ray from the centre at <paramref name="degrees"/> leaves the square [-1, 1]².</summary>
    private static Vector2 OnSquare(float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
        // The longer component is stretched to 1, so 45 degrees gives (1, 1). It is at least about
        // 0.7 for any direction, so the division is sound.
        float scale = 1f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return d * scale;
    }

    /// <summary>
    /// Takes -1 to the low edge, 0 to the middle and 1 to the high edge; using it for both rects
    /// keeps texture and position in step.
    /// </summary>
    private static Vector2 Map(Rect r, Vector2 unit) =>
        new(r.X + (unit.X + 1f) * 0.5f * r.Width, r.Y + (unit.Y + 1f) * 0.5f * r.Height);

    private static float Mod360(float d)
    {
        // The remainder keeps the sign of its input, so -45 stays -45 here and needs the added
        // turn to become 315.
        d %= 360f;
        return d < 0f ? d + 360f : d;
    }

    private void Add(Vector2 position, Vector2 uv)
    {
        Positions.Add(position);
        Uvs.Add(uv);
    }

    private void AddTriangle(int a, int b, int c)
    {
        Indices.Add(a);
        Indices.Add(b);
        Indices.Add(c);
    }
}
