/*
 * Sends campaign and arena battle requests from a logged-in client and checks the answer, the
 * messages that follow it and the player's record on the server. Most tests build their players
 * with Player, which seeds an account before InGame logs in under the same key. The account it
 * returns is then read again after the battle, so the tests see what the server wrote to it. Costs
 * and rewards are mostly taken from the shared battle tables, and the level test works from fixed
 * experience numbers.
 */
using Orlin.ProjectMirel.Protocol;
using StandIn.Battles;
using Code = Orlin.ProjectMirel.Protocol.S2CDuplicateBattleAck.ResultCode;

namespace StandIn.Tests.Battles;

public sealed class BattleRequestTests : StandInTest
{
    const string Team = "0=140701@80,1=140801@80,2=140501@80";

    /// <summary>
    /// Seeds a player under the key, which is also the name to log in with. The change runs last
    /// before seeding, so it can override the defaults and the team.
    /// </summary>
    Account Player(string key, string? team, Action<PlayerAllInfoProto>? change = null)
    {
        // The id comes from the key's length, so keys used together in one test must differ in
        // length: "helper" becomes 50006 and "supported" 50009, but two keys of seven letters
        // would collide.
        var player = DefaultPlayer.Create((ulong)(50000 + key.Length), key, DefaultPlayer.TutorialFinished);
        // Without a team the formation is emptied of the starter heroes.
        if (team == null) player.FormationInfo = new PlayerFormationItemInfoProto();
        else Assert.True(BattleFormations.GiveTeam(player, BattleSimulatorTests.Tables, team, out var error), error);
        change?.Invoke(player);
        return Server.Players.Seed(key, player);
    }

    /// <summary>
    /// Encodes the whole player, so a change to any encoded field shows up. It also serves as a
    /// snapshot, since the account's player is the live object and would always equal itself.
    /// </summary>
    static byte[] Bytes(Account account) => ProtoCodec.Encode(account.Player!);

    /// <summary>
    /// The columns are the reason, stage, type, whether there is a team, whether there is enough
    /// energy, and the expected code. Each row spoils one condition and keeps the others good, so
    /// the refusal can be put down to that one.
    /// </summary>
    public static TheoryData<string, int, C2SDuplicateBattleReq.DuplicateType, bool, bool, Code> Refusals => new()
    {
        { "unknown stage", 424242, C2SDuplicateBattleReq.DuplicateType.Normal, true, true, Code.Error },
        { "stage whose previous one is not cleared", 10102, C2SDuplicateBattleReq.DuplicateType.Normal, true, true, Code.PrevDuplicateIsNotOpen },
        { "no energy", 10101, C2SDuplicateBattleReq.DuplicateType.Normal, true, false, Code.EnergyLess },
        { "no hero in the formation", 10101, C2SDuplicateBattleReq.DuplicateType.Normal, false, true, Code.Error },
        { "activity chapter", 10101, C2SDuplicateBattleReq.DuplicateType.Activity, true, true, Code.Error },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_campaign_battle_answers_its_code_and_changes_nothing(string why, int stage, C2SDuplicateBattleReq.DuplicateType type, bool team, bool energy, Code code)
    {
        // The 2 has to stay below the energy cost of stage 10101, or the "no energy" row would be
        // let through to the fight.
        var account = Player("refused", team ? Team : null, p => p.PropertyBaseInfo!.Energy = energy ? 60 : 2);
        var (client, _) = InGame("refused");
        // Entering the game starts the day's online reward chain; the battle request itself must change nothing.
        var before = Bytes(account);

        client.Send(new C2SDuplicateBattleReq { DuplicateId = stage, Type = type });

        var ack = client.Read<S2CDuplicateBattleAck>();
        // Several rows expect the same Error code, so the failure message carries the row's
        // reason.
        Assert.True(code == ack.Code, why);
        Assert.Equal(before, Bytes(account));
        Assert.Contains(LogLines.Lines, l => l.Contains("campaign battle on stage") && l.Contains(code.ToString()));
    }

    [Fact]
    public void A_new_players_starter_team_wins_the_first_stage()
    {
        // Seeded directly, because Player would either replace the starter team or empty the
        // formation.
        Server.Players.Seed("newcomer", DefaultPlayer.Create(50100, "newcomer", DefaultPlayer.TutorialFinished));
        var (client, _) = InGame("newcomer");

        // Each fight has its own seed; the first stage is won every time, not by luck.
        for (var i = 0; i < 3; i++)
        {
            client.Send(new C2SDuplicateBattleReq { DuplicateId = 10101 });
            var ack = client.Read<S2CDuplicateBattleAck>();
            Assert.Equal(Code.Success, ack.Code);
            Assert.True(ack.BattleReport!.WinnerIsLeft, "fight " + i + " lost");
            client.Read<S2CPlayerPropertyInfoChangeNtf>();
            // The first win brings the mystery shops; they stay open through the next wins.
            if (i == 0) Assert.Equal(NewNoticeProto.TypeEnum.ShopPveAppear, client.Read<S2CNewNoticeNtf>().Notice!.Type);
        }
    }

    /// <summary>
    /// A supporter who is a friend, one who is not, one waiting as the substitute of a full formation (slot 9), and none:
    /// friendship points as the supporter choice promised them.
    /// </summary>
    [Theory]
    [InlineData(true, true, 8)]
    [InlineData(true, false, 8)]
    [InlineData(true, false, 9)]
    [InlineData(false, false, 0)]
    public void A_won_stage_pays_the_supporters_friendship_points_into_the_players_file(bool supported, bool friend, int slot)
    {
        // The helper is seeded first, since both the friendship and the request need its player.
        var helper = Player("helper", Team);
        var account = Player("supported", Team, p =>
        {
            (p.FriendInfo ??= new FriendInfoProto()).FriendshipValue = 40;
            // Befriending happens inside the change, so the friendship exists before the player
            // logs in.
            if (friend) StandIn.Friends.SampleFriends.Befriend(p, helper.Player!);
        });
        var (client, _) = InGame("supported");
        var global = BattleSimulatorTests.Tables.Global;
        // A friend and a stranger earn different table values, and without a supporter nothing is
        // due.
        int points = !supported ? 0 : friend ? global.FriendFp : global.StrangeFp;

        client.Send(new C2SDuplicateBattleReq
        {
            DuplicateId = 10101, ReplaceId = supported ? helper.Player!.PlayerId : 0, ReplacePostion = slot,
        });

        var ack = client.Read<S2CDuplicateBattleAck>();
        Assert.True(ack.BattleReport!.WinnerIsLeft);
        // Guards against a table value of zero, with which the sums below would hold even if no
        // points were paid.
        Assert.True(points > 0 || !supported);
        Assert.Equal(points, ack.Settlements[0].FriendshipAdd);
        Assert.Equal(40 + points, account.Player!.FriendInfo!.FriendshipValue);
        client.Read<S2CPlayerPropertyInfoChangeNtf>();
        // With a supporter the new friendship total is the next message expected; without one it
        // is the shop notice.
        if (supported) Assert.Equal(40 + points, client.Read<S2CFriendshipValueNtf>().FriendshipValue);
        else Assert.Equal(NewNoticeProto.TypeEnum.ShopPveAppear, client.Read<S2CNewNoticeNtf>().Notice!.Type);
    }

    /// <summary>The first stage gives 50 experience; level 2 starts at 55 and level 3 at 175, each with 10 energy.</summary>
    [Theory]
    [InlineData(4, 1, 0)]
    [InlineData(5, 2, 10)]
    [InlineData(125, 3, 20)]
    public void A_stage_that_raises_the_level_gives_each_new_levels_energy(int expBefore, int level, int bonus)
    {
        // Sets the experience total but not the level. With 4 the win makes 54, one short of level
        // 2; with 5 it makes exactly 55. With 125 it reaches 175, and energy is due for both level
        // 2 and level 3, although 125 was already past 55.
        var account = Player("climber", Team, p => (p.PropertyBaseInfo!.ExpTotal, p.PropertyBaseInfo.Energy) = (expBefore, 30));
        var (client, _) = InGame("climber");
        var cost = BattleSimulatorTests.Tables.Stages[10101].Energy;

        client.Send(new C2SDuplicateBattleReq { DuplicateId = 10101 });

        var settlement = client.Read<S2CDuplicateBattleAck>().Settlements[0];
        var property = account.Player!.PropertyBaseInfo!;
        // The stage's cost is taken and the level bonus added: reaching level 3 leaves 30 less the
        // cost plus 20.
        Assert.Equal((level, 30 - cost + bonus), (property.Level, property.Energy));
        Assert.Equal((level, property.Energy), (settlement.LevelupInfo!.Level, settlement.LevelupInfo.Energy));
        Assert.Equal(property.Energy, client.Read<S2CPlayerPropertyInfoChangeNtf>().Property!.Energy);
    }

    [Fact]
    public void An_arena_challenge_fights_the_other_players_formation_and_pays_reputation_and_gold()
    {
        var challenger = Player("hero", Team);
        var target = Player("weakling", "0=140901@1");
        var (client, _) = InGame("hero");
        // Copied before the challenge, because the challenger's record changes in place.
        int gold = challenger.Player!.PropertyBaseInfo!.Gold;

        client.Send(new C2SPVPBattleStartReq { TargetPlayerId = target.Player!.PlayerId, TargetRankingValue = 1 });
        var won = client.Read<S2CPVPBattleStartAck>();
        var property = client.Read<S2CPlayerPropertyInfoChangeNtf>().Property!;
        // A second challenge with a ranking value of 0 must be refused. It is sent before the
        // assertions, so the totals checked below cover both requests.
        client.Send(new C2SPVPBattleStartReq { TargetPlayerId = target.Player.PlayerId, TargetRankingValue = 0 });
        var stale = client.Read<S2CPVPBattleStartAck>();

        Assert.Equal(S2CPVPBattleStartAck.ResultCode.Success, won.Code);
        Assert.True(won.BattleReport!.WinnerIsLeft);
        Assert.Equal(target.Player.PlayerId, won.BattleReport.RightFormation!.PlayerId);
        // One challenge is used, and the place is 1 before and after, so this win moves nobody.
        Assert.Equal((1, 1, 1, ArenaBattles.WinReputation), (won.ChallengeUsedCount, won.PrveRanking, won.CurRanking, won.Reputation));
        // Exactly one bonus on top of the starting gold also shows that the refused challenge paid
        // nothing.
        Assert.Equal(gold + BattleSimulatorTests.Tables.Global.ChallengeGoldBonus, challenger.Player.PropertyBaseInfo.Gold);
        Assert.Equal(challenger.Player.PropertyBaseInfo.Gold, property.Gold);
        Assert.Equal(ArenaBattles.WinReputation, challenger.Player.ReputationValue);
        Assert.Equal(S2CPVPBattleStartAck.ResultCode.TargetRankValueIsSmall, stale.Code);
    }
}
