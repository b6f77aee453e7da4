using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.Tweening;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Presentation.Motion;

/// <summary>The interface animations: rolling numbers, spins, fades, fills and the flying coin.</summary>
public static partial class ITwine
{
    /// <summary>
    /// Rolls a label from <paramref name="startNum"/> to <paramref name="toNum"/> in the rolling money format,
    /// followed by <paramref name="suplus"/>. It starts at once: <paramref name="delay"/> is kept for the callers'
    /// sake and postpones nothing.
    /// </summary>
    public static Tween TextNum(Text text, long startNum, long toNum, float time, float delay,
        Action? startAction, Action? endAction, string suplus)
    {
        long value = startNum;
        return Tweens.To(() => value, v => value = v, toNum, time)
            .SetEase(Ease.Linear)
            .OnStart(() => startAction?.Invoke())
            .OnUpdate(() => text.Content = LocalUnitUtils.ConvertMoneyFormat((double)(float)value) + suplus)
            .OnComplete(() => endAction?.Invoke());
    }

    /// <summary>An endless full turn about z every <paramref name="duration"/> seconds, starting again from the first angle each loop.</summary>
    public static Tween UIElementLoopRotation(RectTransform targetRect, float duration) =>
        targetRect.DoLocalRotate(new Vector3(0f, 0f, 360f), duration, RotateMode.FastBeyond360)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Restart);

    public static Tween TweenAlpha(Image target, float time, float alpha) =>
        ImageColor(target, Color.White.WithAlpha(alpha), time).SetEase(Ease.Linear);

    /// <summary>Greys the image to (<paramref name="color"/>, <paramref name="color"/>, <paramref name="color"/>), then back to white.</summary>
    public static Tween TweenColorBack(Image target, float color, float time)
    {
        var chain = Tweens.Sequence().SetTarget(target);
        chain.Append(ImageColor(target, new Color(color, color, color, 1f), time).SetEase(Ease.Linear));
        chain.Append(ImageColor(target, Color.White, time).SetEase(Ease.Linear));
        return chain;
    }

    /// <summary>
    /// A coin icon that hops a little from <paramref name="startPos"/>, then flies to <paramref name="endPos"/>
    /// (world positions) and is gone.
    /// </summary>
    public static void CreateGoldIcon(Vector3 startPos, Vector3 endPos, Transform parent, Sprite iconSpr, float scale)
    {
        var icon = GameObject.CreateUI("GoldIcon", parent);
        icon.Transform.Position = startPos;
        icon.Transform.LocalScale = new Vector3(scale, scale, scale);
        var image = icon.AddComponent<Image>();
        image.Sprite = iconSpr;
        image.RaycastTarget = false;
        image.SetNativeSize();

        var hop = icon.Transform.LocalPosition + new Vector3(GameRandom.Range(-50, 50), GameRandom.Range(-50, 50), 0f);
        icon.Transform.DoLocalMove(hop, 0.15f).OnComplete(() =>
            icon.Transform.DoMove(endPos, 0.3f).OnComplete(() => GameObject.Destroy(icon)));
    }

    /// <summary>Fills the image to <paramref name="endValue"/>; null, and nothing happens, for an image that is not filled.</summary>
    public static Tween? ImageFillAmount(Image image, float endValue, float time, Action? action)
    {
        if (image.Type != ImageType.Filled) return null;
        return Tweens.To(() => image.FillAmount, v => image.FillAmount = v, endValue, time)
            .SetTarget(image)
            .OnComplete(() => action?.Invoke());
    }

    /// <summary>The image's colour tween, targeted at the image so killing the image's tweens stops it.</summary>
    internal static ValueTween<Color> ImageColor(Image image, Color to, float time) =>
        Tweens.To(() => image.Color, c => image.Color = c, to, time).SetTarget(image);
}
