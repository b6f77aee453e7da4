using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.UI;
using Brimvale.Game.Art.Scenes;

namespace Brimvale.Game.Art.UI.World;

/// <summary>
/// The widgets that float over the lot: the happy and angry faces, the speech bubble and the countdown ring.
/// Each is a small world-space canvas turned to face the lot camera, named as the follow entities bind it.
/// </summary>
internal static class FollowTemplates
{
    /// <summary>World units per canvas unit: a 100-unit widget is one metre across.</summary>
    private const float CanvasScale = 0.012f;

    private static readonly Dictionary<string, Func<GameObject>> Builders = new()
    {
        [PathGame.HappyEmojiPath] = () => Emoji("PFB_eff_happy", FollowArt.HappyFace),
        [PathGame.AngryEmojiPath] = () => Emoji("PFB_eff_Angry", FollowArt.AngryFace),
        [PathGame.AutoFollowTalkBubble] = Bubble,
        [PathGame.WaitingCirclePath] = Ring,
    };

    /// <summary>Every widget's builder, for building them ahead of first use.</summary>
    public static IEnumerable<Func<GameObject>> All => Builders.Values;

    public static bool TryGet(string path, [NotNullWhen(true)] out Func<GameObject>? build) => Builders.TryGetValue(path, out build);

    private static GameObject Emoji(string name, Sprite face)
    {
        var root = new GameObject(name);
        var canvas = WorldCanvas(root.Transform, "Canvas", new Vector2(140f, 140f), 3f);
        new ImageNode("face") { Size = new Vector2(140f, 140f), Sprite = face, RaycastTarget = false }.Build(canvas);
        return root;
    }

    private static readonly Vector2 BubbleSize = new(520f, 170f);

    private static GameObject Bubble()
    {
        var root = new GameObject("PFB_eff_Word");
        var bubble = new GameObject("bubble");
        bubble.Transform.SetParent(root.Transform, false);
        // Wide and tall enough for the longest line a walker, a VIP or a manager says, in two lines of any language.
        var canvas = WorldCanvas(bubble.Transform, "Canvas", new Vector2(BubbleSize.X, BubbleSize.Y + 20f), 3.4f);
        new ImageNode("kuang")
        {
            Size = BubbleSize,
            Position = new Vector2(0f, 10f),
            Sprite = FollowArt.SpeechBubble,
            RaycastTarget = false,
            Children =
            {
                new TextNode("talkText") { Anchor = Anchor.Fill, Position = new Vector2(0f, 8f), Size = new Vector2(-48f, -40f), FontSize = 34, Bold = true, Color = UiPalette.Ink },
            },
        }.Build(canvas);
        return root;
    }

    private static GameObject Ring()
    {
        var root = new GameObject("WaitingCircle");
        var canvas = WorldCanvas(root.Transform, "Canvas", new Vector2(120f, 120f), 3f);
        new ImageNode("bg") { Size = new Vector2(120f, 120f), Sprite = UiSprites.Circle, Color = UiPalette.Ink.WithAlpha(0.55f), RaycastTarget = false }.Build(canvas);
        new ImageNode("fill1") { Size = new Vector2(104f, 104f), Sprite = UiSprites.Ring, Color = UiPalette.Green, FillMethod = FillMethod.Radial360, FillOrigin = FillOrigin.Radial360Top, FillAmount = 0f, RaycastTarget = false }.Build(canvas);
        new ImageNode("fill2") { Size = new Vector2(104f, 104f), Sprite = UiSprites.Ring, Color = UiPalette.Orange, FillMethod = FillMethod.Radial360, FillOrigin = FillOrigin.Radial360Top, FillAmount = 0f, RaycastTarget = false, Active = false }.Build(canvas);
        return root;
    }

    /// <summary>A world-space canvas <paramref name="height"/> units over its owner, facing the lot camera.</summary>
    private static Transform WorldCanvas(Transform parent, string name, Vector2 size, float height)
    {
        return SceneKit.WorldCanvas(name, parent, size, new Vector3(0f, height, 0f), LotView.Euler, CanvasScale).Transform;
    }
}
