using Engine;
using StateMachines;

namespace StateMachines.Tests;

/// <summary>Writes every call it gets to <see cref="Calls"/>; finishes after <c>finishAfter</c> updates (0: on entering, below 0: never).</summary>
public sealed class Recorder : StateAction
{
    public static readonly List<string> Calls = [];

    public string tag = "";
    public int finishAfter = -1;
    public MachineEvent sendOnEnter;
    public MachineEvent sendOnUpdate;

    int _updates;

    protected override void OnEnter()
    {
        Calls.Add(tag + ":enter");
        _updates = 0;
        if (finishAfter == 0) Finish();
        SendEvent(sendOnEnter);
    }

    protected override void OnUpdate()
    {
        Calls.Add(tag + ":update");
        SendEvent(sendOnUpdate);
        if (finishAfter > 0 && ++_updates >= finishAfter) Finish();
    }

    protected override void OnLateUpdate() => Calls.Add(tag + ":late");

    protected override void OnExit() => Calls.Add(tag + ":exit");
}

public sealed class Thrower : StateAction
{
    protected override void OnEnter() => throw new InvalidOperationException("the lamp is broken");
}

/// <summary>An action whose instance cannot be made, as one whose class lost a part it needs.</summary>
public sealed class Unmakeable : StateAction
{
    public Unmakeable() => throw new InvalidOperationException("a part is missing");
}

/// <summary>Copies <c>from</c> into <c>to</c> when entered; for reading objects through paths and bindings.</summary>
public sealed class CopyObject : StateAction
{
    public Param<SceneObject> from = new();
    public Param<SceneObject> to = new();

    protected override void OnEnter()
    {
        to.Value = from.Value;
        Finish();
    }
}

/// <summary>Finishes when <see cref="Signal"/> is raised from outside the machine, as a callback-waiting action does.</summary>
public sealed class FinishOnSignal : StateAction
{
    public static event Action? Signal;

    public static void Raise() => Signal?.Invoke();

    protected override void OnEnter() => Signal += Finish;

    protected override void OnExit() => Signal -= Finish;
}
