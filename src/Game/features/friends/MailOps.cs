using P = Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>The mailbox: rebuilt from the reply's mails whatever its code.</summary>
public sealed class MailListOp() : ReplyOperation<S2CMailListAck>(P.MsgId_S2CMailListAck)
{
    static Me Me => Me.Ins;

    // The request carries no range: the server sends the whole box.
    public int Form { get; } = 0;
    public int To { get; } = ModelConfig.Global.EmailLimited;

    protected override object BuildRequest() => new C2SMailListReq();

    protected override void ApplyChanges(object response)
    {
        base.ApplyChanges(response);
        if (ACK is { } ack) Me.mMail.SetMailAll(ack.Mails);
    }
}

/// <summary>Marks a mail read on the server; the caller marks it locally.</summary>
public sealed class MailReadOp(int mailId) : ReplyOperation<S2CMailReadAck>(P.MsgId_S2CMailReadAck)
{
    public int MailId { get; } = mailId;

    protected override object BuildRequest() => new C2SMailReadReq { MailId = MailId };
}

/// <summary>Takes one mail's attachments, or every mail's; a success puts the changes into the luggage.</summary>
public sealed class MailAttachGetOp : ReplyOperation<S2CMailPickAck>
{
    static Me Me => Me.Ins;

    public MailAttachGetOp() : base(P.MsgId_S2CMailPickAck) => IsPickAll = true;

    public MailAttachGetOp(int mailId) : base(P.MsgId_S2CMailPickAck) => MailId = mailId;

    public bool IsPickAll { get; }
    public int MailId { get; }

    public bool Succeeded => ACK?.Code == S2CMailPickAck.ResultCode.Success;

    protected override object BuildRequest() => IsPickAll ? new C2SMailPickReq { IsPickAll = true } : new C2SMailPickReq { MailId = MailId };

    protected override void ApplyChanges(object response)
    {
        base.ApplyChanges(response);
        if (!Succeeded) return;
        foreach (var change in ACK!.Changes) Me.Luggage.ApplyChange(change);
    }
}
