using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Presentation.World;

/// <summary>
/// A countdown ring over a car being washed or a buyer viewing a car: it fills as the wait runs out and hides
/// the frame after it is full. Sped up, it shows its second fill on a larger background.
/// </summary>
public class WaitingCircle : AutoFollowEntity
{
    public Transform? bg;
    public Image? mFillImage1;
    public Image? mFillImage2;
    public float m_LeftTime;
    public float m_TotalTime;
    public float speedFactor;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        bg = transform.Find("Canvas/bg");
        mFillImage1 = transform.Find("Canvas/fill1")?.GameObject.GetComponent<Image>();
        mFillImage2 = transform.Find("Canvas/fill2")?.GameObject.GetComponent<Image>();
    }

    public override void Init(Transform? followTarget, float leastTime, Vector3 offset)
    {
        base.Init(followTarget, leastTime, offset);
        m_LeftTime = m_TotalTime = leastTime;
        SetSpeedUp(1f);
    }

    public void SetSpeedUp(float factor)
    {
        speedFactor = factor;
        mFillImage1?.GameObject.SetActive(factor <= 1f);
        mFillImage2?.GameObject.SetActive(factor > 1f);
        if (bg != null) bg.LocalScale = factor > 1f ? new Vector3(1.4f) : Vector3.One;
    }

    /// <summary>Takes <paramref name="time"/> seconds off the wait; the ring jumps ahead.</summary>
    public void AddTime(float time) => m_LeftTime -= time;

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (!IsEnable) return;
        if (!(m_LeftTime > 0f))
        {
            HideSelf();
            return;
        }
        m_LeftTime = MathF.Max(0f, m_LeftTime - speedFactor * Time.DeltaTime);
        float fill = 1f - m_LeftTime / m_TotalTime;
        if (mFillImage1 != null) mFillImage1.FillAmount = fill;
        if (mFillImage2 != null) mFillImage2.FillAmount = fill;
    }
}
