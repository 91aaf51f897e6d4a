using Orlin.ProjectMirel.Protocol;
using StandIn.Battles;
using StandIn.Tests.Battles;
using TaskCode = Orlin.ProjectMirel.Protocol.S2CDuplicateTaskRewardPickAck.ResultCode;

namespace StandIn.Tests.Campaign;

/// <summary>
/// A stage's task is judged from the battle the stand-in fought, kept in the player's file and paid once. Stage 10102's
/// task is "三回合内获得胜利" (at most 3 rounds), 10104's "己方无人阵亡" (none of the own side fallen); each pays 20 crystals
/// or an item.
/// </summary>
public sealed class StageTaskTests : StandInTest
{
    // The enemies of chapter 1 stand in three columns, each beaten in a round of its own. The strong column beats all
    // three; the weak hero's column in front falls first, which costs a fourth round and one of the own side.
    const string Strong = "0=140701@80,1=140801@80,2=140501@80", WeakFirst = "0=141201@1,3=140701@80,4=140801@80,5=140501@80";

    static SampleTables Tables => BattleSimulatorTests.Tables;

    RawClient _client = null!;

    Account Guest => Server.Players.Find("guest")!;

    DuplicateProto? Stored(int stage) => Guest.Player!.QuestInfo!.Normal!.Duplicates.FirstOrDefault(d => d.DuplicateId == stage);

    /// <summary>The guest in the game with the stages before <paramref name="stage"/> cleared and the team given.</summary>
    void Before(int stage, string team)
    {
        _client = InGame().Client;
        Server.Players.Update(Guest, p =>
        {
            RequiredRecords.Fill(p);
            var quest = p.QuestInfo!.Normal!;
            quest.Duplicates.Clear();
            for (var id = 10101; id < stage; id++) quest.Duplicates.Add(new DuplicateProto { DuplicateId = id, Star = 3 });
            p.PropertyBaseInfo!.Energy = 60;
        });
        Team(team);
    }

    void Team(string team) => Server.Players.Update(Guest, p => Assert.True(BattleFormations.GiveTeam(p, Tables, team, out var error), error));

    S2CDuplicateBattleAck Fight(int stage)
    {
        var ack = _client.Ask<S2CDuplicateBattleAck>(Server.Messages, new C2SDuplicateBattleReq { DuplicateId = stage });
        Assert.Equal(S2CDuplicateBattleAck.ResultCode.Success, ack.Code);
        Assert.True(ack.BattleReport!.WinnerIsLeft);
        return ack;
    }

    TaskCode Claim(int stage) => _client.Ask<S2CDuplicateTaskRewardPickAck>(Server.Messages, new C2SDuplicateTaskRewardPickReq { DuplicateId = stage }).Code;

    int Crystals => Guest.Player!.PropertyBaseInfo!.Crystal;

    /// <summary>Each goal at exactly its bound and one past it: 3 rounds and 4, none fallen and one.</summary>
    [Theory]
    [InlineData(10102, Strong, 3, 0, true)]
    [InlineData(10102, WeakFirst, 4, 1, false)]
    [InlineData(10104, Strong, 3, 0, true)]
    [InlineData(10104, WeakFirst, 4, 1, false)]
    public void A_first_clear_marks_the_task_done_only_when_the_battle_met_its_goal(int stage, string team, int rounds, int fallen, bool done)
    {
        Before(stage, team);

        var ack = Fight(stage);

        Assert.Equal((rounds, fallen), (ack.BattleReport!.Rounds.Count, ReportFacts.FallenOf(ack.BattleReport, left: true)));
        Assert.Equal(done, ack.Settlements[0].IsTaskFirstFinish);
        Assert.Equal((true, done, false), (Stored(stage)!.Star > 0, Stored(stage)!.IsTaskFirstFinish, Stored(stage)!.IsTaskPickAlready));
        if (!done) Assert.Contains(LogLines.Lines, l => l.Contains($"stage {stage}: task") && l.Contains("not done"));
    }

    [Fact]
    public void A_task_missed_at_the_first_clear_is_done_by_a_later_clear_that_meets_it_and_stays_done_after_one_that_misses()
    {
        Before(10102, WeakFirst);
        Fight(10102);
        Assert.False(Stored(10102)!.IsTaskFirstFinish);

        Team(Strong);
        var met = Fight(10102);
        Assert.True(met.Settlements[0].IsTaskFirstFinish);
        Assert.True(Stored(10102)!.IsTaskFirstFinish);

        // The client keeps the last settlement's flag, so a clear that misses still says the task is done.
        Team(WeakFirst);
        var missed = Fight(10102);
        Assert.Equal(4, missed.BattleReport!.Rounds.Count);
        Assert.True(missed.Settlements[0].IsTaskFirstFinish);
        Assert.Equal((true, false), (Stored(10102)!.IsTaskFirstFinish, Stored(10102)!.IsTaskPickAlready));
    }

    [Fact]
    public void A_done_tasks_reward_is_paid_once_and_a_second_claim_is_refused()
    {
        Before(10102, Strong);
        Fight(10102);
        var crystals = Crystals;

        Assert.Equal(TaskCode.Success, Claim(10102));
        Assert.Equal((crystals + 20, true), (Crystals, Stored(10102)!.IsTaskPickAlready));

        Assert.Equal(TaskCode.Error, Claim(10102));
        Assert.Equal(crystals + 20, Crystals);
        Assert.Contains(LogLines.Lines, l => l.Contains("for 10102: task Error: the reward was taken already"));
    }

    [Fact]
    public void A_claim_of_a_missed_task_or_of_a_stage_never_fought_is_refused_and_changes_nothing()
    {
        Before(10102, WeakFirst);
        Fight(10102);
        _client.Settle(Server.Messages);
        var before = ProtoCodec.Encode(Guest.Player!);

        Assert.Equal(TaskCode.Error, Claim(10102));
        Assert.Equal(TaskCode.Error, Claim(10104));

        Assert.Equal(before, ProtoCodec.Encode(Guest.Player!));
        Assert.Contains(LogLines.Lines, l => l.Contains("for 10102: task Error: the task is not done"));
        Assert.Contains(LogLines.Lines, l => l.Contains("for 10104: task Error: the task is not done"));
    }
}
