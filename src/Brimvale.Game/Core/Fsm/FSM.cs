using Brimvale.Engine;

namespace Brimvale.Game.Core.Fsm;

/// <summary>
/// A small state machine over an enumeration. A switch runs the old state's leave action,
/// then the new state's enter action, and only then stores the new state.
/// </summary>
/// <remarks>
/// A switch requested from inside an enter or leave action is not run nested (which would let
/// the outer switch overwrite it on return); it is held and applied as a full switch right after
/// the outer one has stored its state, so the latest request wins. Owners rely on this, for
/// instance a buyer whose enter action finds no car and sends itself straight out.
/// </remarks>
public class FSM<T> where T : struct, Enum
{
    public string fsmName;
    public int id;
    public bool isLog;
    public Dictionary<T, FsmState<T>> stateDic = new();
    private T currentState;

    private bool _switching;
    private readonly Queue<T> _pending = new();
    private readonly Action _update;

    public FSM(string name)
    {
        fsmName = name;
        _update = Update;
    }

    public T State => currentState;

    public void AddState(FsmState<T> state) => stateDic[state.stateID] = state;

    public void StartFsm() => UpdateMgr.AddUpdate(_update);

    /// <summary>
    /// Stops the per-frame step and resets to the zero state, running no action. Called from an action during a
    /// switch, it also drops the switches asked for before it: a stopped machine does not go on to them.
    /// </summary>
    public void EndFsm()
    {
        UpdateMgr.RemoveUpdate(_update);
        _pending.Clear();
        currentState = default;
    }

    public void SetState(T newState)
    {
        if (_switching)
        {
            _pending.Enqueue(newState);
            return;
        }

        _switching = true;
        try
        {
            Switch(newState);
            // Requests made by the actions of a switch run after it, in the order made.
            while (_pending.Count > 0)
                Switch(_pending.Dequeue());
        }
        finally
        {
            _switching = false;
            _pending.Clear();
        }
    }

    private void Switch(T newState)
    {
        if (isLog)
            Log.Info($"FSM {fsmName}.{id}# : {currentState}=>{newState}");
        try
        {
            if (stateDic.TryGetValue(currentState, out var current))
                current.leaveAction?.Invoke();
            if (stateDic.TryGetValue(newState, out var next))
                next.enterAction?.Invoke();
            else
                Log.Error("Error unhandled state:" + newState);
        }
        catch (Exception e)
        {
            Log.Error(e.ToString());
        }
        currentState = newState;
    }

    private void Update()
    {
        if (stateDic.TryGetValue(currentState, out var state))
            state.updateAction?.Invoke();
    }
}
