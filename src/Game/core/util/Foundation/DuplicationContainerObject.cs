namespace Foundation;

/// <summary>Loaded engine objects by two keys: the loaded-object cache and the battle backups.</summary>
public sealed class DuplicationContainerObject : DuplicationContainer<Engine.EngineObject>
{
    /// <summary>Kept for the caches that call it; it writes nothing.</summary>
    public void ShowLogs() { }
}
