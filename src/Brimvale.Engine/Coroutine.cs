using System.Collections;

namespace Brimvale.Engine;

/// <summary>
/// A running iterator routine. Yield <c>null</c> for the next frame, one of the waits, another
/// <see cref="Coroutine"/> to wait for it, or an <see cref="IEnumerator"/> to run it as a nested step.
/// Anything else is treated as "next frame".
/// </summary>
public sealed class Coroutine
{
    // Waits keep their countdown here, not in the wait object, so one cached wait can serve many routines.
    private enum WaitKind { NextFrame, Scaled, Unscaled, Until, While, Other }

    private readonly Stack<IEnumerator> _stack = new();
    private WaitKind _wait;
    private float _remaining;
    private Func<bool>? _condition;
    private Coroutine? _awaited;

    internal Coroutine(IEnumerator routine, Behaviour? owner)
    {
        _stack.Push(routine);
        Owner = owner;
    }

    /// <summary>The behaviour it belongs to; null for routines on the shared host.</summary>
    public Behaviour? Owner { get; }

    /// <summary>True once the routine ran to its end, failed, or was stopped.</summary>
    public bool IsDone { get; private set; }

    internal static Coroutine Finished(Behaviour? owner) =>
        new(Enumerable.Empty<object>().GetEnumerator(), owner) { IsDone = true };

    internal void Stop()
    {
        IsDone = true;
        _stack.Clear();
    }

    /// <summary>Counts the current wait down by this frame's time and resumes when it is over.</summary>
    internal void Tick(float scaledDt, float unscaledDt)
    {
        if (IsDone) return;
        const float epsilon = 1e-5f;
        bool ready = _wait switch
        {
            WaitKind.Scaled => (_remaining -= scaledDt) <= epsilon,
            WaitKind.Unscaled => (_remaining -= unscaledDt) <= epsilon,
            WaitKind.Until => Check(_condition!),
            WaitKind.While => !Check(_condition!),
            WaitKind.Other => _awaited!.IsDone,
            _ => true,
        };
        if (ready && !IsDone) Resume();
    }

    /// <summary>Advances until the routine yields a wait or ends.</summary>
    internal void Resume()
    {
        while (_stack.Count > 0 && !IsDone)
        {
            var top = _stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Error($"Coroutine{OwnerText} failed: {e}");
                Stop();
                return;
            }
            if (IsDone) return; // stopped itself from inside
            if (!moved)
            {
                _stack.Pop();
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                _stack.Push(nested);
                continue;
            }
            BeginWait(top.Current);
            return;
        }
        IsDone = true;
    }

    private void BeginWait(object? yielded)
    {
        _condition = null;
        _awaited = null;
        switch (yielded)
        {
            case WaitForSeconds w: _wait = WaitKind.Scaled; _remaining = w.Seconds; break;
            case WaitForSecondsRealtime w: _wait = WaitKind.Unscaled; _remaining = w.Seconds; break;
            case WaitUntil w: _wait = WaitKind.Until; _condition = w.Condition; break;
            case WaitWhile w: _wait = WaitKind.While; _condition = w.Condition; break;
            case Coroutine c when c != this: _wait = WaitKind.Other; _awaited = c; break;
            default: _wait = WaitKind.NextFrame; break;
        }
    }

    private bool Check(Func<bool> condition)
    {
        try { return condition(); }
        catch (Exception e)
        {
            Log.Error($"Coroutine{OwnerText} wait condition failed: {e}");
            Stop();
            return false;
        }
    }

    private string OwnerText => Owner == null ? "" : $" on '{Owner.GameObject.Name}' ({Owner.GetType().Name})";
}
