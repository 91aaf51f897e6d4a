namespace StandIn;

/// <summary>
/// Wakes whoever waits for the next change of a record list. Take <see cref="Next"/> under the same lock as the check
/// of the list, and raise after the change: a change after the check then always completes the task taken.
/// </summary>
sealed class ChangeSignal
{
    readonly object _gate = new();
    TaskCompletionSource _next = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Completes at the next <see cref="Raise"/>.</summary>
    public Task Next
    {
        get { lock (_gate) return _next.Task; }
    }

    public void Raise()
    {
        TaskCompletionSource done;
        lock (_gate)
        {
            done = _next;
            _next = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        }
        done.TrySetResult();
    }
}
