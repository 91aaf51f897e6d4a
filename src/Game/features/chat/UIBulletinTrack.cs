namespace Orlin.ProjectMirel.Features.Chat;

/// <summary>One lane of the marquee: it starts the next queued line once the last one has moved fully in, 60 pixels behind.</summary>
public sealed class UIBulletinTrack : OrlinUIBase
{
    static Me Me => Me.Ins;

    public const string LineTemplatePrefix = "scroll_style_";

    public int TrackLength = UIBulletinPanel.DefaultTrackLength;

    public int GetMessageCount() => Object.Children.Count;

    protected override void OnUpdate()
    {
        foreach (var child in Object.Children)
            if (child.GetComponent<UIBulletinMessage>() is { } line && line.Transform.LocalPosition.X + line.GetLength() >= TrackLength) return;
        if (Me.bulletinMsgPool.PopMessage() is not { } message) return;
        var started = UILoader.Load<UIBulletinMessage>(LineTemplatePrefix + message.vipIndex, UIBulletinPanel.Bundle, Object);
        if (started is null) return;
        started.Transform.LocalPosition = new Vector3(TrackLength, 0, 0);
        started.SetData(message);
        started.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
    }
}
