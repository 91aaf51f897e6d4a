using StandIn.Battles;

namespace StandIn.Mail;

/// <summary>The players' mailboxes.</summary>
public sealed class MailFeature : StandInFeature
{
    public override void Register(StandInServer server) => new Mailbox(server, SampleTables.Shipped(out _)).Register();
}
