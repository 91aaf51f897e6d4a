namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>The scrolling bulletin lines, oldest first; it receives world chat only while the home screen shows the bulletin.</summary>
public sealed class BulletinMessagePool
{
    static NetManager? Net => NetManager.Current;
    static Me Me => Me.Ins;

    public const int PoolSize = 300;

    readonly Queue<BulletinMessage> messages = new();

    public int Count => messages.Count;

    public void BeginReceiveMessage()
    {
        messages.Clear();
        new BulletinOpenCloseNtf(true).Do(_ => { }, null);
        // A second begin without an end must not deliver each line twice.
        Unregister();
        Net?.RegisterMessageHandler(LibClientProtoProvider.MsgId_S2CChatNtf, OnChatNotice, false);
    }

    public void EndReceiveMessage()
    {
        Unregister();
        new BulletinOpenCloseNtf(false).Do(_ => { }, null);
        messages.Clear();
    }

    /// <summary>At logout: the server is not told.</summary>
    public void OnlyUnregistReceiveMessage()
    {
        Unregister();
        messages.Clear();
    }

    void Unregister() => Net?.UnRegisterMessageHandler(LibClientProtoProvider.MsgId_S2CChatNtf, OnChatNotice);

    void OnChatNotice(object msg, int msgId)
    {
        if (msg is not S2CChatNtf chat || Me.currentSettings is not { } settings || !Utility.IsBulletinOn(settings) || (int)chat.Type != 0) return;
        PushMessage(new BulletinMessage(chat.Message ?? "", chat.Sender?.Vip ?? 0));
    }

    /// <summary>A full pool drops its oldest line first.</summary>
    public void PushMessage(BulletinMessage? message)
    {
        if (message is null) return;
        while (messages.Count >= PoolSize) messages.Dequeue();
        messages.Enqueue(message);
    }

    public BulletinMessage? PopMessage() => messages.TryDequeue(out var message) ? message : null;

    public BulletinMessage? Peek() => messages.TryPeek(out var message) ? message : null;
}
