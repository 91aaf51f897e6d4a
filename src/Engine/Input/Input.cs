namespace Engine;

/// <summary>Keys and pointers of the current frame. The backend or a test feeds events; the host turns them into frame state.</summary>
public sealed class Input
{
    internal void BeginFrame() { }

    internal void EndFrame() { }
}
