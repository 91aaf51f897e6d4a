using Engine;

namespace StateMachines;

/// <summary>
/// Base of every action a state runs. Public fields are the parameters a graph stores (see <see cref="Param{T}"/>,
/// <see cref="MachineEvent"/>, plain constants and enums); keep working state private.
/// Each time the state is entered the runtime calls <see cref="OnEnter"/>, then <see cref="OnUpdate"/> each frame and
/// <see cref="OnLateUpdate"/> after all per-frame work, until the action calls <see cref="Finish"/>; <see cref="OnExit"/>
/// when the state is left. Re-entering the state enters the same instance again, so reset working state in OnEnter.
/// </summary>
public abstract class StateAction
{
    public StateMachine Machine { get; private set; } = null!;

    public State State { get; private set; } = null!;

    /// <summary>The object whose machine runs this action.</summary>
    public SceneObject Owner => Machine.Object;

    public bool IsFinished { get; private set; }

    /// <summary>The class name graphs use for this action.</summary>
    public string Name => ActionTypes.NameOf(GetType());

    protected virtual void OnEnter() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnExit() { }

    /// <summary>No more per-frame calls until the state is entered again; the state takes "FINISHED" once all its actions have finished.</summary>
    public void Finish()
    {
        if (IsFinished) return;
        IsFinished = true;
        Machine.OnActionFinished(this);
    }

    /// <summary>Sends the event to this action's own machine; no event sends nothing.</summary>
    protected void SendEvent(MachineEvent e)
    {
        if (!e.IsNone) Machine.Send(e.Name!);
    }

    /// <summary>Logs on the machine's error channel, naming the graph, the state and this action.</summary>
    protected void LogError(string message) => Machine.LogActionError(this, message);

    internal void CallEnter() => OnEnter();

    internal void CallUpdate() => OnUpdate();

    internal void CallLateUpdate() => OnLateUpdate();

    internal void CallExit() => OnExit();

    internal void Attach(StateMachine machine, State state)
    {
        Machine = machine;
        State = state;
    }

    /// <summary>Entered in the current visit of its state; only entered actions are exited.</summary>
    internal bool Entered { get; set; }

    internal void Reset()
    {
        IsFinished = false;
        Entered = false;
    }

    internal void Stop() => IsFinished = true;
}
