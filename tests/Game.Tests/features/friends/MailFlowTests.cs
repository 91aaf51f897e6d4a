using Game.Tests.Net;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.GameOperations;
using StandIn;
using StandIn.Mail;
using Assert = Xunit.Assert;

namespace Game.Tests.Features.Friends;

/// <summary>The guest's mailbox against the stand-in: the welcome mails, a delivered one, reading and taking.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class MailFlowTests : IDisposable
{
    readonly GameSession _session = new();
    readonly Connection _game;

    public MailFlowTests() => _game = _session.EnterGame();

    public void Dispose() => _session.Dispose();

    /// <summary>
    /// Runs an operation to its end. Both callbacks set the same flag, so returning says only that
    /// the operation ended and not that it succeeded; callers check Succeeded or the ACK's code
    /// where it matters. The operation is returned to let them do so in one expression.
    /// </summary>
    T Send<T>(T op) where T : Operation
    {
        var done = false;
        op.Do(_ => done = true, (_, _) => done = true);
        Assert.True(_session.Until(() => done), _session.RecentTraffic);
        return op;
    }

    [Fact]
    public void Mails_are_listed_newest_first_by_category_then_read_and_taken_into_the_player()
    {
        Send(new MailListOp());
        var gold = new MailItemProto { Type = MailItemProto.TypeEnum.System, Title = "补偿", Content = "请查收", Expires = 7 };
        // Resource 4 is gold here: the 777 is looked for in PlayerInfo.Gold below.
        gold.Attachments.Add(Mailbox.Thing(ItemChangeProto.ItemType.Resource, 4, 777));
        Mailbox.Deliver(_session.Server, _game.Account!, gold);
        Send(new MailListOp());
        var mails = Me.Ins.mMail;
        // The mail delivered last stands first, ahead of the welcome mails.
        Assert.Equal("补偿", mails.MailListAll[0].Title);
        Assert.All(mails.GetMailListByCatalog(MailCategory.MAIL_CATEGORY_SYSTEM)!, m => Assert.Equal(MailCategory.MAIL_CATEGORY_SYSTEM, m.Catalog));
        // The welcome mails hold no battle report: the new player has been in no fight.
        Assert.Empty(mails.GetMailListByCatalog(MailCategory.MAIL_CATEGORY_BATTLE)!);

        var mail = mails.MailListAll[0];
        Assert.Equal(S2CMailReadAck.ResultCode.Success, Send(new MailReadOp(mail.ID)).ACK!.Code);
        // Read before taking, since the gold changes at some point after the request and the wait
        // compares with this value.
        var before = Me.Ins.PlayerInfo.Gold;
        Assert.True(Send(new MailAttachGetOp(mail.ID)).Succeeded);
        // Currencies arrive with the property notice that follows the reply.
        Assert.True(_session.Until(() => Me.Ins.PlayerInfo.Gold == before + 777), _session.RecentTraffic);
        // Taking the same mail twice gets its own result code and not a second payment.
        Assert.Equal(S2CMailPickAck.ResultCode.PickAlready, Send(new MailAttachGetOp(mail.ID)).ACK!.Code);

        // The welcome gift is the only one left; after it nothing is.
        Assert.NotEmpty(Send(new MailAttachGetOp()).ACK!.Changes);
        var again = Send(new MailAttachGetOp());
        // Having nothing left to take still counts as success; only the list of changes is empty.
        Assert.True(again.Succeeded);
        Assert.Empty(again.ACK!.Changes);
        Send(new MailListOp());
        // After a fresh list, a mail either never had attachments or has had them taken.
        Assert.All(Me.Ins.mMail.MailListAll, m => Assert.True(m.IsAwardGot || !m.HasAttachment));
    }

    /// <summary>
    /// Sends two resources in one mail whose values reach the client by different ways. The server
    /// stores both at once, yet the client's friend points rise without another request while its
    /// reputation stays at the old value until RequestChallengersOp is answered.
    /// </summary>
    [Fact]
    public void Friend_points_a_mail_gives_show_at_once_and_its_reputation_with_the_arena_s_list()
    {
        var mail = new MailItemProto { Type = MailItemProto.TypeEnum.System, Title = "友情", Content = "请查收", Expires = 7 };
        // Resource 3 is friend points and 7 is reputation, as the sums of 250 and 40 checked below
        // show.
        mail.Attachments.Add(Mailbox.Thing(ItemChangeProto.ItemType.Resource, 3, 250));
        mail.Attachments.Add(Mailbox.Thing(ItemChangeProto.ItemType.Resource, 7, 40));
        Mailbox.Deliver(_session.Server, _game.Account!, mail);
        Send(new MailListOp());
        var (friendship, reputation) = (Me.Ins.FriendThings.FriendShipTotal, Me.Ins.PlayerInfo.Reputation);
        Assert.True(Send(new MailAttachGetOp(Me.Ins.mMail.MailListAll.First(m => m.Title == "友情").ID)).Succeeded);

        Assert.True(_session.Until(() => Me.Ins.FriendThings.FriendShipTotal == friendship + 250), _session.RecentTraffic);
        var stored = _session.Server.Players.Find("guest")!.Player!;
        // The server's record already has both sums, so a reputation missing from the client is a
        // matter of transfer and not of the taking.
        Assert.Equal((friendship + 250, reputation + 40), (stored.FriendInfo!.FriendshipValue, stored.ReputationValue));
        // No notice carries reputation: the arena's list, asked whenever the arena shows, brings it.
        Assert.Equal(reputation, Me.Ins.PlayerInfo.Reputation);
        Assert.NotNull(Send(new RequestChallengersOp(false)).OperationData);
        Assert.Equal(reputation + 40, Me.Ins.PlayerInfo.Reputation);
    }

    /// <summary>How many of the thing the client's model holds.</summary>
    static int Held(ItemChangeProto.ItemType kind, int id) => kind switch
    {
        ItemChangeProto.ItemType.Hero => Me.Ins.HeroList.Heroes.Count(h => h.Config?.ID == id),
        ItemChangeProto.ItemType.Equip => Me.Ins.Luggage.Gears.Count(g => g.ThingItem?.ID == id),
        ItemChangeProto.ItemType.Skill => Me.Ins.Luggage.Skills.Count(g => g.ThingItem?.ID == id),
        ItemChangeProto.ItemType.Item => new[] { Me.Ins.Luggage.CardFragments, Me.Ins.Luggage.SkillFragments, Me.Ins.Luggage.GearFormulas, Me.Ins.Luggage.Consumables, Me.Ins.Luggage.SkillStones, Me.Ins.Luggage.RefineStones, Me.Ins.Luggage.GearStones }
            .SelectMany(l => l).Where(h => h.ThingItem?.ID == id).Sum(h => h.Count),
        _ => Me.Ins.PlayerInfo.Crystal,
    };

    /// <summary>
    /// Runs the same steps for each kind and compares Held before and after. Heroes, gear and
    /// skills are counted as separate entries, so 2 pieces of gear must add two; items add up their
    /// stack counts, so 7 fragments add seven even on one stack. The resource row relies on Held's
    /// last arm, which returns the crystals whatever the id.
    /// </summary>
    [Theory]
    [InlineData(ItemChangeProto.ItemType.Hero, 140101, 1)]
    [InlineData(ItemChangeProto.ItemType.Equip, 20000101, 2)]
    [InlineData(ItemChangeProto.ItemType.Skill, 510101, 1)]
    [InlineData(ItemChangeProto.ItemType.Item, 31000001, 7)] // a hero fragment
    [InlineData(ItemChangeProto.ItemType.Item, 33000001, 3)] // a skill fragment
    [InlineData(ItemChangeProto.ItemType.Item, 32000301, 4)] // a gear formula
    [InlineData(ItemChangeProto.ItemType.Item, 40000002, 5)] // a stone
    [InlineData(ItemChangeProto.ItemType.Item, 40000114, 5)] // a consumable
    [InlineData(ItemChangeProto.ItemType.Resource, 5, 25)] // crystals, with the property notice
    public void A_mailed_thing_of_each_kind_is_taken_into_the_players_model(ItemChangeProto.ItemType kind, int id, int count)
    {
        Send(new MailListOp());
        // The test compares differences, so things the player owns from the start do not disturb
        // it.
        var before = Held(kind, id);
        var mail = new MailItemProto { Type = MailItemProto.TypeEnum.System, Title = "奖励", Content = "", Expires = 7 };
        mail.Attachments.Add(Mailbox.Thing(kind, id, count));
        Mailbox.Deliver(_session.Server, _game.Account!, mail);
        Send(new MailListOp());

        // MailId is not set by the test but read after Deliver, and so has to be filled in by
        // then.
        Assert.True(Send(new MailAttachGetOp(mail.MailId)).Succeeded);

        // The wait is the first argument and runs first, so the message reports the number held
        // after it ended.
        Assert.True(_session.Until(() => Held(kind, id) == before + count), $"{Held(kind, id)} held, {before + count} expected:\n" + _session.RecentTraffic);
    }

    /// <summary>
    /// Follows two mails with Expires 0. The plain note is gone from the list fetched after reading
    /// it. The gift, read at the same time, is still open to taking, and only after that is it
    /// checked to be gone.
    /// </summary>
    [Fact]
    public void A_mail_kept_for_no_days_goes_once_read_and_one_with_things_only_once_they_are_taken()
    {
        Send(new MailListOp());
        var note = new MailItemProto { Type = MailItemProto.TypeEnum.System, Title = "一次", Expires = 0 };
        var gift = new MailItemProto { Type = MailItemProto.TypeEnum.System, Title = "礼物", Expires = 0 };
        gift.Attachments.Add(Mailbox.Thing(ItemChangeProto.ItemType.Resource, 4, 1));
        Mailbox.Deliver(_session.Server, _game.Account!, note);
        Mailbox.Deliver(_session.Server, _game.Account!, gift);
        Send(new MailListOp());
        var mails = Me.Ins.mMail.MailListAll;
        // Single also fails if the title is missing or appears twice, so this checks the delivery
        // too.
        Assert.True(mails.Single(m => m.Title == "一次").IsNeedDelete());
        Assert.False(mails.Single(m => m.Title == "礼物").IsNeedDelete());

        Send(new MailReadOp(note.MailId));
        Send(new MailReadOp(gift.MailId));
        Send(new MailListOp());
        Assert.DoesNotContain(Me.Ins.mMail.MailListAll, m => m.Title == "一次");
        // The gift is taken by the id it got on delivery, so this step does not depend on the
        // list.
        Send(new MailAttachGetOp(gift.MailId));
        Send(new MailListOp());
        Assert.DoesNotContain(Me.Ins.mMail.MailListAll, m => m.Title == "礼物");
    }
}
