/*
 * Runs each once-only claim or purchase in Kinds over the wire, stops the server, starts another
 * on the same folder and demands the same refusal. The theory calls a case's Make once, which
 * asserts success, then its Again twice, before the stop and after it. Again returns a line
 * joining the answer's code with balances or counts read from the server, so a lost record shows
 * as a changed code and a second payout as a changed amount. Both servers get the same _folder and
 * Clock, which leaves the folder as the way state passes from one to the other.
 */
using Orlin.ProjectMirel.Protocol;
using StandIn.Battles;
using StandIn.Friends;
using StandIn.Tasks;

namespace StandIn.Tests.StoredFiles;

/// <summary>
/// What a player did today, kept in his file, read over the wire before and after the stand-in is stopped and started
/// again from its folder: the second try is answered as before the restart, and what it would give stays ungiven.
/// </summary>
public sealed class KeptAcrossRestartTests : StandInTest
{
    readonly string _folder = Directory.CreateTempSubdirectory("mirel-kept-").FullName;

    public override void Dispose()
    {
        // The folder is deleted after the base teardown, since a server still running could hold
        // or write files in it.
        base.Dispose();
        Directory.Delete(_folder, true);
    }

    /// <summary>
    /// Looked up at each use, because the test replaces Server midway and an account taken from the
    /// stopped one would show its old state.
    /// </summary>
    Account Guest => Server.Players.Find("guest")!;

    /// <summary>
    /// Make records exactly this row's Param1 as the number of runs, so the case follows the table
    /// if the threshold changes.
    /// </summary>
    static readonly DailyTaskRow Fights = SampleTables.Rows<DailyTaskRow>(SampleTables.DefaultFolder, "DailyTasksConfig").First(r => r.TaskInfo is { Type: 1 });
    static readonly StandIn.Activities.GrowthConfig Fund = SampleTables.Read<StandIn.Activities.GrowthConfig>(SampleTables.DefaultFolder, "GlobalConfig");
    /// <summary>
    /// Make sets the guest's gold to exactly this row's Param1, so the claim also shows that
    /// reaching the threshold is enough.
    /// </summary>
    static readonly AchievementRow Riches = SampleTables.Rows<AchievementRow>(SampleTables.DefaultFolder, "AchievementsConfig").First(r => r.AchievementInfo is { Type: 3 });

    /// <summary>One thing done once: how it is done (it must succeed), and the second try with what the player then holds, as a line.</summary>
    public sealed record Kind(string Name, Action<KeptAcrossRestartTests, RawClient> Make, Func<KeptAcrossRestartTests, RawClient, string> Again)
    {
        /// <summary>
        /// Names the case in the test runner's list; a record's own text would print the delegates
        /// as well.
        /// </summary>
        public override string ToString() => Name;
    }

    ulong FriendId => Server.Players.Find(SampleFriends.Players[0].Account)!.Player!.PlayerId;

    /// <summary>
    /// Single throws unless the guest lists this friend exactly once, so a friend lost in the
    /// restart fails the case instead of reading as zero.
    /// </summary>
    string Friendship() =>
        $"gifts {Guest.Player!.FriendInfo!.PresentationUsedCount}, friendship {Guest.Player.FriendInfo.Friends.Single(f => f.FriendSummaryInfo!.PlayerId == FriendId).FriendshipTotal}";

    /// <summary>
    /// MemberData reads this without a test instance, so each lambda is handed the running test and
    /// its client instead of capturing them.
    /// </summary>
    public static readonly TheoryData<Kind> Kinds =
    [
        new("a friend's gift", (t, c) =>
            Assert.Equal(S2CPresentationFriendAck.ResultCode.Success, c.Ask<S2CPresentationFriendAck>(t.Server.Messages, new C2SPresentationFriendReq { FriendId = t.FriendId }).Code),
            (t, c) => $"{c.Ask<S2CPresentationFriendAck>(t.Server.Messages, new C2SPresentationFriendReq { FriendId = t.FriendId }).Code}, {t.Friendship()}"),
        new("a daily task's claim", (t, c) =>
        {
            t.Server.Players.Update(t.Guest, p =>
            {
                // Fill has to come before the next line, which dereferences QuestInfo.Normal and
                // would throw on a missing record.
                RequiredRecords.Fill(p);
                p.QuestInfo!.Normal!.DailyTimes.Add(new DuplicateDailyTimesProto { DuplicateId = 10101, Times = Fights.TaskInfo!.Param1 });
            });
            Assert.Equal(S2CDailyTaskPickAck.ResultCode.Success, c.Ask<S2CDailyTaskPickAck>(t.Server.Messages, new C2SDailyTaskPickReq { TaskId = Fights.Id }).Code);
        }, (t, c) => $"{c.Ask<S2CDailyTaskPickAck>(t.Server.Messages, new C2SDailyTaskPickReq { TaskId = Fights.Id }).Code}, gold {t.Guest.Player!.PropertyBaseInfo!.Gold}"),
        new("an achievement's claim", (t, c) =>
        {
            t.Server.Players.Update(t.Guest, p => p.PropertyBaseInfo!.Gold = Riches.AchievementInfo!.Param1);
            Assert.Equal(S2CAchievementPickAck.ResultCode.Success, c.Ask<S2CAchievementPickAck>(t.Server.Messages, new C2SAchievementPickReq { AchievementId = Riches.Id }).Code);
        }, (t, c) => $"{c.Ask<S2CAchievementPickAck>(t.Server.Messages, new C2SAchievementPickReq { AchievementId = Riches.Id }).Code}, crystals {t.Guest.Player!.PropertyBaseInfo!.Crystal}"),
        new("a carnival sale's purchase", (t, c) =>
        {
            t.Server.Players.Update(t.Guest, p => p.PropertyBaseInfo!.Crystal = 10_000);
            // The open-server shop's answer carries the diamond shop's result code type, hence two
            // ack names in one assertion.
            Assert.Equal(S2CDiamondShopBuyAck.ResultCode.Success, c.Ask<S2COpenServerShopBuyAck>(t.Server.Messages, new C2SOpenServerShopBuyReq { Id = 1, Count = 1 }).Code);
        }, (t, c) => $"{c.Ask<S2COpenServerShopBuyAck>(t.Server.Messages, new C2SOpenServerShopBuyReq { Id = 1, Count = 1 }).Code}, crystals {t.Guest.Player!.PropertyBaseInfo!.Crystal}"),
        new("the growth fund", (t, c) =>
        {
            var price = Fund.DevelopVIPLevel!;
            // Twice the price keeps a shortage of crystals from being the reason for the second
            // refusal: at a price of 1000 the guest starts with 2000 and still holds 1000 after
            // paying once.
            t.Server.Players.Update(t.Guest, p => (p.PropertyBaseInfo!.VipLevel, p.PropertyBaseInfo.Crystal) = (price.VIPLevel, 2 * price.Price));
            Assert.Equal(S2CGrowingOpenAck.ResultCode.Success, c.Ask<S2CGrowingOpenAck>(t.Server.Messages, new C2SGrowingOpenReq()).Code);
        }, (t, c) => $"{c.Ask<S2CGrowingOpenAck>(t.Server.Messages, new C2SGrowingOpenReq()).Code}, crystals {t.Guest.Player!.PropertyBaseInfo!.Crystal}"),
        new("a gift code", (t, c) =>
            Assert.Equal(S2CApplyCouponAck.ResultCode.Success, c.Ask<S2CApplyCouponAck>(t.Server.Messages, new C2SApplyCouponReq { Coupon = "WELCOME" }).Code),
            (t, c) => $"{c.Ask<S2CApplyCouponAck>(t.Server.Messages, new C2SApplyCouponReq { Coupon = "WELCOME" }).Code}, gold {t.Guest.Player!.PropertyBaseInfo!.Gold}"),
        new("a trial boss's treasure", (t, c) =>
        {
            // The answer is dropped; the request is here so that the server has handled a trial
            // visit before the record is edited directly.
            c.Ask<S2CTrialInfoAck>(t.Server.Messages, new C2STrialInfoReq());
            // Only boss 0 is marked as beaten, and the claim for SuperStageId 1 succeeds on it:
            // the record counts from 0, the request from 1.
            t.Server.Players.UpdateRecord(t.Guest, StandIn.Trial.TrialRecord.Kind, (_, r) => r.BossesBeaten.Add(0));
            Assert.Equal(S2CTrialStageRewardAck.ResultCode.Success, c.Ask<S2CTrialStageRewardAck>(t.Server.Messages, new C2STrialStageRewardReq { SuperStageId = 1 }).Code);
        }, (t, c) =>
        {
            // Asked before the claim, so the shown coins are those before the second try, while
            // the player's own coins are read after it, when the line is built.
            var info = c.Ask<S2CTrialInfoAck>(t.Server.Messages, new C2STrialInfoReq()).TrialInfo!;
            var claim = c.Ask<S2CTrialStageRewardAck>(t.Server.Messages, new C2STrialStageRewardReq { SuperStageId = 1 }).Code;
            var claimed = t.Server.Players.ReadRecord(t.Guest, StandIn.Trial.TrialRecord.Kind, r => string.Join(",", r.BossesClaimed));
            return $"{claim}, coins {t.Guest.Player!.PropertyBaseInfo!.TrialCoin} shown {info.TrialCoin}, stage {info.StageIndex}, bosses claimed {claimed}";
        }),
    ];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_thing_done_once_is_refused_again_the_same_way_after_a_restart(Kind kind)
    {
        Start(new StandInOptions { Clock = Clock, DataFolder = _folder });
        var client = InGame().Client;
        kind.Make(this, client);
        // Taken while the first server still runs; this line is the expectation for the second
        // one.
        var again = kind.Again(this, client);

        Server.Dispose();
        Start(new StandInOptions { Clock = Clock, DataFolder = _folder });
        // The earlier client was connected to the stopped server, so the guest has to log in
        // again.
        client = InGame().Client;

        Assert.Equal(again, kind.Again(this, client));
        // Equality alone would also hold if both tries had succeeded with the same line, so the
        // try must be shown to be a refusal.
        Assert.DoesNotContain("Success", again);
    }
}
