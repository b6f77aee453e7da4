/*
 * Replays a panel's entrance from its starting state on every enable and runs its shrinking exit.
 * The Insert methods or the layout only store element lists and timings, and nothing moves until
 * OnEnable. That records starting values once, restores the node an earlier close shrank, then
 * starts the three staggered groups, which run side by side. OnDisable kills those tweens so that
 * the next enable starts afresh. Close is separate and ends by asking UIMgr to close the panel by
 * name.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Presentation.Motion;

/// <summary>
/// The pop-in of a panel, set up on its layout: each time the panel shows, its listed elements pop in by scale,
/// colour and position with a stagger; <see cref="Close"/> shrinks the panel away before closing it.
/// </summary>
public class ViewAnimator : Behaviour
{
    public Transform?[]? scales;
    public Vector3[]? scalesDefalut;
    public float scaleInterval = 0.05f;
    public float scaleTime = 0.2f;
    /// <summary>
    /// Start delay in seconds for the next element; each group resets it to 0 before using it, so
    /// the groups don't wait for one another.
    /// </summary>
    public float tick;
    public Image[]? colors;
    public Color[]? colorsTo;
    public Color[]? colorsDefault;
    public float colorInterval = 0.1f;
    public float colorTime = 1f;
    public Transform[]? moves;
    public Vector3[]? movesTo;
    public Vector3[]? movesDefault;
    public float moveInterval = 0.1f;
    public float moveTime = 1f;
    public Transform? closeNode;
    public Vector3 closeNodeDefault = Vector3.One;

    public void InsertScales(Transform?[] _scales, float _interval, float _time)
    {
        scales = _scales;
        scaleInterval = _interval;
        scaleTime = _time;
    }

    /// <summary>
    /// The target array needs at least as many entries as the images, because FadeColors pairs them
    /// by index.
    /// </summary>
    public void InsertColors(Image[] _colors, Color[] _colorsTo, float _interval, float _time)
    {
        colors = _colors;
        colorsTo = _colorsTo;
        colorInterval = _interval;
        colorTime = _time;
    }

    public void InsertMoves(Transform[] _moves, Vector3[] _movesTo, float _interval, float _time)
    {
        moves = _moves;
        movesTo = _movesTo;
        moveInterval = _interval;
        moveTime = _time;
    }

    public override void OnEnable()
    {
        CaptureDefaults();
        // A finished close leaves this node at scale 0, so without the reset the panel would
        // reopen invisible.
        if (closeNode != null) closeNode.LocalScale = closeNodeDefault;
        PopScales();
        FadeColors();
        SlideMoves();
    }

    public override void OnDisable()
    {
        // The close animation is on closeNode and is left to finish; only the pop-in stops.
        if (scales != null) foreach (var t in scales) if (t != null) Tweens.Kill(t);
        // ITwine.ImageColor targets its tween at the image, so the kill must name the image and
        // not its transform.
        if (colors != null) foreach (var image in colors) if (image != null) Tweens.Kill(image);
        if (moves != null) foreach (var t in moves) if (t != null) Tweens.Kill(t);
    }

    /// <summary>Shrinks <see cref="closeNode"/> away behind a touch blocker, then closes the panel this sits on.</summary>
    public void Close()
    {
        // The blocker is parented beside the panel, not under it, so Finish has to destroy it
        // itself.
        var blocker = GameObject.CreateUI("NoTouch", Transform.Parent);
        blocker.Transform.LocalScale = Vector3.One;
        blocker.Transform.LocalPosition = Vector3.Zero;
        blocker.RectTransform!.SizeDelta = new Vector2(Screen.Width, Screen.Height);
        blocker.AddComponent<Image>().Color = Color.Clear;

        string panel = GameObject.Name;
        void Finish()
        {
            GameObject.Destroy(blocker);
            UIMgr.Close(panel, true);
        }

        if (closeNode == null)
        {
            Finish();
            return;
        }
        var node = closeNode;
        // Swells to 1.2, then shrinks to 0, so the panel closes about 0.4 seconds after the call.
        node.DoScale(1.2f, 0.2f).OnComplete(() => node.DoScale(0f, 0.2f).OnComplete(Finish));
    }

    /// <summary>
    /// Values are taken only while a default array is null, so later enables don't record
    /// half-animated or final states as the start. Only scales may hold null entries.
    /// </summary>
    private void CaptureDefaults()
    {
        if (scales != null && scalesDefalut == null)
            scalesDefalut = scales.Select(t => t?.LocalScale ?? Vector3.Zero).ToArray();
        if (colors != null && colorsDefault == null)
            colorsDefault = colors.Select(image => image.Color).ToArray();
        if (moves != null && movesDefault == null)
            movesDefault = moves.Select(t => t.LocalPosition).ToArray();
    }

    private void PopScales()
    {
        if (scales == null) return;
        tick = 0f;
        foreach (var t in scales)
        {
            if (t == null) continue;
            t.LocalScale = new Vector3(0.6f);
            t.DoScale(1f, scaleTime).SetDelay(tick).SetEase(Ease.OutQuart);
            // Null entries skip this step and leave no gap: at 0.05, three present elements start
            // at 0, 0.05 and 0.1 seconds.
            tick += scaleInterval;
        }
    }

    private void FadeColors()
    {
        if (colors == null || colorsTo == null || colorsDefault == null) return;
        tick = 0f;
        for (int i = 0; i < colors.Length; i++)
        {
            colors[i].Color = colorsDefault[i];
            ITwine.ImageColor(colors[i], colorsTo[i], colorTime).SetDelay(tick).SetEase(Ease.Linear);
            tick += colorInterval;
        }
    }

    private void SlideMoves()
    {
        if (moves == null || movesTo == null || movesDefault == null) return;
        tick = 0f;
        for (int i = 0; i < moves.Length; i++)
        {
            // Starts from the recorded local position, since an earlier show may have left the
            // element at its target.
            moves[i].LocalPosition = movesDefault[i];
            moves[i].DoLocalMove(movesTo[i], moveTime).SetDelay(tick).SetEase(Ease.Linear);
            tick += moveInterval;
        }
    }
}
