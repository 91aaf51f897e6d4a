namespace Orlin.ProjectMirel.Core.Util;

/// <summary>A lazily created instance; unlocked, so the first access must not race.</summary>
public static class Singleton<T> where T : class, new()
{
    static T? _instance;

    public static T Instance => _instance ??= new T();
}
