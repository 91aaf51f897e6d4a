using Orlin.ProjectMirel.Protocol;
using StandIn.Activities;

namespace StandIn.Tests.Activities;

/// <summary>The open-server carnival over loopback: its days from the opening midnight, its sign rewards, tasks and sales.</summary>
public sealed class CarnivalTests : StandInTest
{
    static readonly int InfoAck = RawClient.IdOf<S2COpenServerInfoAck>(), RewardAck = RawClient.IdOf<S2COpenServerRewardPickAck>(), BuyAck = RawClient.IdOf<S2COpenServerShopBuyAck>(), TaskAck = RawClient.IdOf<S2COpenServerTaskPickAck>();

    /// <summary>
    /// Sends a new request on each call, so a test can call it again after a purchase or a change
    /// of the clock to see the new state.
    /// </summary>
    S2COpenServerInfoAck Info(RawClient game)
    {
        game.Send(new C2SOpenServerInfoReq());
        return game.Read<S2COpenServerInfoAck>(InfoAck);
    }

    [Fact]
    public void An_arrived_day_pays_once_and_a_day_to_come_pays_nothing()
    {
        var (game, entry) = InGame();
        Assert.NotEqual(0, entry.PlayerAllInfo!.OperateInfo!.OpenServerActivityInfo!.OpenTime);
        Assert.Equal(S2COpenServerInfoAck.ResultCode.Success, Info(game).Code);
        game.Send(new C2SOpenServerRewardPickReq { Index = 1 });
        var taken = game.Read<S2COpenServerRewardPickAck>(RewardAck);
        Assert.Equal((S2COpenServerRewardPickAck.ResultCode.Success, 2), (taken.Code, taken.RewardMark));
        Assert.Single(taken.Changes);
        // The reward's crystals reach the client's balance through the property notice that follows.
        var crystals = entry.PlayerAllInfo.PropertyBaseInfo!.Crystal;
        // The balance is the one from login, so this holds only while the reward is the first
        // thing in the test to change it.
        Assert.Equal(crystals + taken.Changes[0].Count, game.Read<S2CPlayerPropertyInfoChangeNtf>().Property!.Crystal);
        game.Send(new C2SOpenServerRewardPickReq { Index = 1 });
        Assert.Equal(S2COpenServerRewardPickAck.ResultCode.AlreadyPick, game.Read<S2COpenServerRewardPickAck>(RewardAck).Code);
        // A day that has not come yet gets the out-of-range code, not one of its own.
        game.Send(new C2SOpenServerRewardPickReq { Index = 5 });
        Assert.Equal(S2COpenServerRewardPickAck.ResultCode.IndexOutOfRange, game.Read<S2COpenServerRewardPickAck>(RewardAck).Code);

        game.Send(new C2SOpenServerShopBuyReq { Id = 1, Count = 1 });
        // The carnival shop's answer uses the result codes of the diamond shop's message, hence
        // the other type's enum.
        Assert.Equal(S2CDiamondShopBuyAck.ResultCode.Success, game.Read<S2COpenServerShopBuyAck>(BuyAck).Code);
        // Reads the notice that the purchase causes before the next request is sent.
        game.Read<S2CPlayerPropertyInfoChangeNtf>();
        game.Send(new C2SOpenServerShopBuyReq { Id = 1, Count = 1 });
        Assert.Equal(S2CDiamondShopBuyAck.ResultCode.TimesLess, game.Read<S2COpenServerShopBuyAck>(BuyAck).Code);
        // One purchase succeeded and one was refused, and the total stays at 1: a refused purchase
        // is not counted.
        Assert.Equal([(1, 1)], Info(game).ShopInfo!.TotalBuyInfo.Select(b => (b.Id, b.Count)));
    }

    [Fact]
    public void A_level_task_counts_the_level_up_to_its_goal_and_an_unfinished_task_is_refused()
    {
        var (game, entry) = InGame();
        var level = entry.PlayerAllInfo!.PropertyBaseInfo!.Level;
        var tasks = Info(game).TaskInfo;
        var reached = tasks.First(t => t.Id == 13);
        // Progress stops at the goal: with a goal of 30, level 12 would show 12 and level 40 would
        // show 30.
        Assert.Equal(Math.Min(level, reached.FinishValue), reached.CurrentValue);
        var arena = tasks.First(t => t.Id == 12);
        Assert.Equal(0, arena.CurrentValue);
        game.Send(new C2SOpenServerTaskPickReq { TaskId = 12 });
        // An unfinished task is refused with the task id error, although its id is in the list.
        Assert.Equal(S2COpenServerTaskPickAck.ResultCode.TasIdError, game.Read<S2COpenServerTaskPickAck>(TaskAck).Code);
    }

    [Fact]
    public void Recharge_spending_and_stage_tasks_count_what_the_player_did_up_to_their_goals()
    {
        var (game, _) = InGame();
        var today = Server.Charges.Today();
        // The recharges, the spending and the stages are all set in one update, which must come
        // before Info asks for the tasks.
        Server.Players.UpdateRecord(Server.Players.Find("guest")!, StandIn.Activities.RechargeRecord.Kind, (player, record) =>
        {
            // A recharge before the carnival's first day (yesterday) is not the carnival's.
            record.Add(today - 2, 1000);
            // Only these 100 count: task 16 shows 60 of 60, stopped at its goal, and task 26 shows
            // 100 of 300. With the earlier 1000 included, task 26 would be full.
            record.Add(today, 100);
            // Shows as 100 of 100 in task 17 and as 150 of 300 in task 27.
            record.Spent = 150;
            var stages = StandIn.RequiredRecords.Fill(player).QuestInfo!.Normal!.Duplicates;
            // Emptied first so that stages the guest already has cannot add to the count. Of the
            // three put in, 103 has no star and is left out, so the stage tasks show 2, which is
            // neither the number of stages nor the sum of their stars.
            stages.Clear();
            stages.AddRange([new DuplicateProto { DuplicateId = 101, Star = 3 }, new DuplicateProto { DuplicateId = 102, Star = 1 }, new DuplicateProto { DuplicateId = 103 }]);
        });
        var tasks = Info(game).TaskInfo.ToDictionary(t => t.Id, t => (t.CurrentValue, t.FinishValue));
        // Day one's and day two's stage, recharge and spending tasks.
        Assert.Equal([(2, 3), (60, 60), (100, 100), (2, 6), (100, 300), (150, 300)], new[] { 15, 16, 17, 25, 26, 27 }.Select(id => tasks[id]));
        // Two tasks at their goal are paid, then two below it are refused: 15 stands at 2 of 3 and
        // 26 at 100 of 300.
        foreach (var (id, code) in new[] { (16, S2COpenServerTaskPickAck.ResultCode.Success), (17, S2COpenServerTaskPickAck.ResultCode.Success), (15, S2COpenServerTaskPickAck.ResultCode.TasIdError), (26, S2COpenServerTaskPickAck.ResultCode.TasIdError) })
        {
            game.Send(new C2SOpenServerTaskPickReq { TaskId = id });
            Assert.Equal(code, game.Read<S2COpenServerTaskPickAck>(TaskAck).Code);
            // Only a paid task is expected to bring a property notice; waiting for one after a
            // refusal would fail the test.
            if (code == S2COpenServerTaskPickAck.ResultCode.Success) game.Read<S2CPlayerPropertyInfoChangeNtf>();
        }
    }

    [Fact]
    public void Seven_days_after_the_opening_midnight_the_carnival_is_over()
    {
        var (game, _) = InGame();
        // The guest logs in before the clock moves, so the end is met within a running session.
        // The opening midnight lies before the present moment, so seven days from now is past the
        // carnival's seventh day.
        Clock.Now = Clock.Now.AddDays(7);
        Assert.Equal(S2COpenServerInfoAck.ResultCode.ActivityClose, Info(game).Code);
    }
}
