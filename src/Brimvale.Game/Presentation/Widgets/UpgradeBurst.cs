using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Presentation.Widgets;

/// <summary>
/// The little celebration over a car that has just levelled up: a ring swells and fades while sparkles fly
/// out from the middle. Invisible until played; playing again restarts it.
/// </summary>
public sealed class UpgradeBurst : Component
{
    /// <summary>The name of the node that carries the burst in every layout that has one.</summary>
    public const string NodeName = "fx_upgradeTitle";

    private const float Duration = 0.7f;
    private const float SparkleReach = 260f;

    /// <summary>Times played; tests read it.</summary>
    public int Plays { get; private set; }

    public void Play()
    {
        Plays++;
        var group = GameObject.GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        Tweens.Kill(this);

        group.Alpha = 1f;
        var ring = Transform.Find("ring");
        if (ring != null)
        {
            ring.LocalScale = new Vector3(0.4f, 0.4f, 1f);
            ring.DoScale(new Vector3(1.4f, 1.4f, 1f), Duration).SetEase(Ease.OutCubic).SetTarget(this);
        }
        var sparkles = Transform.Find("sparkles");
        if (sparkles != null)
        {
            for (int i = 0; i < sparkles.ChildCount; i++)
            {
                var sparkle = sparkles.GetChild(i);
                float angle = MathF.Tau * i / sparkles.ChildCount;
                sparkle.LocalPosition = Vector3.Zero;
                var to = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * SparkleReach;
                sparkle.DoLocalMove(to, Duration).SetEase(Ease.OutQuad).SetTarget(this);
            }
        }
        Tweens.To(() => group.Alpha, v => group.Alpha = v, 0f, Duration).SetEase(Ease.InQuad).SetTarget(this);
    }
}
