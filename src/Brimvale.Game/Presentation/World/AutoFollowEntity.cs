using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;

namespace Brimvale.Game.Presentation.World;

/// <summary>
/// A small world-space widget kept over a moving object (an emoji, a speech bubble, a countdown ring, a buy
/// button): a copy of a template that follows its target plus an offset, may hide itself after a lifetime,
/// and goes back to its template's pool when it hides.
/// </summary>
public class AutoFollowEntity : Mono
{
    protected bool _isEnable;
    /// <summary>The template's asset path, which is the pool key; set once, when the entity is built.</summary>
    public string path = "";
    protected bool _isMoveable = true;
    protected Transform? _parentTransform;
    protected Vector3 _offSet;
    protected Action? hideAction;

    // The lifetime of the current showing only: a timer left over from an earlier showing must not hide a reused entity.
    private Tween? lifeTimer;

    public bool IsEnable => _isEnable;

    public override void Init(GameObject obj) => base.Init(obj);

    /// <summary>Places and shows the entity over <paramref name="followTarget"/>; a negative lifetime means none.</summary>
    public virtual void Init(Transform? followTarget, float leastTime, Vector3 offset)
    {
        if (followTarget == null || followTarget.IsDestroyed)
        {
            HideSelf();
            return;
        }
        _parentTransform = followTarget;
        _offSet = offset;
        StopLifeTimer();
        if (leastTime >= 0f) lifeTimer = ITwine.Delay(leastTime, HideSelf);
        transform.Position = followTarget.Position + offset;
        SetEnable();
    }

    /// <summary>Follows a new target from now on, jumping over it at once.</summary>
    public void UpdateFollowTarget(Transform followTarget)
    {
        _parentTransform = followTarget;
        if (!followTarget.IsDestroyed) transform.Position = followTarget.Position + _offSet;
    }

    public void SetHideCallBack(Action? act) => hideAction = act;

    public void SetEnable()
    {
        _isEnable = true;
        gameObject.SetActive(true);
        OnShow();
        UpdateMgr.AddUpdate(OnUpdate);
    }

    public void SetDisable()
    {
        _isEnable = false;
        _parentTransform = null;
        hideAction = null;
        StopLifeTimer();
        if (!gameObject.IsDestroyed) gameObject.SetActive(false);
        OnHide();
        UpdateMgr.RemoveUpdate(OnUpdate);
    }

    public void Hide() => HideSelf();

    /// <summary>Runs the hide callback and goes back to the pool; an entity not shown does nothing.</summary>
    public virtual void HideSelf()
    {
        if (!_isEnable) return;
        var act = hideAction;
        act?.Invoke();
        AutoFollowMgr.RemoveAutoFollowEntity(this);
    }

    public virtual void OnUpdate()
    {
        if (_isMoveable && _parentTransform != null && !_parentTransform.IsDestroyed)
            transform.Position = _parentTransform.Position + _offSet;
    }

    private void StopLifeTimer()
    {
        lifeTimer?.Kill();
        lifeTimer = null;
    }
}
