using Engine;

/// <summary>The session manager of the game connection.</summary>
public sealed class NetManager : Component
{
    /// <summary>Closes the connections (none are open yet) and enters the login scene without a message.</summary>
    public void ShutdownNoMsg() => GlobalManager.Instance?.SceneManager?.EnterLoginScene();
}
