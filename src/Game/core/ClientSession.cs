namespace Orlin.ProjectMirel.Core;

/// <summary>
/// What one run of the game holds beyond its configuration: each holder's state (the battle's settings, the popups
/// open, the managers' instances) as a part of the session, made on first use. The client begins a session at
/// start-up; a test begins one for itself and ends it, so the next begins from nothing. The holders keep their static
/// names, which read and write through <see cref="Current"/>.
/// </summary>
public sealed class ClientSession
{
    static ClientSession? _current;
    static int _kinds;

    readonly Lock _gate = new();
    object?[] _parts = new object?[64];

    /// <summary>The session begun last; code that runs before any begins (a tool, a test of one piece) gets one of its own.</summary>
    public static ClientSession Current
    {
        get
        {
            var current = Volatile.Read(ref _current);
            if (current is not null) return current;
            Interlocked.CompareExchange(ref _current, new ClientSession(), null);
            return _current!;
        }
    }

    /// <summary>Drops the session there is and begins an empty one.</summary>
    public static ClientSession Begin()
    {
        var session = new ClientSession();
        Volatile.Write(ref _current, session);
        return session;
    }

    /// <summary>Drops the session there is: whatever it held is gone, and the next use begins a new one.</summary>
    public static void End() => Volatile.Write(ref _current, null);

    /// <summary>This session's part of that type, made empty on first use.</summary>
    public T Part<T>() where T : class, new()
    {
        var index = Kind<T>.Index;
        var parts = Volatile.Read(ref _parts);
        return index < parts.Length && parts[index] is T part ? part : Store(index, new T(), replace: false);
    }

    /// <summary>The instance of that type this session was given, if any (a manager that registers itself).</summary>
    public T? Find<T>() where T : class
    {
        var index = Kind<T>.Index;
        var parts = Volatile.Read(ref _parts);
        return index < parts.Length ? parts[index] as T : null;
    }

    /// <summary>Gives the session its instance of that type, or takes it back with null.</summary>
    public void Keep<T>(T? value) where T : class => Store(Kind<T>.Index, value, replace: true);

    /// <summary>Stores under the lock; a part made meanwhile by another thread wins unless the caller replaces it.</summary>
    T Store<T>(int index, T value, bool replace) where T : class?
    {
        lock (_gate)
        {
            if (index >= _parts.Length)
            {
                var grown = new object?[Math.Max(index + 1, _parts.Length * 2)];
                _parts.CopyTo(grown, 0);
                Volatile.Write(ref _parts, grown);
            }
            if (!replace && _parts[index] is T existing) return existing;
            _parts[index] = value;
            return value;
        }
    }

    /// <summary>One slot per type of part, numbered as the types are first used.</summary>
    static class Kind<T>
    {
        public static readonly int Index = Interlocked.Increment(ref _kinds) - 1;
    }
}
