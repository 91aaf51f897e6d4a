namespace StateMachines;

/// <summary>The states part of <see cref="GraphBuilder"/>: a state's actions in order and its transitions.</summary>
public sealed class StateBuilder
{
    internal List<ActionDefinition> Actions { get; } = [];

    internal List<Transition> Transitions { get; } = [];

    /// <summary>Adds an action, configured as an instance: <c>Do(new Delay { time = 1f })</c>.</summary>
    public StateBuilder Do(StateAction action)
    {
        Actions.Add(ActionType.For(action.GetType()).Describe(action));
        return this;
    }

    public StateBuilder Do<T>() where T : StateAction, new() => Do(new T());

    public StateBuilder On(string eventName, string target)
    {
        Transitions.Add(new Transition(eventName, target));
        return this;
    }

    /// <summary>The transition taken when every action of the state has finished.</summary>
    public StateBuilder OnFinished(string target) => On(MachineEvent.Finished, target);
}
