using StandIn.Battles;
using StandIn.Campaign;
using StandIn.Friends;
using PickCode = Orlin.ProjectMirel.Protocol.S2CMailPickAck.ResultCode;
using ReadCode = Orlin.ProjectMirel.Protocol.S2CMailReadAck.ResultCode;

namespace StandIn.Mail;

/// <summary>
/// Each player's mailbox, kept with his stored data: the list, reading a mail and taking one mail's attachments or
/// all of them into the player's possessions. A player's first look at his mailbox finds the welcome mails.
/// </summary>
public sealed class Mailbox(StandInServer server, SampleTables? tables)
{
    const string Category = "StandIn";
    const int KeepDays = 30, Gold = 4;

    public void Register()
    {
        server.RegisterHandler<C2SMailListReq>(OnList);
        server.RegisterHandler<C2SMailReadReq>(OnRead);
        server.RegisterHandler<C2SMailPickReq>(OnPick);
    }

    /// <summary>Puts a mail into a player's box with a new id; a mail without a time is sent now.</summary>
    public static void Deliver(StandInServer server, Account account, MailItemProto mail) =>
        server.Players.UpdateSocial(account, social => Put(social, mail, server.Options.Clock.GetUtcNow()));

    /// <summary>Puts a mail into a mailbox the caller holds under the store's lock, so that it is kept with his other change.</summary>
    public static void Put(SocialRecord social, MailItemProto mail, DateTimeOffset now)
    {
        mail.MailId = social.NextId();
        if (mail.Time == 0) mail.Time = now.ToUnixTimeMilliseconds();
        social.Mails.Add(mail);
    }

    /// <summary>The mail of a shared file refused at reading; "{0}" is the game's name for what it kept.</summary>
    public const string RefusedTitle = "数据异常通知", RefusedText = "{0}的数据无法读取，已为您妥善保留，请联系客服恢复。";

    /// <summary>
    /// Tells every stored player that a shared file (the guilds, a feature's state) could not be read: it is kept aside,
    /// and what it held starts afresh. The mail waits in each mailbox for the player's next login.
    /// </summary>
    public static void TellRefused(StandInServer server, string subject)
    {
        var players = server.Players.Players(_ => true, int.MaxValue);
        foreach (var player in players)
            if (server.Players.FindByPlayerId(player.PlayerId) is { } account)
                Deliver(server, account, Letter(MailItemProto.TypeEnum.System, RefusedTitle, string.Format(System.Globalization.CultureInfo.InvariantCulture, RefusedText, subject)));
        Log.Warning(Category, $"{players.Count} players are told that the file of {subject} could not be read and is kept");
    }

    /// <summary>An attachment of things of one kind (the kinds of an item change).</summary>
    public static MaillAttachmentItemProto Thing(ItemChangeProto.ItemType type, int id, int count) =>
        new() { Type = MaillAttachmentItemProto.TypeEnum.Thing, Data = ProtoCodec.Encode(new MailAttachmentThingProto { Type = type, Id = id, Count = count }) };

    /// <summary>
    /// Drops the mails with nothing left to take whose time is over: a mail kept for no days goes once it was read,
    /// the others once their days have passed.
    /// </summary>
    void Expire(SocialRecord social)
    {
        var now = server.Options.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        social.Mails.RemoveAll(m => (m.Attachments.Count == 0 || m.IsPicked)
            && (m.Expires < 1 ? m.IsReaded : m.Time + TimeSpan.FromDays(m.Expires).TotalMilliseconds <= now));
    }

    void OnList(Connection session, C2SMailListReq request)
    {
        var account = session.Account!;
        server.Players.UpdateSocial(account, Expire);
        if (!server.Players.ReadSocial(account, social => social.WelcomeMailSent)) Welcome(account);
        var ack = new S2CMailListAck { Code = S2CMailListAck.ResultCode.Success };
        ack.Mails.AddRange(server.Players.ReadSocial(account, social => social.Mails.Select(m => (MailItemProto)ProtoCodec.Copy(m)).ToList()));
        session.Reply(RequiredRecords.Fill(ack));
    }

    void Welcome(Account account)
    {
        server.Players.UpdateSocial(account, social => social.WelcomeMailSent = true);
        var gift = Letter(MailItemProto.TypeEnum.System, "新手礼包", "欢迎加入！这是为你准备的一份见面礼，请查收附件。");
        gift.Attachments.Add(Thing(ItemChangeProto.ItemType.Resource, Gold, 5000));
        gift.Attachments.Add(Thing(ItemChangeProto.ItemType.Item, 40000014, 2));
        Deliver(server, account, gift);
        // No battle report: a new player has been in no fight that one could tell of.
        Deliver(server, account, Letter(MailItemProto.TypeEnum.System, "维护公告", "服务器已完成例行维护，感谢你的耐心等待。"));
    }

    public static MailItemProto Letter(MailItemProto.TypeEnum type, string title, string content) =>
        new() { Type = type, Title = title, Content = content, Expires = KeepDays };

    void OnRead(Connection session, C2SMailReadReq request)
    {
        var code = ReadCode.NoMailId;
        server.Players.UpdateSocial(session.Account!, social =>
        {
            if (social.Mails.FirstOrDefault(m => m.MailId == request.MailId) is not { } mail) return;
            code = mail.IsReaded ? ReadCode.ReadAlready : ReadCode.Success;
            mail.IsReaded = true;
            Expire(social);
        });
        session.Reply(new S2CMailReadAck { Code = code });
    }

    void OnPick(Connection session, C2SMailPickReq request)
    {
        var account = session.Account!;
        var ack = new S2CMailPickAck { Code = PickCode.NoMailId };
        var mails = server.Players.ReadSocial(account, social => request.IsPickAll
            ? social.Mails.Where(m => !m.IsPicked && m.Attachments.Count > 0).ToList()
            : social.Mails.Where(m => m.MailId == request.MailId).ToList());
        // Taking all when nothing is left succeeds with nothing, so the player hears that everything was taken.
        if (request.IsPickAll) ack.Code = PickCode.Success;
        else if (mails.FirstOrDefault() is { } mail)
            ack.Code = mail.IsPicked ? PickCode.PickAlready : mail.Attachments.Count == 0 ? PickCode.NoNoAttachment : PickCode.Success;
        if (ack.Code == PickCode.Success && tables is null) ack.Code = PickCode.Error;
        if (ack.Code == PickCode.Success)
        {
            server.Players.Update(account, player =>
            {
                foreach (var attachment in mails.SelectMany(m => m.Attachments))
                    if (attachment.Type == MaillAttachmentItemProto.TypeEnum.Thing && ProtoCodec.Decode<MailAttachmentThingProto>(attachment.Data ?? []) is { } thing)
                        ack.Changes.AddRange(PlayerRewards.Give(player, (int)thing.Type, thing.Id, thing.Count));
            });
            var ids = mails.Select(m => m.MailId).ToHashSet();
            server.Players.UpdateSocial(account, social =>
            {
                foreach (var mail in social.Mails.Where(m => ids.Contains(m.MailId))) mail.IsPicked = mail.IsReaded = true;
                Expire(social);
            });
        }
        Log.Info(Category, $"mail pick {(request.IsPickAll ? "all" : request.MailId.ToString(System.Globalization.CultureInfo.InvariantCulture))}: {ack.Code}");
        session.Reply(RequiredRecords.Fill(ack));
        if (ack.Code == PickCode.Success && server.Players.Snapshot(account)?.Player.PropertyBaseInfo is { } property)
            session.Push(new S2CPlayerPropertyInfoChangeNtf { Property = property });
    }
}
