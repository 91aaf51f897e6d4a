namespace StandIn;

/// <summary>
/// Server-wide faults a test can switch on: held, delayed or silent replies, scripted result codes, a drop when a
/// request arrives, and refusing a second login of an account. Every control used is logged.
/// </summary>
public sealed class FaultControls
{
    const string Category = "StandIn";

    readonly object _gate = new();
    readonly Action<int?> _release;
    readonly HashSet<int> _stalled = [];
    readonly Dictionary<int, TimeSpan> _delays = [];
    readonly Dictionary<int, bool> _dropOn = [];
    readonly HashSet<ServerRole> _silent = [];
    bool _stallAll;
    TimeSpan _delayAll;
    (int Code, bool Sticky)? _authScript;
    (int Code, bool Sticky)? _sessionScript;
    bool _refuseConflict;

    internal FaultControls(Action<int?> release) => _release = release;

    /// <summary>Holds the replies to that request (every reply when null) until <see cref="Release"/>.</summary>
    public void Stall(int? requestId)
    {
        lock (_gate)
        {
            if (requestId is int id) _stalled.Add(id);
            else _stallAll = true;
        }
        Log.Info(Category, $"control: stall {Name(requestId)}");
    }

    /// <summary>Ends the stall and sends the held replies in the order they were held.</summary>
    public void Release(int? requestId)
    {
        lock (_gate)
        {
            if (requestId is int id) _stalled.Remove(id);
            else
            {
                _stallAll = false;
                _stalled.Clear();
            }
        }
        Log.Info(Category, $"control: release {Name(requestId)}");
        _release(requestId);
    }

    /// <summary>Sends the replies to that request (every reply when null) that much later; 0 ends the delay.</summary>
    public void Delay(int? requestId, int ms)
    {
        var delay = TimeSpan.FromMilliseconds(Math.Max(0, ms));
        lock (_gate)
        {
            if (requestId is int id) _delays[id] = delay;
            else _delayAll = delay;
        }
        Log.Info(Category, $"control: delay {Name(requestId)} by {ms} ms");
    }

    /// <summary>Reads the login request of that phase but never answers it.</summary>
    public void SilentLogin(ServerRole phase, bool silent = true)
    {
        lock (_gate)
        {
            if (silent) _silent.Add(phase);
            else _silent.Remove(phase);
        }
        Log.Info(Category, $"control: silent login on {phase} {(silent ? "on" : "off")}");
    }

    /// <summary>The next auth results (all of them when sticky) are this code, whatever the request says.</summary>
    public void ScriptAuthResult(int code, bool sticky = false)
    {
        lock (_gate) _authScript = (RequireFailure(code), sticky);
        Log.Info(Category, $"control: auth result {code}{(sticky ? " (sticky)" : "")}");
    }

    /// <summary>The next session results (all of them when sticky) are this code, whatever the request says.</summary>
    public void ScriptSessionResult(int code, bool sticky = false)
    {
        lock (_gate) _sessionScript = (RequireFailure(code), sticky);
        Log.Info(Category, $"control: session result {code}{(sticky ? " (sticky)" : "")}");
    }

    public void ClearScripts()
    {
        lock (_gate) _authScript = _sessionScript = null;
        Log.Info(Category, "control: scripted results cleared");
    }

    /// <summary>Closes the connection when that request next arrives, before answering it.</summary>
    public void DropOn(int requestId, bool graceful = true)
    {
        lock (_gate) _dropOn[requestId] = graceful;
        Log.Info(Category, $"control: drop on request {requestId} ({(graceful ? "FIN" : "reset")})");
    }

    /// <summary>When set, a second session login of an account gets -4; otherwise the older session is kicked.</summary>
    public bool RefuseLoginConflict
    {
        get { lock (_gate) return _refuseConflict; }
        set
        {
            lock (_gate) _refuseConflict = value;
            Log.Info(Category, $"control: login conflict {(value ? "refused" : "kicks the older session")}");
        }
    }

    internal bool IsStalled(int requestId)
    {
        lock (_gate) return _stallAll || _stalled.Contains(requestId);
    }

    internal TimeSpan DelayOf(int requestId)
    {
        lock (_gate) return _delays.TryGetValue(requestId, out var delay) && delay > TimeSpan.Zero ? delay : _delayAll;
    }

    internal bool IsSilent(ServerRole phase)
    {
        lock (_gate) return _silent.Contains(phase);
    }

    internal bool TakeDropOn(int requestId, out bool graceful)
    {
        lock (_gate) return _dropOn.Remove(requestId, out graceful);
    }

    internal int AuthResultFor(int computed) => Take(ref _authScript, computed);

    internal int SessionResultFor(int computed) => Take(ref _sessionScript, computed);

    int Take(ref (int Code, bool Sticky)? script, int computed)
    {
        lock (_gate)
        {
            if (script is not { } taken) return computed;
            if (!taken.Sticky) script = null;
            return taken.Code;
        }
    }

    static int RequireFailure(int code) =>
        code != 0 ? code : throw new ArgumentOutOfRangeException(nameof(code), "a scripted result must be a failure: success needs a real login");

    static string Name(int? requestId) => requestId?.ToString() ?? "all";
}
