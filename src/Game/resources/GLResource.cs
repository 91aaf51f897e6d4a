/// <summary>Releases loaded resources by clean-up level; the bundle loads it releases belong to the resource manager's part.</summary>
public sealed class GLResource
{
    public enum CleanupLevel
    {
        UnloadExceptSelfArray = 2,
        ChangeScene = 3,
    }

    public void CleanResources(CleanupLevel type) { }
}
