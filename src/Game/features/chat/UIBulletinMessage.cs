namespace Orlin.ProjectMirel.Features.Chat;

/// <summary>One line of the marquee, moving left at its speed until it has left the lane.</summary>
public sealed class UIBulletinMessage : OrlinUIBase
{
    public const int Gap = 60;

    public Label? MsgLabel;
    public float Speed = 80;
    public BulletinMessage? contentData;

    float Width => MsgLabel?.Width ?? 0;

    public void SetData(BulletinMessage message)
    {
        contentData = message;
        if (MsgLabel is not null) MsgLabel.Text = message.message;
    }

    /// <summary>The room the line takes on its lane, with the gap behind it.</summary>
    public float GetLength() => Width + Gap;

    protected override void OnUpdate()
    {
        var position = Transform.LocalPosition;
        Transform.LocalPosition = position with { X = position.X - Speed * Time.DeltaTime };
        if (Transform.LocalPosition.X < -(Width + Gap)) EngineObject.Destroy(Object);
    }
}
