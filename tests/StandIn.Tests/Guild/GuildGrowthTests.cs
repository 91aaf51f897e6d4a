/*
 * Follows a guild from its founding through daily donations and parties to the battle sign-up, and
 * checks what other players see of it. Requests go out with Send, and ReadPast picks the reply by
 * its message id, since other messages can arrive in between. Frames it passes over are lost, so
 * replies must be read in the order in which they come. Founder has to run first, as it logs the
 * guest in and founds the guild that the other helpers ask about. Days pass only when a test moves
 * Clock.
 */
using Orlin.ProjectMirel.Protocol;
using StandIn.Chat;
using StandIn.Guild;
using JoinCode = Orlin.ProjectMirel.Protocol.S2CCrossGuildJoinAck.ResultCode;

namespace StandIn.Tests.Guild;

/// <summary>A guild founded over loopback grows by its donations to the battle's level; its recruitment broadcast reaches the world channel.</summary>
public sealed class GuildGrowthTests : StandInTest
{
    T ReadPast<T>(RawClient client, int id) where T : class
    {
        // The wait applies to each frame, not to the whole search, so a steady flow of other
        // messages can make it longer. When no frame comes in time, the exception shows the last
        // ten log lines. A frame's content is decoded from its ninth byte on.
        while (client.ReadFrame(Short * 10) is { } frame)
            if (RawClient.IdOf(frame) == id) return ProtoCodec.Decode<T>(frame.AsSpan(8));
        throw new Xunit.Sdk.XunitException($"no frame {id} came:\n" + string.Join("\n", LogLines.Lines.TakeLast(10)));
    }

    /// <summary>The guest, rich enough for every donation tier his VIP opens, founds a guild.</summary>
    RawClient Founder(int vip = 5)
    {
        // VIP 5, the default, is enough for the three donation tiers that the sign-up test uses;
        // the test without VIP passes 0 and keeps to tier 1.
        Server.Players.Update(Server.Players.Find("guest")!, p =>
        {
            p.PropertyBaseInfo!.VipLevel = vip;
            p.PropertyBaseInfo.Crystal = 100_000;
            p.PropertyBaseInfo.Gold = 10_000_000;
        });
        var (guest, _) = InGame();
        guest.Send(new C2SGuildCreateReq { Name = "晨星", Icon = 3 });
        Assert.Equal(S2CGuildCreateAck.ResultCode.Success, ReadPast<S2CGuildCreateAck>(guest, RawClient.IdOf<S2CGuildCreateAck>()).Code);
        return guest;
    }

    int Level(RawClient guest)
    {
        // Asks the server each time, so the level includes every donation answered before this
        // call.
        guest.Send(new C2SGuildInfoReq());
        return ReadPast<S2CGuildInfoAck>(guest, RawClient.IdOf<S2CGuildInfoAck>()).GuildInfo!.BaseInfo!.Level;
    }

    JoinCode SignUp(RawClient guest)
    {
        guest.Send(new C2SCrossGuildJoinReq());
        return ReadPast<S2CCrossGuildJoinAck>(guest, RawClient.IdOf<S2CCrossGuildJoinAck>()).Code;
    }

    // A president without VIP, donating the gold tier and opening and taking the free party each day, sees the level
    // table's second and third rows at their experience and signs the guild up on its sixth day; each day before is
    // refused by the level or the contribution and takes nothing.
    [Fact]
    public void A_president_without_vip_climbs_the_level_table_by_gold_and_parties_and_signs_up_on_the_sixth_day()
    {
        var account = Server.Players.Find("guest")!;
        var guest = Founder(vip: 0);
        // Reads the server's record and not a message to the client, so a wrong charge shows even
        // if no notice of it was sent.
        int Contribution() => Server.Players.Snapshot(account)!.Value.Player.PropertyBaseInfo!.GuildContribution;
        var levels = new List<(int Day, int Exp, int Level)>();
        var refusals = new List<JoinCode>();
        var day = 1;
        // The loop has no condition of its own: a successful sign-up breaks out of it, and the
        // assertion at its top fails the test on day 8.
        for (; ; day++)
        {
            Assert.True(day <= 7, "the guild did not sign up within its first week");
            guest.Send(new C2SGuildDonateReq { Id = 1 });
            var donated = ReadPast<S2CGuildDonateAck>(guest, RawClient.IdOf<S2CGuildDonateAck>());
            Assert.Equal(S2CGuildDonateAck.ResultCode.Success, donated.Code);
            guest.Send(new C2SGuildPartyStartReq { Id = 1 });
            Assert.Equal(S2CGuildPartyStartAck.ResultCode.Success, ReadPast<S2CGuildPartyStartAck>(guest, RawClient.IdOf<S2CGuildPartyStartAck>()).Code);
            // The client sends this request although its name starts with S2C; the reply is the
            // matching Ack.
            guest.Send(new S2CGuildPartyPickReq());
            Assert.Equal(S2CGuildPartyPickAck.ResultCode.Success, ReadPast<S2CGuildPartyPickAck>(guest, RawClient.IdOf<S2CGuildPartyPickAck>()).Code);
            var level = Level(guest);
            // Adds an entry only when the level has changed, so the list holds the first day of
            // each level with the total that day's donation reported. Day 1 adds (1, 5, 1) and day
            // 2 adds (2, 10, 2); days 3 to 5 stay at level 2 and add nothing.
            if (levels.Count == 0 || levels[^1].Level != level) levels.Add((day, donated.GuildExpTotal, level));
            // Read after the day's donation and party, so any difference found below comes from
            // the sign-up alone.
            var held = Contribution();
            var code = SignUp(guest);
            if (code == JoinCode.Success)
            {
                Assert.Equal(held - CrossBattleRules.JoinCost, Contribution());
                break;
            }
            Assert.Equal(held, Contribution());
            refusals.Add(code);
            Clock.Now += TimeSpan.FromDays(1);
        }

        // 5 experience and 45 contribution a day: level 2 at 10 on the second day, level 3 at 30 on the sixth, when
        // the 270 held first pays the sign-up's 250.
        Assert.Equal([(1, 5, 1), (2, 10, 2), (6, 30, 3)], levels);
        // Days 1 to 5 were refused, and each refusal names the level. On day 1 the 45 contribution
        // held is too little as well, so the level takes precedence over the price.
        Assert.Equal(6, day);
        Assert.All(refusals, code => Assert.Equal(JoinCode.GuldLevelLess, code));
    }

    // The sign-up's price is the president's guild contribution: taken at its value, refused one below with nothing taken.
    [Fact]
    public void The_sign_up_takes_the_join_cost_from_the_contribution_and_a_refusal_one_below_takes_nothing()
    {
        var account = Server.Players.Find("guest")!;
        var guest = Founder();
        for (var day = 0; Level(guest) < CrossBattleRules.MinGuildLevel; day++)
        {
            Assert.True(day < 7, "the guild did not reach the battle's level within a week");
            // All three requests go out before a reply is read; each ReadPast then takes the next
            // donation reply, so three successes are needed whatever arrives between them.
            foreach (var tier in new[] { 1, 2, 3 }) guest.Send(new C2SGuildDonateReq { Id = tier });
            foreach (var tier in new[] { 1, 2, 3 }) Assert.Equal(S2CGuildDonateAck.ResultCode.Success, ReadPast<S2CGuildDonateAck>(guest, RawClient.IdOf<S2CGuildDonateAck>()).Code);
            // A tier is paid once a day, so the next round of donations needs a new day.
            Clock.Now += TimeSpan.FromDays(1);
        }
        int Contribution() => Server.Players.Snapshot(account)!.Value.Player.PropertyBaseInfo!.GuildContribution;
        void Hold(int contribution) => Server.Players.Update(account, p => p.PropertyBaseInfo!.GuildContribution = contribution);

        // Hold replaces whatever the donations earned, so the edge is exact whatever the tiers
        // pay.
        Hold(CrossBattleRules.JoinCost - 1);
        Assert.Equal(JoinCode.MoneyLess, SignUp(guest));
        Assert.Equal(CrossBattleRules.JoinCost - 1, Contribution());
        Hold(CrossBattleRules.JoinCost + 5);
        Assert.Equal(JoinCode.Success, SignUp(guest));
        // SignUp has already read up to its reply, so this notice must come after it. Earlier
        // notices, such as those of the donations, were passed over on the way.
        Assert.Equal(5, ReadPast<S2CPlayerPropertyInfoChangeNtf>(guest, RawClient.IdOf<S2CPlayerPropertyInfoChangeNtf>()).Property!.GuildContribution);
        Assert.Equal(5, Contribution());
        // Only 5 contribution is left, far below the price, yet the answer is JoinAlreay and not
        // MoneyLess: being signed up already is what counts.
        Assert.Equal(JoinCode.JoinAlreay, SignUp(guest));
        Assert.Equal(5, Contribution());
    }

    // Every row that names a player says his guild from the moment he founds one, and none once he has left it.
    [Fact]
    public void A_friends_row_names_the_guild_from_its_founding_and_none_after_leaving()
    {
        var guest = Founder();
        var guestId = Server.Players.Find("guest")!.Player!.PlayerId;
        var (friend, _) = InGame("friend-1");
        string? GuildInRow()
        {
            friend.Send(new C2SFriendsInfoReq());
            var row = ReadPast<S2CFriendsInfoAck>(friend, RawClient.IdOf<S2CFriendsInfoAck>()).FriendInfo!.Friends.Single(f => f.FriendSummaryInfo!.PlayerId == guestId);
            return row.FriendSummaryInfo!.GuildInfo?.Name;
        }
        Assert.Equal("晨星", GuildInRow());

        guest.Send(new C2SGuildQuitReq());
        Assert.Equal(S2CGuildQuitAck.ResultCode.Success, ReadPast<S2CGuildQuitAck>(guest, RawClient.IdOf<S2CGuildQuitAck>()).Code);
        // After leaving, the row may have no guild info or one with an empty name; both count as
        // none.
        Assert.True(string.IsNullOrEmpty(GuildInRow()));
    }

    [Fact]
    public void A_recruitment_broadcast_costs_its_crystals_and_every_player_of_the_server_reads_it_as_a_line_naming_the_guild()
    {
        var guest = Founder();
        var (other, _) = InGame("friend-1");
        // Read after the founding has been paid for, so the difference checked below is the
        // broadcast's price alone.
        var crystals = Server.Players.Snapshot(Server.Players.Find("guest")!)!.Value.Player.PropertyBaseInfo!.Crystal;

        guest.Send(new C2SChatReq { Type = C2SChatReq.TypeEnum.GuildInvite, Message = "" });
        var ack = ReadPast<S2CChatAck>(guest, RawClient.IdOf<S2CChatAck>());
        // The line is sent with type GuildInvite but arrives with type World and IsGuildInvite
        // set.
        var heard = ReadPast<S2CChatNtf>(other, RawClient.IdOf<S2CChatNtf>());
        // This try must come before the join request below, while the other player still has no
        // guild.
        other.Send(new C2SChatReq { Type = C2SChatReq.TypeEnum.GuildInvite, Message = "" });
        var withoutGuild = ReadPast<S2CChatAck>(other, RawClient.IdOf<S2CChatAck>()).Code;

        Assert.Equal(S2CChatAck.ResultCode.Success, ack.Code);
        Assert.Equal(crystals - ChatRules.Shipped!.GuildBoradcastCost, Server.Players.Snapshot(Server.Players.Find("guest")!)!.Value.Player.PropertyBaseInfo!.Crystal);
        Assert.Equal((C2SChatReq.TypeEnum.World, true, "晨星"), (heard.Type, heard.IsGuildInvite, heard.Sender!.GuildInfo!.Name));
        Assert.Equal(string.Format(ChatRequests.RecruitText, "晨星"), heard.Message);
        // The id is taken from the message just heard, which shows that a reader can apply from
        // the line alone.
        other.Send(new C2SGuildJoinReq { GuildId = heard.Sender.GuildInfo.Id });
        Assert.Equal(S2CGuildJoinAck.ResultCode.Success, ReadPast<S2CGuildJoinAck>(other, RawClient.IdOf<S2CGuildJoinAck>()).Code);
        Assert.Equal(S2CChatAck.ResultCode.NoGuild, withoutGuild);
    }
}
