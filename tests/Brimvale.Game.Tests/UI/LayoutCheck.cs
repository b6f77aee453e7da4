using System.Globalization;
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.UI;
using Brimvale.Game.Art;
using Brimvale.Game.Art.UI;

namespace Brimvale.Game.Tests.UI;

/// <summary>
/// Reads one frame's UI as the window draws it (the draw list: laid-out text runs and textured triangles in
/// screen pixels) and reports what a player would see as broken in one panel:
/// <list type="bullet">
/// <item>a text drawn beyond its own box, or losing lines to it;</item>
/// <item>a text running to the edge of the shape it is drawn on, or lying across two shapes (an icon under its letters);</item>
/// <item>a later graphic of the panel drawn over a text's letters (pixels of the sprite, not its box);</item>
/// <item>a graphic outside the panel's frame: a dialog's card, or the screen for a panel without a dim.
/// Nodes marked with <see cref="Overhang"/> stand over the card's edge on purpose.</item>
/// </list>
/// Pixels are screen pixels, origin bottom-left, y up, as in the draw list.
/// </summary>
internal static class LayoutCheck
{
    /// <summary>How far a text's letters may stray past its box: rounding, not design.</summary>
    private const float TextSlackPx = 1.5f;

    /// <summary>The air a text keeps from the edge of the shape it is drawn on, in ems of its size.</summary>
    private const float EdgeAirEm = 0.2f;

    /// <summary>How much of a text's letters another graphic may paint over (or show through) before a letter is spoiled: a twenty-fifth of a letter's em square.</summary>
    private const float SpoiledEm2 = 0.04f;

    /// <summary>How far a graphic may stray past the panel's frame.</summary>
    private const float FrameSlackPx = 2f;

    /// <summary>Alpha from which a pixel counts as painted over; below it a graphic tints (a sheen, a dim) rather than hides.</summary>
    private const float Opaque = 0.7f;

    /// <summary>The screen rect of a frame inside which every graphic of the panel must stay; null finds it.</summary>
    public static List<string> Faults(Transform panel, UiDrawList list, Rect? frame = null)
    {
        var faults = new List<string>();
        var screen = new Rect(0f, 0f, list.ScreenWidth, list.ScreenHeight);
        // A text or image drawn clear shows nothing; a graphic over the whole screen is a dim or a mask, which is meant to lie over everything.
        var mine = new List<(int Order, UiDrawCommand Command)>();
        for (int i = 0; i < list.Commands.Count; i++)
            if (list.Commands[i] is { Source: { } source } command && IsUnder(source.Transform, panel)
                && command switch { UiTextCommand t => t.Color.A >= 0.1f, UiMeshCommand m => m.Color.A >= 0.05f && !Covers(m.Bounds, screen), _ => false })
                mine.Add((i, command));
        if (mine.Count == 0) return faults;

        var texts = mine.Where(m => m.Command is UiTextCommand).GroupBy(m => (Text)m.Command.Source!).ToList();
        foreach (var group in texts) CheckTextInBox(panel, group.Key, group.Select(g => (UiTextCommand)g.Command).ToList(), faults);

        foreach (var (order, command) in mine)
        {
            if (command is not UiTextCommand run || Visible(InkBox(run), run.Clip) is not { } ink) continue;
            string name = Describe(panel, run);
            CheckTextOnShape(panel, mine, order, run, ink, name, faults);
            foreach (var (laterOrder, later) in mine)
            {
                if (laterOrder <= order || later.Source == run.Source || IsLayeredCopy(run, later)) continue;
                if (CoveredArea(later, run, ink) is var area && Spoils(area, run))
                    faults.Add($"{name} is {area / (ink.Width * ink.Height):P0} covered by {PathOf(panel, later.Source!.Transform)}");
            }
        }

        var box = frame ?? FrameOf(panel, mine.Select(m => m.Command), screen);
        foreach (var (_, command) in mine)
        {
            if (IsOverhang(command.Source!.Transform, panel) || Visible(BoundsOf(command), command.Clip) is not { } drawn) continue;
            if (drawn.XMin < box.XMin - FrameSlackPx || drawn.XMax > box.XMax + FrameSlackPx
                || drawn.YMin < box.YMin - FrameSlackPx || drawn.YMax > box.YMax + FrameSlackPx)
                faults.Add($"{PathOf(panel, command.Source.Transform)} {Px(drawn)} leaves the panel's frame {Px(box)}");
        }
        return faults.Distinct().ToList();
    }

    // ---- a text in its own box -------------------------------------------------------------------

    private static void CheckTextInBox(Transform panel, Text text, List<UiTextCommand> runs, List<string> faults)
    {
        var box = runs[0].TextRect;
        string name = $"'{Shorten(text.Content)}' ({PathOf(panel, text.Transform)})";
        float left = runs.Min(r => r.Position.X), right = runs.Max(r => r.Position.X + r.Width);
        if (left < box.XMin - TextSlackPx || right > box.XMax + TextSlackPx)
            faults.Add($"{name} is {right - left:0} px wide in a box of {box.Width:0}");
        float top = runs.Max(r => InkBox(r).YMax), bottom = runs.Min(r => InkBox(r).YMin);
        if (top > box.YMax + TextSlackPx || bottom < box.YMin - TextSlackPx)
            faults.Add($"{name} is drawn {top - bottom:0} px tall, outside its box of {box.Height:0}");
        if (LinesDropped(text) is var dropped and > 0)
            faults.Add($"{name} loses {dropped} line(s) to its box of {box.Height:0}");
    }

    /// <summary>Lines a truncating text leaves out, as its drawing does: the first line always shows.</summary>
    private static int LinesDropped(Text text)
    {
        if (text.VerticalOverflow != VerticalWrapMode.Truncate || text.Transform is not RectTransform rt) return 0;
        var lines = text.CurrentLayout.Lines;
        int shown = 0;
        foreach (var line in lines)
        {
            if (shown > 0 && line.Top + line.Height > rt.Rect.Height + 0.5f) break;
            shown++;
        }
        return lines.Count - shown;
    }

    // ---- a text on its shape ---------------------------------------------------------------------

    /// <summary>
    /// A text reads against one shape, its backdrop: the topmost mesh drawn before it under the middle of its
    /// letters, opaque or a translucent plate (none when it stands on the dim or the world). Under its letters, and in the air it keeps
    /// around them, nothing else may show: no edge of the backdrop, no other shape (an icon, a badge, a glow).
    /// A faint mesh the backdrop carries (a sheen) is part of it; filled images (bars and rings part-way) are
    /// read through, as a text on a bar reads against the bar.
    /// </summary>
    private static void CheckTextOnShape(Transform panel, List<(int Order, UiDrawCommand Command)> mine, int order, UiTextCommand run,
        Rect ink, string name, List<string> faults)
    {
        float air = EdgeAirEm * run.FontSize, airUp = EdgeAirEm / 2f * run.FontSize;
        var reach = Rect.MinMaxRect(ink.XMin - air, ink.YMin - airUp, ink.XMax + air, ink.YMax + airUp);
        var below = new List<UiMeshCommand>();
        foreach (var (o, c) in mine)
            if (o < order && c is UiMeshCommand mesh && !(mesh.ImageType == ImageType.Filled && mesh.FillAmount < 1f)
                && Visible(mesh.Bounds, mesh.Clip) is { } b && b.Overlaps(reach))
                below.Add(mesh);
        // A translucent plate (a dark bar, a lock's veil) is a backdrop too; its own paint is what counts as on it.
        UiMeshCommand? backdrop = null;
        float onBackdrop = Opaque;
        for (int k = below.Count - 1; k >= 0 && backdrop == null; k--)
            if (AlphaAt(below[k], ink.Center) is var alpha && alpha >= Faint)
            {
                backdrop = below[k];
                onBackdrop = MathF.Min(Opaque, 0.8f * alpha);
            }

        // What shows at a point besides the backdrop: another shape, or (null) the backdrop's edge.
        bool Spoilt(Vector2 point, out UiMeshCommand? other)
        {
            other = null;
            if (run.Clip is { } clip && !clip.Contains(point)) return false;
            for (int k = below.Count - 1; k >= 0; k--)
            {
                var mesh = below[k];
                if (mesh == backdrop) return AlphaAt(mesh, point) < onBackdrop;
                float alpha = AlphaAt(mesh, point);
                if (alpha >= Opaque || (alpha >= Faint && !(backdrop != null && IsUnder(mesh.Source!.Transform, backdrop.Source!.Transform))))
                {
                    other = mesh;
                    return true;
                }
            }
            return backdrop != null;
        }

        var hits = new Dictionary<string, float>();
        foreach (var point in Samples(ink))
            if (Spoilt(point, out var other))
                hits[Label(other)] = hits.GetValueOrDefault(Label(other)) + SampleArea(ink);
        foreach (var (what, area) in hits)
            if (Spoils(area, run)) faults.Add(what == Edge ? $"{name} runs off {PathOf(panel, backdrop!.Source!.Transform)}" : $"{name} lies on {what}");
        if (hits.Keys.Any(k => Spoils(hits[k], run))) return;

        foreach (var point in Perimeter(reach))
            if (Spoilt(point, out var other))
            {
                faults.Add(other == null ? $"{name} runs to the edge of {PathOf(panel, backdrop!.Source!.Transform)}" : $"{name} touches {Label(other)}");
                return;
            }

        string Label(UiMeshCommand? mesh) => mesh == null ? Edge : PathOf(panel, mesh.Source!.Transform);
    }

    private const string Edge = "";

    /// <summary>Alpha from which a shape that is not part of the backdrop shows under or beside letters (a glow ring).</summary>
    private const float Faint = 0.3f;

    /// <summary>Points spread over a box, about six rows across its height, at least two pixels apart.</summary>
    private static IEnumerable<Vector2> Samples(Rect box)
    {
        float step = SampleStep(box);
        for (float y = box.YMin + step / 2; y < box.YMax; y += step)
            for (float x = box.XMin + step / 2; x < box.XMax; x += step)
                yield return new Vector2(x, y);
    }

    /// <summary>Points along a box's edges, every two pixels or so.</summary>
    private static IEnumerable<Vector2> Perimeter(Rect box)
    {
        float step = MathF.Max(2f, box.Height / 6f);
        for (float x = box.XMin; x <= box.XMax; x += step)
        {
            yield return new Vector2(x, box.YMin);
            yield return new Vector2(x, box.YMax);
        }
        for (float y = box.YMin; y <= box.YMax; y += step)
        {
            yield return new Vector2(box.XMin, y);
            yield return new Vector2(box.XMax, y);
        }
    }

    private static float SampleStep(Rect box) => MathF.Max(2f, box.Height / 6f);

    /// <summary>The area one sample of <see cref="Samples"/> stands for.</summary>
    private static float SampleArea(Rect box) => SampleStep(box) * SampleStep(box);

    /// <summary>Whether so many pixels of a run's letters spoil a letter: a part of its em square, or half of a tiny run.</summary>
    private static bool Spoils(float area, UiTextCommand run) =>
        area >= MathF.Min(SpoiledEm2 * run.FontSize * run.FontSize, 0.5f * InkBox(run).Width * InkBox(run).Height);

    // ---- a text under another graphic ------------------------------------------------------------

    /// <summary>
    /// The pixels of the letter band that <paramref name="later"/> paints over. Another text spoils the letters
    /// when the two glyph boxes meet at all: lines of text need their line gap.
    /// </summary>
    private static float CoveredArea(UiDrawCommand later, UiTextCommand run, Rect ink)
    {
        if (later is UiTextCommand text)
            return Visible(BoundsOf(text), text.Clip) is { } other && Visible(BoundsOf(run), run.Clip) is { } mine
                && Intersect(Grow(other, -TextSlackPx / 2f), mine) is { } both
                ? MathF.Max(both.Width * both.Height, SpoiledEm2 * run.FontSize * run.FontSize) : 0f;
        if (Visible(BoundsOf(later), later.Clip) is not { } bounds || !bounds.Overlaps(ink)) return 0f;
        var mesh = (UiMeshCommand)later;
        if (mesh.Color.A < Opaque) return 0f;
        int covered = 0;
        foreach (var point in Samples(ink))
            if (bounds.Contains(point) && AlphaAt(mesh, point) >= Opaque) covered++;
        return covered * SampleArea(ink);
    }

    private static Rect Grow(Rect r, float by) => Rect.MinMaxRect(r.XMin - by, r.YMin - by, r.XMax + by, r.YMax + by);

    // ---- the frame -------------------------------------------------------------------------------

    /// <summary>
    /// A dialog (a panel that dims what is behind it) keeps its graphics on its card, the largest graphic
    /// besides the dim; any other panel keeps them on the screen.
    /// </summary>
    private static Rect FrameOf(Transform panel, IEnumerable<UiDrawCommand> commands, Rect screen)
    {
        if (panel.GameObject.GetComponent<Image>() is not { Color.A: < 1f }) return screen;
        var card = commands.OfType<UiMeshCommand>().OrderByDescending(c => c.Bounds.Width * c.Bounds.Height).FirstOrDefault();
        return card == null ? screen : Intersect(card.Bounds, screen) ?? screen;
    }

    /// <summary>Two texts of the same words on one node's children, stacked for an effect (a glow, a shadow, a pop-in).</summary>
    private static bool IsLayeredCopy(UiTextCommand text, UiDrawCommand later) =>
        later is UiTextCommand other && other.Text == text.Text && other.Source!.Transform.Parent == text.Source!.Transform.Parent;

    private static bool Covers(Rect outer, Rect inner) =>
        outer.XMin <= inner.XMin + 1f && outer.YMin <= inner.YMin + 1f && outer.XMax >= inner.XMax - 1f && outer.YMax >= inner.YMax - 1f;

    private static bool IsOverhang(Transform node, Transform panel)
    {
        for (var t = node; t != null && t != panel; t = t.Parent)
            if (t.GameObject.GetComponent<Overhang>() != null) return true;
        return false;
    }

    // ---- geometry --------------------------------------------------------------------------------

    /// <summary>The band a run's letters take: its advance, and the middle of its glyph box (x-height to baseline and a little more).</summary>
    private static Rect InkBox(UiTextCommand run)
    {
        float top = run.Position.Y - 0.2f * run.FontSize, bottom = run.Position.Y - 0.8f * run.FontSize;
        float inset = 0.05f * run.FontSize;
        return Rect.MinMaxRect(run.Position.X + inset, bottom, run.Position.X + MathF.Max(run.Width - inset, inset * 2f), top);
    }

    private static Rect BoundsOf(UiDrawCommand command) => command switch
    {
        UiMeshCommand mesh => mesh.Bounds,
        UiTextCommand run => Rect.MinMaxRect(run.Position.X, run.Position.Y - run.FontSize, run.Position.X + run.Width, run.Position.Y),
        _ => default,
    };

    private static Rect? Visible(Rect rect, Rect? clip) =>
        rect.Width <= 0f || rect.Height <= 0f ? null : clip is { } c ? Intersect(rect, c) : rect;

    private static Rect? Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.XMin, b.XMin), y0 = MathF.Max(a.YMin, b.YMin), x1 = MathF.Min(a.XMax, b.XMax), y1 = MathF.Min(a.YMax, b.YMax);
        return x1 > x0 && y1 > y0 ? Rect.MinMaxRect(x0, y0, x1, y1) : null;
    }

    /// <summary>The alpha the mesh paints at a screen point: the triangle under it, its texture there, its colour.</summary>
    public static float AlphaAt(UiMeshCommand mesh, Vector2 point)
    {
        if (mesh.Clip is { } clip && !clip.Contains(point)) return 0f;
        var v = mesh.Vertices;
        var index = mesh.Indices;
        for (int t = 0; t + 2 < index.Length; t += 3)
        {
            var (a, b, c) = (v[index[t]], v[index[t + 1]], v[index[t + 2]]);
            if (!Barycentric(point, a.Position, b.Position, c.Position, out var w)) continue;
            var uv = a.Uv * w.X + b.Uv * w.Y + c.Uv * w.Z;
            float texel = mesh.Texture is Texture2D texture
                ? texture.GetPixel(Math.Clamp((int)(uv.X * texture.Width), 0, texture.Width - 1), Math.Clamp((int)(uv.Y * texture.Height), 0, texture.Height - 1)).A
                : 1f;
            return texel * mesh.Color.A;
        }
        return 0f;
    }

    private static bool Barycentric(Vector2 p, Vector2 a, Vector2 b, Vector2 c, out Vector3 weights)
    {
        weights = default;
        float d = (b.Y - c.Y) * (a.X - c.X) + (c.X - b.X) * (a.Y - c.Y);
        if (MathF.Abs(d) < 1e-6f) return false;
        float wa = ((b.Y - c.Y) * (p.X - c.X) + (c.X - b.X) * (p.Y - c.Y)) / d;
        float wb = ((c.Y - a.Y) * (p.X - c.X) + (a.X - c.X) * (p.Y - c.Y)) / d;
        float wc = 1f - wa - wb;
        const float e = -1e-4f;
        if (wa < e || wb < e || wc < e) return false;
        weights = new Vector3(wa, wb, wc);
        return true;
    }

    // ---- naming ----------------------------------------------------------------------------------

    private static bool IsUnder(Transform node, Transform root)
    {
        for (var t = node; t != null; t = t.Parent)
            if (t == root) return true;
        return false;
    }

    private static string Describe(Transform panel, UiTextCommand run) => $"'{Shorten(run.Text)}' ({PathOf(panel, run.Source!.Transform)})";

    private static string PathOf(Transform panel, Transform node)
    {
        var names = new List<string>();
        for (var t = node; t != null && t != panel; t = t.Parent) names.Add(t.GameObject.Name);
        names.Add(panel.GameObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }

    private static string Shorten(string text)
    {
        var line = text.ReplaceLineEndings(" ");
        return line.Length <= 40 ? line : line[..37] + "...";
    }

    private static string Px(Rect r) =>
        string.Create(CultureInfo.InvariantCulture, $"x {r.XMin:0}-{r.XMax:0} y {r.YMin:0}-{r.YMax:0}");
}
