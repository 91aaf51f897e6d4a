using Engine;

/// <summary>Makes objects from templates and keeps the object pools.</summary>
public sealed class ResourcesManager : Component
{
    public Dictionary<string, Stack<SceneObject>> Pools { get; } = [];

    public void CleanPoolManager()
    {
        foreach (var pool in Pools.Values)
            foreach (var pooled in pool) EngineObject.Destroy(pooled);
        Pools.Clear();
    }
}
