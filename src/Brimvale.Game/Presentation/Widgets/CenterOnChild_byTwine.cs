/*
 * Snaps a scrolling list to one of its children. Init has to run first: it finds the scroll view's
 * content and stores, for each child, the content position that centres it. Focus and ScrollTo
 * look a position up by index, while the drag handlers search for the one nearest to where the
 * content is now. Both routes then move the content, report the child through onSelected and
 * rescale the children. The stored positions are not updated afterwards, so a change of children
 * or sizes calls for another Init.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Presentation.Widgets;

public enum ScrollDir
{
    Horizontal = 0,
    Vertical = 1,
}

/// <summary>
/// A list that always comes to rest with one child in the middle of the view: drag it, let go, and it glides
/// the nearest child to the centre, which grows a little while the others shrink. Each new centred child clicks.
/// </summary>
public class CenterOnChild_byTwine : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public ScrollDir Dir = ScrollDir.Horizontal;
    public float ToCenterTime = 0.5f;
    public float CenterScale = 1f;
    public float UnCenterScale = 0.9f;

    private ScrollRect? _scrollView;
    private Transform? _content;
    private RectTransform? _content_recttsf;
    /// <summary>
    /// Parallel to the content's children by index, and empty when measuring failed, which turns
    /// centring and dragging into no-ops.
    /// </summary>
    private readonly List<float> _childrenPos = new();
    private float _targetPos;
    public Action<int, GameObject>? onSelected;
    private int _curCenterChildIndex = -1;
    /// <summary>
    /// Kept apart from the current index, which a drag resets to -1, so that dragging back to the
    /// same child stays silent.
    /// </summary>
    private int _lastPlaySoundCenterChildIdx = -1;

    /// <summary>The centred child, or null when there is none.</summary>
    public GameObject? CurCenterChildItem =>
        _content != null && _curCenterChildIndex >= 0 && _curCenterChildIndex < _content.ChildCount
            ? _content.GetChild(_curCenterChildIndex).GameObject
            : null;

    /// <summary>For each child, the content position along the axis that centres it.</summary>
    public IReadOnlyList<float> ChildrenPositions => _childrenPos;

    /// <summary>Measures the children and centres child <paramref name="index"/>.</summary>
    public void Init(int index, Action<int, GameObject>? selectedAction)
    {
        onSelected = selectedAction;
        _scrollView = GetComponent<ScrollRect>();
        _childrenPos.Clear();
        if (_scrollView == null)
        {
            Log.Error("ScrollRect is null");
            return;
        }
        _content_recttsf = _scrollView.Content;
        _content = _content_recttsf;
        var layout = _content?.GameObject.GetComponent<LayoutGroup>();
        if (layout == null) Log.Error("LayoutGroup component is null");
        // The first and last child can reach the middle only if the content may move past the
        // view's edges.
        _scrollView.Movement = ScrollRect.MovementType.Unrestricted;
        Measure(layout);
        if (index < _childrenPos.Count) Focus(index);
    }

    /// <summary>
    /// Appends to the list, so Init clears it first. Each position builds on the previous one: the
    /// step between neighbours is half of each plus the spacing. A missing or unsuitable layout
    /// group ends in the default case and leaves the list empty.
    /// </summary>
    private void Measure(LayoutGroup? layout)
    {
        if (_content == null || Transform is not RectTransform view) return;
        float viewW = view.Rect.Width, viewH = view.Rect.Height;
        int n = _content.ChildCount;
        if (Dir == ScrollDir.Vertical)
        {
            switch (layout)
            {
                case VerticalLayoutGroup column:
                    // Positions rise down the column: with a view 600 high, children of 200 and
                    // spacing 20 they are -200, 20, 240.
                    for (int i = 0; i < n; i++)
                        _childrenPos.Add(i == 0
                            ? GetChildItemHeight(0) / 2f - viewH / 2f
                            : _childrenPos[i - 1] + column.Spacing + GetChildItemHeight(i) / 2f + GetChildItemHeight(i - 1) / 2f);
                    break;
                case GridLayoutGroup grid:
                    // A grid is measured as a single line, one cell and one gap per child.
                    for (int i = 0; i < n; i++)
                        _childrenPos.Add(i == 0 ? grid.CellSize.Y / 2f - viewH / 2f : _childrenPos[i - 1] + grid.CellSize.Y + grid.Spacing.Y);
                    break;
                default:
                    Log.Error("Vertical ScrollView is using HorizontalLayoutGroup");
                    break;
            }
            return;
        }
        switch (layout)
        {
            case HorizontalLayoutGroup row:
                // Positions fall along the row, as the content moves left to bring later children
                // in: with a view 600 wide, children of 200 and spacing 20 they are 200, -20,
                // -240.
                for (int i = 0; i < n; i++)
                    _childrenPos.Add(i == 0
                        ? viewW / 2f - GetChildItemWidth(0) / 2f
                        : _childrenPos[i - 1] - (row.Spacing + GetChildItemWidth(i) / 2f + GetChildItemWidth(i - 1) / 2f));
                break;
            case GridLayoutGroup grid:
                for (int i = 0; i < n; i++)
                    _childrenPos.Add(i == 0 ? viewW / 2f - grid.CellSize.X / 2f : _childrenPos[i - 1] - (grid.CellSize.X + grid.Spacing.X));
                break;
            default:
                Log.Error("Horizontal ScrollView is using VerticalLayoutGroup");
                break;
        }
    }

    /// <summary>Centres child <paramref name="index"/> at once.</summary>
    public void Focus(int index) => Centre(index, 0f);

    /// <summary>Glides child <paramref name="index"/> to the centre.</summary>
    public void ScrollTo(int index) => Centre(index, 0.2f);

    private void Centre(int index, float time)
    {
        // Also turns away negative indexes, which Init lets through.
        if (_content == null || index < 0 || index >= _childrenPos.Count) return;
        _curCenterChildIndex = index;
        MoveContent(_childrenPos[index], time);
        Selected(index);
        SetCellScale();
    }

    /// <summary>
    /// With no current child (-1) every child gets UnCenterScale. The sound plays only when the
    /// index differs from the last one sounded, so repeated calls during a drag stay quiet.
    /// </summary>
    public void SetCellScale()
    {
        if (_content == null) return;
        for (int i = 0; i < _content.ChildCount; i++)
        {
            float s = i == _curCenterChildIndex ? CenterScale : UnCenterScale;
            _content.GetChild(i).LocalScale = new Vector3(s, s, s);
        }
        if (_curCenterChildIndex != _lastPlaySoundCenterChildIdx)
        {
            SoundMgr.Play(GameConstant.OnReviewTitleIconPlaySoundID);
            _lastPlaySoundCenterChildIdx = _curCenterChildIndex;
        }
    }

    public float GetChildItemWidth(int index) => ChildRect(index)?.Rect.Width ?? 0f;

    public float GetChildItemHeight(int index) => ChildRect(index)?.Rect.Height ?? 0f;

    /// <summary>
    /// The centring position nearest <paramref name="currentPos"/> (0 and index -1 without children). The walk
    /// stops at the first position no nearer than the best so far, so a tie keeps the earlier child.
    /// </summary>
    public float FindClosestChildPos(float currentPos, out int curCenterChildIndex)
    {
        curCenterChildIndex = -1;
        float best = float.PositiveInfinity;
        float result = 0f;
        for (int i = 0; i < _childrenPos.Count; i++)
        {
            float distance = MathF.Abs(_childrenPos[i] - currentPos);
            // Stopping early is right because the positions run in one direction, so distances
            // only grow past the nearest. For 200, -20, -240 and a current position of -100 the
            // distances are 300, 80, 140: the walk ends at the third child and returns -20 with
            // index 1.
            if (!(distance < best)) break;
            best = distance;
            result = _childrenPos[i];
            curCenterChildIndex = i;
        }
        return result;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        // A glide still running would pull the content against the drag.
        if (_content != null) Tweens.Kill(_content);
        _curCenterChildIndex = -1;
    }

    /// <summary>
    /// Scale and sound follow the nearest child during the drag; onSelected waits for the release.
    /// </summary>
    public void OnDrag(PointerEventData eventData)
    {
        if (_content == null || _childrenPos.Count == 0) return;
        _targetPos = FindClosestChildPos(ContentPosition, out _curCenterChildIndex);
        SetCellScale();
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        // A list that was never measured has nothing to snap to.
        if (_content == null || _childrenPos.Count == 0) return;
        // Ends the scroll view's own leftover motion, which would otherwise compete with the
        // glide.
        _scrollView?.StopMovement();
        _targetPos = FindClosestChildPos(ContentPosition, out _curCenterChildIndex);
        MoveContent(_targetPos, ToCenterTime);
        // Reported as the glide starts, not when it arrives.
        Selected(_curCenterChildIndex);
        SetCellScale();
    }

    private float ContentPosition => Dir == ScrollDir.Horizontal ? _content!.LocalPosition.X : _content!.LocalPosition.Y;

    /// <summary>
    /// Moves along the scroll axis only and keeps the other coordinates. Callers check _content for
    /// null beforehand; a time of 0 or less places the content at once, without a tween.
    /// </summary>
    private void MoveContent(float position, float time)
    {
        var content = _content!;
        if (time <= 0f)
        {
            var p = content.LocalPosition;
            content.LocalPosition = Dir == ScrollDir.Horizontal ? p with { X = position } : p with { Y = position };
            return;
        }
        if (Dir == ScrollDir.Horizontal) content.DoLocalMoveX(position, time);
        else content.DoLocalMoveY(position, time);
    }

    private void Selected(int index)
    {
        // The child count is checked again because children may have gone since they were
        // measured.
        if (index >= 0 && _content != null && index < _content.ChildCount)
            onSelected?.Invoke(index, _content.GetChild(index).GameObject);
    }

    /// <summary>
    /// Null for an index out of range or a child without a RectTransform, which the size getters
    /// turn into 0.
    /// </summary>
    private RectTransform? ChildRect(int index) =>
        _content != null && index >= 0 && index < _content.ChildCount ? _content.GetChild(index) as RectTransform : null;
}
