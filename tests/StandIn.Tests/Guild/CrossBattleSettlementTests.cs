/*
 * Brings a cross-server guild battle to its result on a server with a data folder, then checks who
 * is paid, how much and how often. Guild writes a ready guild into guilds.bin with its sign-up
 * time set back, the next requests find the battle over, and Result and Confirm show and claim the
 * rewards. The order is fixed: Restart puts the server on the folder, Guild fills it, and only
 * then may a player log in and ask. Stored reads the guild from the file, so it sees what was
 * saved and not what the server holds in memory.
 */
using Orlin.ProjectMirel.Protocol;
using ProtoBuf;
using StandIn.Battles;
using StandIn.Friends;
using StandIn.Guild;
using StandIn.Tests.Battles;
using PickCode = Orlin.ProjectMirel.Protocol.S2CCrossGuidPickBattleOverRewardAck.ResultCode;

namespace StandIn.Tests.Guild;

/// <summary>The cross-server battle's result confirmed over loopback: each member's part once, the guild's experience once, across a restart.</summary>
public sealed class CrossBattleSettlementTests : StandInTest
{
    const string Strong = "0=140701@80,1=140801@80,2=140501@80";
    readonly string _folder = Directory.CreateTempSubdirectory("mirel-crossbattle").FullName;

    /// <summary>
    /// The base class cleans up first, so the folder is not deleted while a server may still be
    /// using it.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(_folder, true);
    }

    /// <summary>
    /// Clock and folder are the same at each start, so a second server finds the players and the
    /// guild that the first one left.
    /// </summary>
    StandInServer Restart() => Start(new StandInOptions { Clock = Clock, DataFolder = _folder });

    PlayerPropertyInfoProto Property(string account) => Server.Players.Find(account)!.Player!.PropertyBaseInfo!;

    StoredGuild Stored()
    {
        // Opens the file anew at each call, so it shows the latest save. Single throws when guild
        // 2001 is missing or stored twice.
        using var file = File.OpenRead(Path.Combine(_folder, "guilds.bin"));
        return Serializer.Deserialize<StoredGuilds>(file).Guilds.Single(g => g.Id == 2001);
    }

    /// <summary>The guest's guild of level 3, both members on line 2, signed up long enough ago for both halves to be fought at its next request.</summary>
    void Guild()
    {
        ulong Id(string account) => Server.Players.Find(account)!.Player!.PlayerId;
        // Both members need a team before the battle is worked out. If one can't be given, the
        // setup stops here with GiveTeam's own text as the message.
        foreach (var account in new[] { "guest", "friend-1" })
            Server.Players.Update(Server.Players.Find(account)!, p => Assert.True(BattleFormations.GiveTeam(p, BattleSimulatorTests.Tables, Strong, out var e), e));
        // The sign-up is dated back by all three waits and one more minute, so the last wait ran
        // out a minute ago. The season test counts on that minute when it moves the clock.
        var waits = CrossBattleRules.MatchWait + CrossBattleRules.BattleWait + CrossBattleRules.SecondHalfWait + TimeSpan.FromMinutes(1);
        var guild = new StoredGuild
        {
            Id = 2001, Name = "晨星", Icon = 5, Level = 3, Exp = 150, CrossJoinedAt = (Clock.Now - waits).ToUnixTimeMilliseconds(),
            Members =
            [
                new StoredMember { PlayerId = Id("guest"), Post = (int)GuildMemberInfoProto.TypeEnum.President },
                new StoredMember { PlayerId = Id("friend-1"), Post = (int)GuildMemberInfoProto.TypeEnum.Member },
            ],
            CrossCells = [new StoredCrossCell { Line = 2, Column = 0, PlayerId = Id("guest") }, new StoredCrossCell { Line = 2, Column = 1, PlayerId = Id("friend-1") }],
        };
        // The file is written while the server already runs, so the tests depend on no request
        // having touched the guilds before this point.
        using var file = File.Create(Path.Combine(_folder, "guilds.bin"));
        Serializer.Serialize(file, new StoredGuilds { Guilds = [guild], Made = 1 });
    }

    CrossGuildBattleOverPlayerRewardProto Result(RawClient client) =>
        client.Ask<S2CCrossGuildForamtionInfoAck>(Server.Messages, new C2SCrossGuildForamtionInfoReq()).BattleOverInfo!;

    PickCode Confirm(RawClient client) => client.Ask<S2CCrossGuidPickBattleOverRewardAck>(Server.Messages, new C2SCrossGuidPickBattleOverRewardReq()).Code;

    [Fact]
    public void Each_member_is_paid_his_part_once_and_the_guild_its_experience_at_the_first_confirm_across_a_restart()
    {
        Restart();
        Guild();
        var (guest, _) = InGame();
        var shown = Result(guest);
        // The expected payment is what the server shows before the confirm. All three amounts must
        // be above zero, or the sums below would also hold if nothing were paid.
        var (reward, exp) = (shown.RewardInfo!, shown.GuildInfo!.RewardGuildExp);
        Assert.True(exp > 0 && reward.GuildContribution > 0 && reward.CourageProof > 0);
        var before = (Property("guest").GuildContribution, Property("guest").CourageProof);

        Assert.Equal(PickCode.Success, Confirm(guest));
        var paid = (before.GuildContribution + reward.GuildContribution, before.CourageProof + reward.CourageProof);
        Assert.Equal(paid, (Property("guest").GuildContribution, Property("guest").CourageProof));
        // 150 is the experience that Guild stored; the file must already hold the sum when the
        // confirm has been answered.
        Assert.Equal(150 + exp, Stored().Exp);
        Assert.Equal(PickCode.Error, Confirm(guest));
        // A result is still returned after the claim, but its reward entry names no player.
        Assert.Equal(0UL, Result(guest).RewardInfo!.PlayerId);

        // The first server is closed before the second opens the same folder. The claim must then
        // be refused from saved data, since the new server starts with none of the old one's
        // memory.
        Server.Dispose();
        Restart();
        (guest, _) = InGame();
        Assert.Equal(PickCode.Error, Confirm(guest));
        Assert.Equal(paid, (Property("guest").GuildContribution, Property("guest").CourageProof));
        // Claims are kept for each member: the guest's confirm and the restart leave the mate's
        // part open.
        var (mate, _) = InGame("friend-1");
        var part = Result(mate).RewardInfo!;
        var mateBefore = Property("friend-1").CourageProof;
        Assert.Equal(PickCode.Success, Confirm(mate));
        Assert.Equal(mateBefore + part.CourageProof, Property("friend-1").CourageProof);
        // The guild's experience came with the first confirm only.
        Assert.Equal(150 + exp, Stored().Exp);
    }

    [Fact]
    public void The_season_s_end_mails_each_member_once_the_rewards_the_rank_list_shows_for_the_guild_s_rank()
    {
        Restart();
        Guild();
        var (guest, _) = InGame();
        Assert.NotEqual(0, Result(guest).GuildInfo!.CurBattleCount);
        var rank = guest.Ask<S2CCrossGuildScoreRankingAck>(Server.Messages, new C2SCrossGuildScoreRankingReq()).Info!.Ranking;
        // The sample table's tiers: first, second to third, fourth to tenth.
        (ItemChangeProto.ItemType, int, int)[] expected = rank switch
        {
            1 => [(ItemChangeProto.ItemType.Resource, 5, 2000)],
            2 or 3 => [(ItemChangeProto.ItemType.Resource, 5, 1000)],
            _ => [(ItemChangeProto.ItemType.Resource, 5, 500), (ItemChangeProto.ItemType.Resource, 4, 20000)],
        };
        // ToList runs the query inside ReadSocial, so the mails are not read lazily after that
        // call has ended.
        List<MailItemProto> SeasonMails(string account) =>
            Server.Players.ReadSocial(Server.Players.Find(account)!, s => s.Mails.Where(m => m.Title == "跨服公会战赛季奖励").ToList());

        // The waits ran out one minute ago, so the season ends OpenTime minus one minute from now.
        // The clock stops one second before that, where no mail may exist, and the next second
        // brings PrevJoin and the mails.
        Clock.Now += CrossBattleRules.OpenTime - TimeSpan.FromMinutes(1) - TimeSpan.FromSeconds(1);
        Assert.Equal(S2CCrossGuildInfoAck.ResultCode.Success, guest.Ask<S2CCrossGuildInfoAck>(Server.Messages, new C2SCrossGuildInfoReq()).Code);
        Assert.Empty(SeasonMails("guest"));
        Clock.Now += TimeSpan.FromSeconds(1);
        Assert.Equal(CrossGuildInfoProto.StatusEnum.PrevJoin, guest.Ask<S2CCrossGuildInfoAck>(Server.Messages, new C2SCrossGuildInfoReq()).Info!.Status);
        // Asking again after the season's end must not mail again; Assert.Single below would fail
        // on a second mail.
        guest.Ask<S2CCrossGuildInfoAck>(Server.Messages, new C2SCrossGuildInfoReq());
        foreach (var account in new[] { "guest", "friend-1" })
        {
            var mail = Assert.Single(SeasonMails(account));
            Assert.Contains($"第{rank}名", mail.Content);
            // Sequences are compared in order, so for rank 4 the 500 of id 5 must come before the
            // 20000 of id 4.
            Assert.Equal(expected, mail.Attachments.Select(a => ProtoCodec.Decode<MailAttachmentThingProto>(a.Data)).Select(t => (t.Type, t.Id, t.Count)));
        }
    }

    /// <summary>The season's rank tiers at the first and last rank of each, and past the table's last, which its last tier pays.</summary>
    [Theory]
    [InlineData(1, "5:2000")]
    [InlineData(2, "5:1000")]
    [InlineData(3, "5:1000")]
    [InlineData(4, "5:500 4:20000")]
    [InlineData(10, "5:500 4:20000")]
    [InlineData(11, "4:10000")]
    [InlineData(100, "4:10000")]
    [InlineData(101, "4:10000")]
    public void A_season_rank_is_paid_the_tier_that_holds_it(int rank, string rewards)
    {
        var tables = GuildTables.Load(StandIn.Battles.SampleTables.DefaultFolder);
        Assert.Equal(rewards, string.Join(" ", tables.SeasonRewardsOf(rank).Select(r => $"{r.Id}:{r.Count}")));
    }
}
