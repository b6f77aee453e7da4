namespace Brimvale.Game.Core.Fsm;

/// <summary>One state of an <see cref="FSM{T}"/>: optional enter, per-frame and leave actions.</summary>
public class FsmState<T> where T : struct, Enum
{
    public T stateID;
    public Action? enterAction;
    public Action? updateAction;
    public Action? leaveAction;

    public FsmState(T state) => stateID = state;

    public FsmState<T> OnEnter(Action action) { enterAction = action; return this; }
    public FsmState<T> OnUpdate(Action action) { updateAction = action; return this; }
    public FsmState<T> OnLeave(Action action) { leaveAction = action; return this; }
}
