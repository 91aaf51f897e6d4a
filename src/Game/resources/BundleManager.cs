using Engine;

/// <summary>Loads bundles and keeps the battle's backup objects.</summary>
public sealed class BundleManager : Component
{
    public List<SceneObject> BackupObjects { get; } = [];

    public void ClearBackup()
    {
        DebugLog.Log("BundleManager::BackupObject Clear.");
        BackupObjects.Clear();
    }
}
