using System.Globalization;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Core.Dev;

/// <summary>
/// The frame-rate label: the average over the last <see cref="frameRange"/> frames of real time. Slots not yet
/// written count as 0, so the figure climbs during the first frames.
/// </summary>
public sealed class FPS : Behaviour
{
    public int frameRange = 60;
    public int[]? fpsBuffer;
    public int fpsBufferIndex;

    public int AverageFPS { get; private set; }

    private Text? label;

    public override void Awake() => label = Transform.Find("fps")?.GameObject.GetComponent<Text>();

    public override void Update()
    {
        if (fpsBuffer == null || fpsBuffer.Length != frameRange)
        {
            if (frameRange < 1) frameRange = 1;
            fpsBuffer = new int[frameRange];
            fpsBufferIndex = 0;
        }

        fpsBuffer[fpsBufferIndex] = RateOf(Time.UnscaledDeltaTime);
        fpsBufferIndex++;
        if (fpsBufferIndex >= frameRange) fpsBufferIndex = 0;

        long sum = 0;
        foreach (int rate in fpsBuffer) sum += rate;
        AverageFPS = (int)(sum / frameRange);
    }

    public override void LateUpdate()
    {
        if (label != null) label.Content = "FPS:" + AverageFPS.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A frame of no measurable length has no rate; it counts as 0 rather than as infinity.</summary>
    internal static int RateOf(float seconds) =>
        seconds > 0f ? (int)Math.Min(1.0 / seconds, int.MaxValue) : 0;
}
