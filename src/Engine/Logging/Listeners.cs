namespace Engine;

/// <summary>
/// Calls the listeners of a notice one by one: one that throws is logged under the caller's category, with the object
/// it concerns, and the others still hear. Every layer calls its listeners through here.
/// </summary>
/// <remarks>
/// The listener and its arguments come apart, not as a lambda: a lambda capturing them would allocate on every call,
/// and notices such as a figure's bone update run every frame. Walking the invocation list allocates nothing.
/// </remarks>
public static class Listeners
{
    public static void Call(Action? listeners, string category, string what, SceneObject? owner = null)
    {
        if (listeners is null) return;
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                Report(category, what, owner, e);
            }
        }
    }

    public static void Call<T>(Action<T>? listeners, T argument, string category, string what, SceneObject? owner = null)
    {
        if (listeners is null) return;
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                listener(argument);
            }
            catch (Exception e)
            {
                Report(category, what, owner, e);
            }
        }
    }

    public static void Call<T1, T2>(Action<T1, T2>? listeners, T1 first, T2 second, string category, string what, SceneObject? owner = null)
    {
        if (listeners is null) return;
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                listener(first, second);
            }
            catch (Exception e)
            {
                Report(category, what, owner, e);
            }
        }
    }

    static void Report(string category, string what, SceneObject? owner, Exception e) =>
        Log.Error(category, owner is null ? $"a listener of {what} threw: {e}" : $"a listener of {what} on {owner.Path} threw: {e}");
}
