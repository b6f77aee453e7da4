using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Brimvale.Game.Art.Scenes;
using Brimvale.Game.Art.UI;
using Brimvale.Game.Art.UI.Panels;
using static Brimvale.Game.Art.Scenes.SceneKit;

namespace Brimvale.Game.Art.Lot;

/// <summary>
/// The two world buttons over what can still be opened: a space's price (with the "nowhere to park" bubble) and a
/// line's title-level lock. Both are small canvases facing the lot camera with a tap box on "Canvas".
/// </summary>
internal static class LotBuyButtons
{
    private const float CanvasScale = 0.012f;
    private static readonly Vector2 SpaceButton = new(300f, 120f);
    private static readonly Vector2 LineButton = new(380f, 130f);
    private static readonly Vector2 TruckBadge = new(160f, 160f);
    private static readonly Vector3 TruckBadgeShift = new(-520f, 240f, 0f);

    public static GameObject SpaceBuy()
    {
        var root = new GameObject("ParkingBuyBtn");
        Pulse(root);
        var canvas = Canvas(root.Transform, SpaceButton, 0f);
        new ButtonNode("bg") { Size = SpaceButton, Tone = ButtonTone.Green }.Build(canvas);
        new ImageNode("coin") { Position = new Vector2(-SpaceButton.X / 2f + 50f, 6f), Size = new Vector2(64f, 64f), Sprite = UiSprites.Coin, RaycastTarget = false }.Build(canvas);
        new TextNode("Text") { Position = new Vector2(30f, 6f), Size = new Vector2(210f, 100f), FontSize = 50, Bold = true, Color = UiPalette.OnAccent, Wrap = false }.Build(canvas);
        // Beside the price, on the side away from the next spaces' prices (they climb up to the left on screen),
        // so the bubble covers none of them.
        new ButtonNode("suggestBg")
        {
            Position = new Vector2(SpaceButton.X / 2f + 20f + 170f, 0f),
            Size = new Vector2(340f, 90f),
            Sprite = UiSprites.Pill,
            Color = UiPalette.Card,
            Active = false,
            Children = { new TextNode("suggestTxt") { Anchor = Anchor.Fill, Size = new Vector2(-20f, 0f), FontSize = 38, Bold = true, Wrap = false, Color = UiPalette.DeepRed } },
        }.Build(canvas);
        return TapsByCollider(root);
    }

    public static GameObject LineBuy()
    {
        var root = new GameObject("ParkingAreaBuyBtn");
        var canvas = Canvas(root.Transform, LineButton, 0f);
        new ButtonNode("bg") { Size = LineButton, Tone = ButtonTone.Blue }.Build(canvas);
        new TextNode("Text") { Size = LineButton, Active = false }.Build(canvas);
        new GroupNode("locked")
        {
            Size = LineButton,
            Children =
            {
                new ImageNode("lock") { Position = new Vector2(-LineButton.X / 2f + 50f, 6f), Size = new Vector2(60f, 60f), Sprite = DialogArt.Padlock, RaycastTarget = false },
                new TextNode("lockedText") { Position = new Vector2(30f, 6f), Size = new Vector2(290f, 100f), FontSize = 40, Bold = true, Color = UiPalette.OnAccent, Wrap = false },
            },
        }.Build(canvas);
        var unlocked = new GroupNode("Unlocked")
        {
            Size = LineButton,
            Active = false,
            Children =
            {
                new GroupNode("unlocked")
                {
                    Size = LineButton,
                    Children =
                    {
                        new ImageNode("open") { Position = new Vector2(-LineButton.X / 2f + 50f, 6f), Size = new Vector2(60f, 60f), Sprite = UiSprites.Plus, RaycastTarget = false },
                        new TextNode("unlockedText") { Position = new Vector2(30f, 6f), Size = new Vector2(290f, 100f), FontSize = 40, Bold = true, Color = UiPalette.OnAccent, Wrap = false },
                    },
                },
            },
        }.Build(canvas);
        Pulse(unlocked);
        return TapsByCollider(root);
    }

    /// <summary>The super truck's button: a gold badge with a star and, under it, the countdown on a dark pill.</summary>
    public static GameObject TruckButton()
    {
        var root = new GameObject("VipTruckBtn");
        var canvas = Canvas(root.Transform, TruckBadge, 0f);
        // Up and to the left of the truck's middle, in the badge's own plane: on a portrait window the truck
        // stands at the screen's right edge behind the main screen's book and report buttons, and the badge and
        // its countdown would be cut off and covered there.
        canvas.LocalPosition += Vector3.Transform(TruckBadgeShift * CanvasScale, canvas.LocalRotation);
        // The button hangs under the world UI root, which outlives the lot: sorted on its own, its canvas is
        // culled by its own layer (the lot's), so other scenes leave it out.
        canvas.GameObject.GetComponent<Canvas>()!.OverrideSorting = true;
        new ButtonNode("bg") { Size = TruckBadge, Tone = ButtonTone.Yellow }.Build(canvas);
        new ImageNode("star") { Size = new Vector2(110f, 110f), Position = new Vector2(0f, 6f), Sprite = UiSprites.Star, RaycastTarget = false }.Build(canvas);
        new ImageNode("countDown")
        {
            Position = new Vector2(0f, -120f),
            Size = new Vector2(420f, 84f),
            Sprite = UiSprites.Pill,
            Color = UiPalette.Ink.WithAlpha(0.8f),
            RaycastTarget = false,
            Children = { new TextNode("countDownText") { Anchor = Anchor.Fill, Size = new Vector2(-20f, 0f), FontSize = 38, Bold = true, Wrap = false, Color = UiPalette.OnAccent } },
        }.Build(canvas);
        return TapsByCollider(root);
    }

    /// <summary>
    /// The button is tapped through its 3D tap box, like the rest of the lot: its pictures take no UI hits, or the
    /// UI would swallow the tap before the box saw it.
    /// </summary>
    private static GameObject TapsByCollider(GameObject root)
    {
        foreach (var graphic in root.GetComponentsInChildren<Graphic>(true)) graphic.RaycastTarget = false;
        return root;
    }

    /// <summary>The pulse clip and the look that plays it: a gentle grow and shrink.</summary>
    private static void Pulse(GameObject go)
    {
        var clip = go.AddComponent<Animation>();
        clip.Clip = new AnimationClip("pulse", 0.8f);
        clip.Enabled = false;
        go.AddComponent<PulseLook>();
    }

    private static Transform Canvas(Transform parent, Vector2 size, float height)
    {
        var go = WorldCanvas("Canvas", parent, size, new Vector3(0f, height, 0f), LotView.Euler, CanvasScale);
        Tappable(go, Vector3.Zero, new Vector3(size.X, size.Y, 20f));
        return go.Transform;
    }
}

/// <summary>Scales its object up and down while its pulse clip plays.</summary>
public sealed class PulseLook : Behaviour
{
    private const float Swell = 0.12f;
    private Animation? clip;

    public override void Awake() => clip = GetComponent<Animation>();

    public override void LateUpdate()
    {
        if (clip?.Clip == null || !clip.Enabled) return;
        float s = 1f + Swell * MathF.Sin(clip.ClipTime / clip.Clip.Length * MathF.Tau);
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
