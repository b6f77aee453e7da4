using System.Numerics;
using Brimvale.Engine.Rendering;

namespace Brimvale.Engine.UI;

internal enum UiOrderEntryKind { Graphic, PushClip, PopClip }

/// <summary>A value, so the walk that runs twice a frame fills a reused list instead of allocating an entry per graphic.</summary>
internal struct UiOrderEntry
{
    public UiOrderEntryKind Kind;
    public Graphic? Graphic;
    public Canvas Canvas;
    public UiProjection Projection;
    public float Alpha;
    public bool BlocksRaycasts;
    /// <summary>False for a mask's own graphic when the mask hides it: it clips and takes hits but is not drawn.</summary>
    public bool Visible;
    public bool HasClip;
    public Rect Clip;
}

/// <summary>
/// The one walk that fixes the order in which UI is drawn; pointer hits test the same list from the end, so
/// what is drawn on top is what the pointer hits first. An instance is meant to be kept and rebuilt each frame.
/// </summary>
internal sealed class UiRenderOrder
{
    private readonly record struct Unit(Canvas Canvas, bool World, int Order, float Distance, int[] HierarchyKey);

    private struct WalkState
    {
        public float Alpha;
        public bool Blocks;
        public bool HasClip;
        public Rect Clip;
    }

    private readonly List<Unit> _units = new();
    private readonly List<Transform> _ancestors = new();

    public List<UiOrderEntry> Entries { get; } = new();

    /// <summary>Lets go of everything the last walk saw.</summary>
    public void Clear()
    {
        Entries.Clear();
        _units.Clear();
        _ancestors.Clear();
    }

    /// <summary>Walks the canvases again into <see cref="Entries"/>, reusing this instance's lists.</summary>
    public void Rebuild()
    {
        Entries.Clear();
        var units = _units;
        units.Clear();
        var canvases = UiWorld.Canvases;
        for (int c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            if (!canvas.GameObject.ActiveInHierarchy) continue;
            var parent = canvas.ParentCanvas;
            if (parent != null && !canvas.OverrideSorting) continue;
            var root = canvas.RootCanvas;
            bool world = root.RenderMode == RenderMode.WorldSpace;
            float distance = 0f;
            if (world)
            {
                var cam = root.WorldCamera ?? Camera.Main;
                // A world canvas belongs to the scene like a mesh: a camera that leaves its layer out does not show it.
                if (cam == null || !cam.DrawsLayer(canvas.GameObject.Layer)) continue;
                distance = cam.WorldToScreenPoint(canvas.Transform.Position).Z;
            }
            units.Add(new Unit(canvas, world, canvas.SortingOrder, distance, HierarchyKey(canvas.Transform)));
        }
        units.Sort(CompareUnits);
        foreach (var unit in units) WalkUnit(unit);
        units.Clear();
    }

    private static int CompareUnits(Unit a, Unit b)
    {
        if (a.World != b.World) return a.World ? -1 : 1;
        int c = a.Order.CompareTo(b.Order);
        if (c != 0) return c;
        if (a.World)
        {
            c = b.Distance.CompareTo(a.Distance); // farther first
            if (c != 0) return c;
        }
        return CompareKeys(a.HierarchyKey, b.HierarchyKey);
    }

    private static int CompareKeys(int[] a, int[] b)
    {
        for (int i = 0; i < Math.Min(a.Length, b.Length); i++)
            if (a[i] != b[i]) return a[i].CompareTo(b[i]);
        return a.Length.CompareTo(b.Length);
    }

    private static int[] HierarchyKey(Transform t)
    {
        var key = new List<int>();
        for (var x = t; x != null; x = x.Parent) key.Add(x.Parent == null ? SceneWorld.Roots.IndexOf(x) : x.Parent.ChildList.IndexOf(x));
        key.Reverse();
        return key.ToArray();
    }

    private void WalkUnit(Unit unit)
    {
        var root = unit.Canvas.RootCanvas;
        var projection = new UiProjection(unit.World ? root.WorldCamera ?? Camera.Main : null, unit.World);
        var state = new WalkState { Alpha = 1f, Blocks = true };

        // Groups and masks above a nested sorting canvas still apply to it.
        var ancestors = _ancestors;
        ancestors.Clear();
        for (var t = unit.Canvas.Transform.Parent; t != null; t = t.Parent) ancestors.Add(t);
        for (int i = ancestors.Count - 1; i >= 0; i--)
        {
            ApplyGroups(ancestors[i], ref state);
            ApplyMask(ancestors[i], projection, ref state, out _);
        }

        bool pushed = false;
        if (state.HasClip)
        {
            Entries.Add(new UiOrderEntry { Kind = UiOrderEntryKind.PushClip, Clip = state.Clip, HasClip = true, Canvas = unit.Canvas });
            pushed = true;
        }
        Walk(unit.Canvas.Transform, unit.Canvas, projection, state, isUnitRoot: true);
        if (pushed) Entries.Add(new UiOrderEntry { Kind = UiOrderEntryKind.PopClip, Canvas = unit.Canvas });
    }

    private void Walk(Transform t, Canvas unitCanvas, in UiProjection projection, WalkState state, bool isUnitRoot)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed) return;
        if (!isUnitRoot)
        {
            var nested = go.GetComponent<Canvas>();
            if (nested != null && nested.Enabled && nested.OverrideSorting) return; // drawn in its own turn
        }

        ApplyGroups(t, ref state);
        var mask = go.GetComponent<Mask>();
        bool hideOwnGraphic = mask != null && mask.Enabled && !mask.ShowMaskGraphic;
        foreach (var c in go.Components)
        {
            if (c is not Graphic g || c.IsDestroyed || !c.Enabled) continue;
            Entries.Add(new UiOrderEntry
            {
                Kind = UiOrderEntryKind.Graphic,
                Graphic = g,
                Canvas = unitCanvas,
                Projection = projection,
                Alpha = state.Alpha,
                BlocksRaycasts = state.Blocks,
                Visible = !hideOwnGraphic,
                HasClip = state.HasClip,
                Clip = state.Clip,
            });
        }

        ApplyMask(t, projection, ref state, out bool clipped);
        if (clipped) Entries.Add(new UiOrderEntry { Kind = UiOrderEntryKind.PushClip, Clip = state.Clip, HasClip = true, Canvas = unitCanvas });
        // The walk runs no game code, so the child list cannot change under it and needs no copy.
        var children = t.ChildList;
        for (int i = 0; i < children.Count; i++) Walk(children[i], unitCanvas, projection, state, isUnitRoot: false);
        if (clipped) Entries.Add(new UiOrderEntry { Kind = UiOrderEntryKind.PopClip, Canvas = unitCanvas });
    }

    private static void ApplyGroups(Transform t, ref WalkState state)
    {
        foreach (var c in t.GameObject.Components)
        {
            if (c is not CanvasGroup group || c.IsDestroyed || !c.Enabled) continue;
            if (group.IgnoreParentGroups)
            {
                state.Alpha = group.Alpha;
                state.Blocks = group.BlocksRaycasts;
            }
            else
            {
                state.Alpha *= group.Alpha;
                state.Blocks &= group.BlocksRaycasts;
            }
        }
    }

    private static void ApplyMask(Transform t, in UiProjection projection, ref WalkState state, out bool clipped)
    {
        clipped = false;
        if (t is not RectTransform rt) return;
        bool clips = false;
        foreach (var c in t.GameObject.Components)
            if (c is Mask or RectMask2D && !c.IsDestroyed && c.Enabled) clips = true;
        if (!clips || !UiGeometry.ScreenBounds(rt, projection, out var bounds)) return;
        state.Clip = state.HasClip ? UiGeometry.Intersect(state.Clip, bounds) : bounds;
        state.HasClip = true;
        clipped = true;
    }

    /// <summary>The topmost graphic at a screen point that takes hits, or null.</summary>
    public UiOrderEntry? HitTest(Vector2 screenPoint)
    {
        for (int i = Entries.Count - 1; i >= 0; i--)
            if (Hits(Entries[i], screenPoint)) return Entries[i];
        return null;
    }

    /// <summary>Every graphic at a screen point that takes hits, topmost first.</summary>
    public void HitTestAll(Vector2 screenPoint, List<UiOrderEntry> hits)
    {
        for (int i = Entries.Count - 1; i >= 0; i--)
            if (Hits(Entries[i], screenPoint)) hits.Add(Entries[i]);
    }

    private static bool Hits(in UiOrderEntry e, Vector2 screenPoint)
    {
        if (e.Kind != UiOrderEntryKind.Graphic) return false;
        var g = e.Graphic!;
        if (!g.RaycastTarget || !e.BlocksRaycasts) return false;
        if (e.HasClip && !e.Clip.Contains(screenPoint)) return false;
        if (!g.ContainsScreenPoint(screenPoint, e.Projection)) return false;
        return g.PassesFilters(screenPoint, e.Projection.Camera);
    }
}
