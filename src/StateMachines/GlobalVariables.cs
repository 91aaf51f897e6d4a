using System.Runtime.CompilerServices;
using Engine;

namespace StateMachines;

/// <summary>Variables shared by every machine of the running host. A graph's own variable of the same name hides a global.</summary>
public static class GlobalVariables
{
    static readonly ConditionalWeakTable<EngineHost, Variables> PerHost = new();

    public static Variables Current => PerHost.GetValue(EngineHost.RequireCurrent(), _ => new Variables("globals"));

    internal static Variables? IfRunning => EngineHost.Current is { } host ? PerHost.GetValue(host, _ => new Variables("globals")) : null;
}
