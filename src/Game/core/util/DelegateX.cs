using System.Runtime.CompilerServices;

namespace Orlin.ProjectMirel.UI.Util;

/// <summary>
/// Calls a callback when there is one and turns what it throws into an <see cref="Assert"/> failure, so one
/// faulty listener never breaks the caller. A multicast callback stops at its first throwing handler.
/// </summary>
public static class DelegateX
{
    const string ThrownFormat = "Exception thrown while invoking {0}. Stack trace:\n{1}\n======End stack trace=====";

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void InvokeSafely(Action? callback)
    {
        if (callback is null) return;
        try { callback(); }
        catch (Exception e) { Assert.Fail(ThrownFormat, callback, e); }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void InvokeSafely<T1>(Action<T1>? callback, T1 arg1)
    {
        if (callback is null) return;
        try { callback(arg1); }
        catch (Exception e) { Assert.Fail(ThrownFormat, callback, e); }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void InvokeSafely<T1, T2>(Action<T1, T2>? callback, T1 arg1, T2 arg2)
    {
        if (callback is null) return;
        try { callback(arg1, arg2); }
        catch (Exception e) { Assert.Fail(ThrownFormat, callback, e); }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void InvokeSafely<T1, T2, T3>(Action<T1, T2, T3>? callback, T1 arg1, T2 arg2, T3 arg3)
    {
        if (callback is null) return;
        try { callback(arg1, arg2, arg3); }
        catch (Exception e) { Assert.Fail(ThrownFormat, callback, e); }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void InvokeSafely<T1, T2, T3, T4>(Action<T1, T2, T3, T4>? callback, T1 arg1, T2 arg2, T3 arg3, T4 arg4)
    {
        if (callback is null) return;
        try { callback(arg1, arg2, arg3, arg4); }
        catch (Exception e) { Assert.Fail(ThrownFormat, callback, e); }
    }
}
