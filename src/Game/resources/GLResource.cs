/// <summary>Releases loaded resources by clean-up level.</summary>
public sealed class GLResource
{
    public enum CleanupLevel
    {
        UnloadExceptSelfArray = 2,
        ChangeScene = 3,
    }

    public CleanupLevel? LastCleanup { get; private set; }

    public void CleanResources(CleanupLevel type) => LastCleanup = type;
}
