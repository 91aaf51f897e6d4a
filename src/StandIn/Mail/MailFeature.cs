using StandIn.Battles;

namespace StandIn.Mail;

/// <summary>The players' mailboxes, and the mail that tells them of a shared file the stand-in could not read.</summary>
public sealed class MailFeature : StandInFeature
{
    public override void Register(StandInServer server)
    {
        new Mailbox(server, SampleTables.Shipped(out _)).Register();
        server.TellRefused = subject => Mailbox.TellRefused(server, subject);
    }
}
