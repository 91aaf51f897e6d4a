namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>The bulletin messages received from the server, queued for the bulletin panel.</summary>
public sealed class BulletinMessagePool
{
    public bool Receiving { get; set; }

    public Queue<string> Messages { get; } = new();

    /// <summary>Stops receiving and empties the queue.</summary>
    public void EndReceiveMessage()
    {
        OnlyUnregistReceiveMessage();
        Messages.Clear();
    }

    public void OnlyUnregistReceiveMessage() => Receiving = false;
}
