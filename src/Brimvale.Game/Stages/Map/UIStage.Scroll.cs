using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Stages.Map;

/// <summary>The map's scroll guard: it holds the bottom end and keeps the map from scrolling beyond the limit.</summary>
public partial class UIStage
{
    /// <summary>The grid's y at the bottom end of the map.</summary>
    private const float BottomEnd = -122f;
    /// <summary>The grid's y that shows stage 0 where a start stage stands.</summary>
    private const float StartStageOffset = -1080f;
    /// <summary>How far beyond the limit a pull may go before it snaps back.</summary>
    private const float OverPull = 400f;
    /// <summary>Below this vertical speed a map past its limit snaps back at once.</summary>
    private const float SettleSpeed = 2000f;
    private const float SnapWhileDragging = 1f;
    private const float Snap = 0.2f;

    public float cd = 3f;
    public DateTime lastTip = DateTime.MinValue;

    private void OnScroll(Vector2 normalized)
    {
        float y = grid.LocalPosition.Y;
        if (y >= BottomEnd)
        {
            bg.StopMovement();
            grid.LocalPosition = new Vector3(0f, BottomEnd, 0f);
            return;
        }
        if (y < yLimit - OverPull)
        {
            scrollBack = true;
            bg.StopMovement();
            if (isDraging)
            {
                MoveGridTo(yLimit, SnapWhileDragging);
            }
            else
            {
                scrollBack = false;
                MoveGridTo(yLimit, Snap);
                ShowTip();
            }
        }
        if (y < yLimit && !isDraging && MathF.Abs(bg.Velocity.Y) <= SettleSpeed)
        {
            scrollBack = false;
            bg.StopMovement();
            MoveGridTo(yLimit, Snap);
            ShowTip();
        }
    }

    private void OnBeginDrag(PointerEventData data)
    {
        isDraging = true;
        Tweens.Kill(grid, complete: true);
    }

    private void OnEndDrag(PointerEventData data)
    {
        isDraging = false;
        if (!scrollBack) return;
        scrollBack = false;
        MoveGridTo(yLimit, Snap);
    }

    private Tween? gridTween;

    /// <summary>
    /// Glides the grid to <paramref name="y"/>. The glide itself moves the map and so calls the guard again every
    /// frame; a glide already under way to the same height is left to finish rather than started afresh.
    /// </summary>
    private void MoveGridTo(float y, float seconds)
    {
        if (gridTween is { IsPlaying: true } && gridTweenTarget == y) return;
        Tweens.Kill(grid);
        gridTweenTarget = y;
        gridTween = grid.DoLocalMoveY(y, seconds).SetTarget(grid);
    }

    private float gridTweenTarget;

    /// <summary>The limit tip, at most once every <see cref="cd"/> seconds.</summary>
    public void ShowTip()
    {
        var now = GameContext.Clock.UtcNow;
        if ((now - lastTip).TotalSeconds <= cd) return;
        UIHelp.FadeTip("650", new Vector3(0f, 484f, 0f), 0.5f, 1f, 0.5f);
        lastTip = now;
    }
}
