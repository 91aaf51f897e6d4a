/*
 * Delivers three gold mails to the guest and takes them through client requests, first one by one
 * and then all at once. Gold is compared with its starting amount after each pick, so a second
 * payment would show at once.
 */
using Orlin.ProjectMirel.Protocol;
using StandIn.Friends;
using StandIn.Mail;
using PickCode = Orlin.ProjectMirel.Protocol.S2CMailPickAck.ResultCode;

namespace StandIn.Tests.Mail;

/// <summary>Mail attachments over the wire: taken into the bag once, one mail or all, and never a second time.</summary>
public sealed class MailAttachmentTests : StandInTest
{
    /// <summary>
    /// The resource id under which gold is attached to a mail.
    /// </summary>
    const int Gold = 4;

    Account Guest => Server.Players.Find("guest")!;

    int HeldGold => Guest.Player!.PropertyBaseInfo!.Gold;

    MailItemProto GoldMail(int gold)
    {
        var mail = new MailItemProto { Type = MailItemProto.TypeEnum.System, Title = "奖励", Content = "", Expires = 30 };
        mail.Attachments.Add(Mailbox.Thing(ItemChangeProto.ItemType.Resource, Gold, gold));
        return mail;
    }

    [Fact]
    public void An_attachment_is_taken_once_and_taking_all_takes_only_what_is_left()
    {
        var client = InGame().Client;
        client.Ask<S2CMailListAck>(Server.Messages, new C2SMailListReq());
        // Clears whatever mail the guest has after the first listing, so that only the three
        // delivered below are counted.
        Server.Players.UpdateSocial(Guest, social => social.Mails.Clear());
        // The amounts add up differently in every combination, so 123 can only mean that each mail
        // was paid once.
        foreach (var gold in new[] { 100, 20, 3 }) Mailbox.Deliver(Server, Guest, GoldMail(gold));
        var ids = client.Ask<S2CMailListAck>(Server.Messages, new C2SMailListReq()).Mails.Select(m => m.MailId).ToList();
        PickCode Pick(int id, bool all = false) => client.Ask<S2CMailPickAck>(Server.Messages, new C2SMailPickReq { MailId = id, IsPickAll = all }).Code;
        var start = HeldGold;

        // Relies on the list keeping delivery order: the first id must be the mail of 100.
        Assert.Equal(PickCode.Success, Pick(ids[0]));
        Assert.Equal(start + 100, HeldGold);
        Assert.Equal(PickCode.PickAlready, Pick(ids[0]));
        Assert.Equal(start + 100, HeldGold);

        Assert.Equal(PickCode.Success, Pick(0, all: true));
        Assert.Equal(start + 123, HeldGold);
        // Taking all with nothing left still succeeds, unlike picking a single taken mail, which
        // answers PickAlready.
        Assert.Equal(PickCode.Success, Pick(0, all: true));
        Assert.Equal(start + 123, HeldGold);
        Assert.All(Server.Players.ReadSocial(Guest, s => s.Mails.ToList()), m => Assert.True(m.IsPicked));
    }
}
