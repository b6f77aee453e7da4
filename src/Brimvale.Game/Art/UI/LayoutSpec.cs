using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Art.UI;

/// <summary>How a node arranges its children.</summary>
public abstract record LayoutSpec
{
    public float Padding { get; init; }
    public TextAnchor Align { get; init; } = TextAnchor.UpperLeft;

    internal abstract void Apply(GameObject go);
}

/// <summary>Children side by side, left to right.</summary>
public sealed record Row : LayoutSpec
{
    public float Spacing { get; init; }
    /// <summary>Children take the row's height.</summary>
    public bool FillHeight { get; init; }
    /// <summary>Children share the row's width.</summary>
    public bool FillWidth { get; init; }

    internal override void Apply(GameObject go)
    {
        var g = go.AddComponent<HorizontalLayoutGroup>();
        g.Padding = RectOffset.All(Padding);
        g.ChildAlignment = Align;
        g.Spacing = Spacing;
        g.ChildControlHeight = g.ChildForceExpandHeight = FillHeight;
        g.ChildControlWidth = g.ChildForceExpandWidth = FillWidth;
    }
}

/// <summary>Children stacked, top to bottom.</summary>
public sealed record Column : LayoutSpec
{
    public float Spacing { get; init; }
    /// <summary>Children take the column's width (the usual list).</summary>
    public bool FillWidth { get; init; } = true;
    public bool FillHeight { get; init; }

    internal override void Apply(GameObject go)
    {
        var g = go.AddComponent<VerticalLayoutGroup>();
        g.Padding = RectOffset.All(Padding);
        g.ChildAlignment = Align;
        g.Spacing = Spacing;
        g.ChildControlWidth = g.ChildForceExpandWidth = FillWidth;
        g.ChildControlHeight = g.ChildForceExpandHeight = FillHeight;
    }
}

/// <summary>Equal cells, filled row by row; <see cref="Columns"/> fixes the count, 0 fits as many as the width allows.</summary>
public sealed record Grid : LayoutSpec
{
    public Vector2 Cell { get; init; } = new(200f, 200f);
    public Vector2 Spacing { get; init; }
    public int Columns { get; init; }

    internal override void Apply(GameObject go)
    {
        var g = go.AddComponent<GridLayoutGroup>();
        g.Padding = RectOffset.All(Padding);
        g.ChildAlignment = Align;
        g.CellSize = Cell;
        g.Spacing = Spacing;
        if (Columns > 0)
        {
            g.Constraint = GridLayoutGroup.ConstraintKind.FixedColumnCount;
            g.ConstraintCount = Columns;
        }
    }
}
