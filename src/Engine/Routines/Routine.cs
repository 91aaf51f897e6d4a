using System.Collections;

namespace Engine;

/// <summary>
/// A resumable routine owned by a component. It steps once when started and then once per frame
/// whenever what it waits on is ready. An exception ends only this routine and is logged with its owner.
/// </summary>
public sealed class Routine : IAsyncOperation
{
    readonly Stack<IEnumerator> _stack = new();
    readonly Component _owner;
    object? _waitingOn;
    long _lastStepFrame = -1;

    internal Routine(Component owner, IEnumerator body)
    {
        _owner = owner;
        _stack.Push(body);
    }

    public bool IsDone { get; private set; }

    public float Progress => IsDone ? 1f : 0f;

    public Component Owner => _owner;

    public void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        _stack.Clear();
        _waitingOn = null;
        _owner.Routines.Remove(this);
    }

    /// <summary>Called once per frame by the world's routine pass.</summary>
    internal void Tick()
    {
        if (IsDone || _lastStepFrame == Time.FrameCount) return;
        if (_owner.IsDestroyed)
        {
            Stop();
            return;
        }
        if (!IsReady(_waitingOn)) return;
        Step();
    }

    internal void Step()
    {
        _lastStepFrame = Time.FrameCount;
        _waitingOn = null;
        try
        {
            while (_stack.Count > 0 && !IsDone)
            {
                var top = _stack.Peek();
                if (!top.MoveNext())
                {
                    // A body that stopped its own routine has emptied the stack already.
                    if (!IsDone) _stack.Pop();
                    continue;
                }
                var y = top.Current;
                if (y is IEnumerator nested)
                {
                    _stack.Push(nested);
                    continue;
                }
                if (y is WaitInstruction w) w.Begin();
                if (y is not null && IsReady(y) && y is not WaitInstruction) continue;
                _waitingOn = y;
                return;
            }
        }
        catch (Exception e)
        {
            Log.Error("Routine", $"routine of {_owner.DescribeOwner()} failed: {e}");
        }
        Stop();
    }

    static bool IsReady(object? y) => y switch
    {
        null => true,
        WaitInstruction w => w.Ready,
        IAsyncOperation op => op.IsDone,
        Task t => t.IsCompleted,
        _ => true,
    };
}
