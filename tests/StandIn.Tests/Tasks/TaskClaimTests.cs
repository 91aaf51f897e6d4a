using Orlin.ProjectMirel.Protocol;
using StandIn.Battles;
using StandIn.Tasks;

namespace StandIn.Tests.Tasks;

/// <summary>Task claims over the wire: paid from exactly the goal, once, and a daily task again the next day.</summary>
public sealed class TaskClaimTests : StandInTest
{
    static readonly DailyTaskRow Fights = SampleTables.Rows<DailyTaskRow>(SampleTables.DefaultFolder, "DailyTasksConfig").First(r => r.TaskInfo is { Type: 1 });
    static readonly AchievementRow Riches = SampleTables.Rows<AchievementRow>(SampleTables.DefaultFolder, "AchievementsConfig").First(r => r.AchievementInfo is { Type: 3 });

    Account Guest => Server.Players.Find("guest")!;

    PlayerPropertyInfoProto Property => Guest.Player!.PropertyBaseInfo!;

    static int Reward(TaskReward[]? rewards, int resource) => rewards!.Where(r => r.Type == 6 && r.Id == resource).Sum(r => r.Num);

    void FoughtToday(int times) => Server.Players.Update(Guest, p =>
    {
        RequiredRecords.Fill(p);
        var daily = p.QuestInfo!.Normal!.DailyTimes;
        daily.Clear();
        daily.Add(new DuplicateDailyTimesProto { DuplicateId = 10101, Times = times });
    });

    [Fact]
    public void A_daily_task_is_paid_from_exactly_its_goal_once_a_day()
    {
        var client = InGame().Client;
        S2CDailyTaskPickAck.ResultCode Claim() => client.Ask<S2CDailyTaskPickAck>(Server.Messages, new C2SDailyTaskPickReq { TaskId = Fights.Id }).Code;
        var goal = Fights.TaskInfo!.Param1;
        var reward = Reward(Fights.RewardItems, 4);

        FoughtToday(goal - 1);
        var gold = Property.Gold;
        Assert.Equal(S2CDailyTaskPickAck.ResultCode.Error, Claim());
        Assert.Equal(gold, Property.Gold);

        FoughtToday(goal);
        Assert.Equal(S2CDailyTaskPickAck.ResultCode.Success, Claim());
        Assert.Equal(gold + reward, Property.Gold);
        Assert.Equal(S2CDailyTaskPickAck.ResultCode.Error, Claim());
        Assert.Equal(gold + reward, Property.Gold);

        // The new day starts the day's fights from none as well.
        Clock.Now = Clock.Now.AddDays(1);
        Assert.Equal(S2CDailyTaskPickAck.ResultCode.Error, Claim());
        FoughtToday(goal);
        Assert.Equal(S2CDailyTaskPickAck.ResultCode.Success, Claim());
        Assert.Equal(gold + 2 * reward, Property.Gold);
    }

    [Fact]
    public void An_achievement_is_paid_from_exactly_its_goal_and_only_once()
    {
        var client = InGame().Client;
        S2CAchievementPickAck.ResultCode Claim() => client.Ask<S2CAchievementPickAck>(Server.Messages, new C2SAchievementPickReq { AchievementId = Riches.Id }).Code;
        var goal = Riches.AchievementInfo!.Param1;
        var reward = Reward(Riches.RewardItems, 5);
        var crystals = Property.Crystal;

        Server.Players.Update(Guest, p => p.PropertyBaseInfo!.Gold = goal - 1);
        Assert.Equal(S2CAchievementPickAck.ResultCode.Error, Claim());
        Assert.Equal(crystals, Property.Crystal);

        Server.Players.Update(Guest, p => p.PropertyBaseInfo!.Gold = goal);
        Assert.Equal(S2CAchievementPickAck.ResultCode.Success, Claim());
        Assert.Equal(crystals + reward, Property.Crystal);
        Assert.Equal(S2CAchievementPickAck.ResultCode.Error, Claim());
        Assert.Equal(crystals + reward, Property.Crystal);
    }

    sealed record FunctionLevel(int Level, int NewFuction);

    [Theory]
    [InlineData(2, 9)] // the elite fights with the elite campaign
    [InlineData(3, 1)] // the arena challenges with the arena
    [InlineData(5, 10)] // the gear strengthening with gear strengthening
    public void A_task_of_a_feature_is_listed_from_the_level_that_opens_the_feature(int kind, int function)
    {
        var open = SampleTables.Rows<FunctionLevel>(SampleTables.DefaultFolder, "PlayerLevelsConfig").Single(r => r.NewFuction == function).Level;
        var task = SampleTables.Rows<DailyTaskRow>(SampleTables.DefaultFolder, "DailyTasksConfig").Single(r => r.TaskInfo?.Type == kind).Id;
        var client = InGame().Client;
        bool ListedAt(int level)
        {
            Server.Players.Update(Guest, p => p.PropertyBaseInfo!.Level = level);
            return client.Ask<S2CDailyTaskListAck>(Server.Messages, new C2SDailyTaskListReq()).Tasks.Any(t => t.Id == task);
        }

        Assert.Equal((false, true), (ListedAt(open - 1), ListedAt(open)));
    }
}
