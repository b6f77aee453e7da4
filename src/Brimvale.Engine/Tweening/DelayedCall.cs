namespace Brimvale.Engine.Tweening;

/// <summary>A tween that animates nothing: a timer whose completion runs an action.</summary>
public sealed class DelayedCall : Tween
{
    internal DelayedCall(float seconds) : base(seconds) { }
}
