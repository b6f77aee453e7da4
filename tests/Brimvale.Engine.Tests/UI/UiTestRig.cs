using System.Numerics;
using Brimvale.Engine.UI;

namespace Brimvale.Engine.Tests.UI;

/// <summary>
/// A headless world with an event system and helpers that drive the UI the way a player does: presses,
/// drags and taps through the scripted input, one frame per change.
/// </summary>
public sealed class UiTestRig
{
    public ScriptedInput Input { get; } = new();
    public EngineHost Host { get; }

    public UiTestRig(int width = 540, int height = 960)
    {
        Host = new EngineHost(new EngineOptions { Input = Input, ScreenWidth = width, ScreenHeight = height });
        new GameObject("EventSystem").AddComponent<EventSystem>();
    }

    /// <summary>A screen-space root canvas at the game's 1080 x 1920 reference, matched on width.</summary>
    public Canvas AddCanvas(string name, int sortingOrder = 0)
    {
        var go = GameObject.CreateUI(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        go.AddComponent<CanvasScaler>();
        Canvas.ForceUpdateCanvases();
        return canvas;
    }

    /// <summary>A child rect of the given size at an anchored position (centre anchors).</summary>
    public static RectTransform AddRect(Transform parent, string name, Vector2 size, Vector2 position = default)
    {
        var go = GameObject.CreateUI(name, parent);
        var rt = go.RectTransform!;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    public static (Button Button, Image Image) AddButton(Transform parent, string name, Vector2 size, Vector2 position = default)
    {
        var rt = AddRect(parent, name, size, position);
        var image = rt.GameObject.AddComponent<Image>();
        var button = rt.GameObject.AddComponent<Button>();
        return (button, image);
    }

    /// <summary>The screen point at the centre of a rect.</summary>
    public static Vector2 CentreOf(RectTransform rt)
    {
        Canvas.ForceUpdateCanvases();
        var c = rt.GetWorldCorners();
        return new Vector2((c[0].X + c[2].X) * 0.5f, (c[0].Y + c[2].Y) * 0.5f);
    }

    public void Frame(int count = 1) => Host.RunFrames(count);

    public void Tap(Vector2 screenPoint)
    {
        Input.PointerDown(screenPoint);
        Frame();
        Input.PointerUp();
        Frame();
    }

    public void Tap(RectTransform rt) => Tap(CentreOf(rt));

    /// <summary>Taps the object at a slash path below <paramref name="root"/> ("#/close").</summary>
    public void TapPath(Transform root, string path)
    {
        var target = root.Find(path) as RectTransform
                     ?? throw new InvalidOperationException($"No UI object at '{path}' below '{root.GameObject.Name}'.");
        Tap(target);
    }

    /// <summary>Presses at <paramref name="from"/>, moves in equal steps (one frame each) to <paramref name="to"/>, and optionally lifts.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps, bool release = true)
    {
        Input.PointerDown(from);
        Frame();
        for (int i = 1; i <= steps; i++)
        {
            Input.PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            Frame();
        }
        if (!release) return;
        Input.PointerUp();
        Frame();
    }
}
