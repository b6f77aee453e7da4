using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Stages.Map.UIStagePaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// The stage map: a road that winds up a green hillside, one marker per stage on it, stage 0 at the bottom,
/// a bank of cloud over the stages not reached yet, and a bar with the rules and the close cross on top.
/// The grid hangs from the bottom of the scroll view, so its y runs from -122 (the start of the road in
/// view) down to minus the height of the stages climbed.
/// </summary>
public static class UIStageLayout
{
    /// <summary>Height in the grid of stage 0's marker.</summary>
    public const float FirstStageY = 1500f;
    /// <summary>Climb from one stage to the next.</summary>
    public const float StageStep = 380f;
    private static readonly float[] RoadX = { -200f, 0f, 200f, 0f };
    private const float RoadWidth = 120f;
    private const float TopBarHeight = 200f;
    /// <summary>How wide the hillside and the cloud over it are: wider than any window's canvas (16:9 landscape is 3,413).</summary>
    private const float HillWidth = 4400f;
    private const float PuffStep = 215f;

    private static readonly Color Sky = UiPalette.Hex(0x9ED8F5);
    private static readonly Color Grass = UiPalette.Hex(0x8BCB6A);
    private static readonly Color GrassDark = UiPalette.Hex(0x6FB255);
    private static readonly Color Road = UiPalette.Hex(0xC9A57A);
    private static readonly Color Bar = new(0.16f, 0.09f, 0.05f, 0.6f);

    private static readonly Anchor BottomPivot = new(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0f));

    private static int StageCount => Math.Max(1, Data_Stage.data.Count);
    private static float GridHeight => FirstStageY + StageCount * StageStep + 2600f;

    /// <summary>Where stage <paramref name="k"/> stands in the grid.</summary>
    public static Vector2 Marker(int k) => new(RoadX[k % RoadX.Length], FirstStageY + k * StageStep);

    public static UiNode Build() => new PanelNode(PathUI.UIStage)
    {
        SortingOrder = 30,
        Children =
        {
            new GroupNode(Names.bottom)
            {
                Anchor = Anchor.Fill,
                Size = Vector2.Zero,
                Children = { Map() },
                Setup = go => go.AddComponent<FillScreenHeight>(),
            },
            TopBar(),
        },
    };

    private static UiNode Map() => new ImageNode(Names.bg)
    {
        Anchor = BottomPivot,
        Size = Vector2.Zero,
        Color = Sky,
        Clip = true,
        Children = { Grid() },
        Setup = go =>
        {
            var scroll = go.AddComponent<Presentation.Widgets.MyScroll>();
            scroll.Horizontal = false;
            scroll.Vertical = true;
            scroll.Movement = ScrollRect.MovementType.Unrestricted;
            scroll.Content = go.Transform.Find(Names.grid) as RectTransform;
        },
    };

    private static UiNode Grid()
    {
        var children = new List<UiNode>
        {
            // The hillside runs on past the road to either side, so a window wider than a phone shows grass, not sky.
            new ImageNode(Names.hill) { Anchor = Anchor.Fill, Size = new Vector2(HillWidth - 1080f, 0f), Color = Grass, RaycastTarget = false },
            new ImageNode("start") { Anchor = Anchor.Bottom, Position = new Vector2(0f, 520f), Size = new Vector2(760f, 520f), Sprite = UiSprites.Rounded, Color = GrassDark, RaycastTarget = false },
            new TextNode("startLabel", "START") { Anchor = Anchor.Bottom, Position = new Vector2(0f, 700f), Size = new Vector2(600f, 120f), FontSize = 80, Bold = true, Color = UiPalette.OnAccent.WithAlpha(0.7f) },
        };
        children.Add(new ImageNode("roadStart") { Anchor = Anchor.Bottom, Position = new Vector2(Marker(0).X, 1000f), Size = new Vector2(RoadWidth, FirstStageY - 1000f), Color = Road, RaycastTarget = false });
        for (int k = 0; k + 1 < StageCount; k++) children.Add(RoadPiece(k));
        children.Add(Markers());
        children.Add(Cloud());
        children.Add(new ImageNode(Names.arrow) { Size = new Vector2(130f, 130f), Rotation = 90f, Sprite = UiSprites.ArrowRight, Color = UiPalette.DeepRed, RaycastTarget = false, Active = false });
        return new GroupNode(Names.grid)
        {
            Anchor = Anchor.Bottom,
            Position = new Vector2(0f, -1080f),
            Size = new Vector2(1080f, GridHeight),
            Children = children,
        };
    }

    /// <summary>The stretch of road from stage k to stage k + 1, a band turned along the line between them.</summary>
    private static UiNode RoadPiece(int k)
    {
        var a = Marker(k);
        var b = Marker(k + 1);
        var d = b - a;
        float angle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        return new ImageNode("road" + k)
        {
            Anchor = Anchor.Bottom,
            Position = (a + b) / 2f,
            Size = new Vector2(d.Length() + RoadWidth, RoadWidth),
            Rotation = angle,
            Sprite = UiSprites.Pill,
            Color = Road,
            RaycastTarget = false,
        };
    }

    private static UiNode Markers() => new GroupNode(Names.stagePoint_Class)
    {
        Anchor = Anchor.Fill,
        Size = Vector2.Zero,
        Children = Enumerable.Range(0, StageCount).Select(k => (UiNode)new GroupNode("point" + k)
        {
            Anchor = ItemStageCarLayout.OnGrid,
            Position = Marker(k),
            Size = new Vector2(10f, 10f),
        }).ToList(),
    };

    /// <summary>A tall white bank, puffed along its lower edge; it covers everything above its y.</summary>
    private static UiNode Cloud() => new ImageNode(Names.Cloud)
    {
        Anchor = new Anchor(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f)),
        Size = new Vector2(HillWidth, GridHeight),
        Color = Color.White,
        Children = Enumerable.Range(0, (int)(HillWidth / PuffStep) + 1).Select(i => (UiNode)new ImageNode("puff" + i)
        {
            Anchor = Anchor.BottomLeft,
            Position = new Vector2(110f + i * PuffStep, -90f + (i % 2) * 40f),
            Size = new Vector2(300f, 300f),
            Sprite = UiSprites.Circle,
            RaycastTarget = false,
        }).ToList(),
        Setup = go => go.AddComponent<FadeWithParent>(),
    };

    private static UiNode TopBar() => new ImageNode(Names.top)
    {
        Anchor = Anchor.TopStretch,
        Size = new Vector2(0f, TopBarHeight),
        Color = Bar,
        Children =
        {
            new ButtonNode(Names.ruleDescBtn)
            {
                Anchor = Anchor.Left,
                Position = new Vector2(40f, 0f),
                Size = new Vector2(330f, 120f),
                Tone = ButtonTone.Blue,
                Children = { new TextNode(Names.ruleText) { Anchor = Anchor.Fill, Size = new Vector2(-30f, 0f), FontSize = 44, Bold = true, Color = UiPalette.OnAccent, Wrap = false } },
            },
            CommonNodes.CloseCross(Names.close, new Vector2(-90f, 0f), Anchor.Right, hitZone: 180f),
        },
    };
}

/// <summary>Keeps the child pictures of an image as transparent as the image, so a fading cloud fades whole.</summary>
public sealed class FadeWithParent : Behaviour
{
    public override void LateUpdate()
    {
        var own = GetComponent<Image>();
        if (own == null) return;
        foreach (var child in GameObject.GetComponentsInChildren<Image>(includeInactive: true))
            if (child != own) child.Color = child.Color.WithAlpha(own.Color.A);
    }
}
