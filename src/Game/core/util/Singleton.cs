namespace Orlin.ProjectMirel.Core.Util;

/// <summary>The one instance of T in this session, made at its first use.</summary>
public static class Singleton<T> where T : class, new()
{
    public static T Instance => ClientSession.Current.Part<T>();
}
