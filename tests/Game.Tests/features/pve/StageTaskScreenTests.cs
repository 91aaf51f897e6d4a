using Game.Tests.Features.Home;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.GameOperations;
using Orlin.ProjectMirel.UI.Intents;
using StandIn;
using StandIn.Battles;
using Widgets;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Pve.Info;
using Orlin.ProjectMirel.Features.Pve.Chapter;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Game.Tests.Features.Pve;

/// <summary>
/// Stage 10102's task, "三回合内获得胜利", on the chapter screen after the stand-in has judged the battle: its 领取 opens
/// only when the battle met the goal, and a claim the stand-in refuses says so.
/// </summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class StageTaskScreenTests : IDisposable
{
    const int Stage = 10102, TaskCrystals = 20;
    PanelSession? _panels;

    public void Dispose() => _panels?.Dispose();

    PanelSession Panels => _panels!;

    /// <summary>
    /// Looks the guest up in the server's store on each read, so it gives what the server holds and
    /// not the client's model in Me.Ins.
    /// </summary>
    PlayerAllInfoProto Stored => Panels.Session.Server.Players.Find("guest")!.Player!;

    /// <summary>
    /// Null while the server has no entry for the stage. Enter leaves 10101 as the one cleared
    /// stage, so the entry must come from a battle or from the progress callback.
    /// </summary>
    DuplicateProto? StoredStage => Stored.QuestInfo!.Normal!.Duplicates.FirstOrDefault(d => d.DuplicateId == Stage);

    /// <summary>The guest past stage 10101 with this team, logged in.</summary>
    void Enter(string team, Action<QuestProto>? progress = null) => _panels = new PanelSession(p =>
    {
        RequiredRecords.Fill(p);
        var quest = p.QuestInfo!.Normal!;
        quest.Duplicates.Clear();
        quest.Duplicates.Add(new DuplicateProto { DuplicateId = 10101, Star = 3 });
        // Runs after the list is cleared, so an entry the callback adds survives.
        progress?.Invoke(quest);
        p.PropertyBaseInfo!.Energy = 60;
        Assert.True(BattleFormations.GiveTeam(p, SampleTables.Shipped(out _)!, team, out var e), e);
    });

    UIPVEChapterInfo OpenStage()
    {
        // Integer division takes the chapter from the stage: 10102 / 100 = 101.
        Assert.True(new PveChapterIntent(Stage / 100, Stage).Perform(null, true, false, false, true));
        Panels.Frames(5);
        return Assert.IsType<PveChapterIntent>(IntentStack.Peek()).Panel<UIPVEChapterRoot>()!.View!.ChapterInfo!;
    }

    /// <summary>
    /// One strong column beats the three enemy columns in 3 rounds; a weak hero's column in front of it falls first and
    /// makes it 4.
    /// </summary>
    [Theory]
    [InlineData("0=140701@80,1=140801@80,2=140501@80", 3, true)]
    [InlineData("0=141201@1,3=140701@80,4=140801@80,5=140501@80", 4, false)]
    public void After_a_won_battle_the_tasks_claim_opens_only_when_the_battle_met_its_goal(string team, int rounds, bool done)
    {
        Enter(team);
        S2CDuplicateBattleAck? ack = null;
        // A reply of another type leaves ack null, and the wait below then fails with the recent
        // traffic as its message.
        new StartPVEOp(Stage, (int)ChapterType.Normal, 0, -1).Do(r => ack = r as S2CDuplicateBattleAck, null);
        Assert.True(Panels.Until(() => ack is not null), Panels.Session.RecentTraffic);
        Assert.Equal((true, rounds), (ack!.BattleReport!.WinnerIsLeft, ack.BattleReport.Rounds.Count));

        var info = OpenStage();
        var claim = info.btnTaskReward!.GetComponent<Button>()!;
        Assert.True(info.MissionInfoPanel!.ActiveSelf);
        Assert.Equal((done, done), (claim.IsEnabled, StoredStage!.IsTaskFirstFinish));
        // Read after the battle, so that whatever the battle paid is not counted as the task's
        // reward.
        var crystals = Stored.PropertyBaseInfo!.Crystal;

        UI.PlayerPointer.Tap(claim);
        Panels.Frames(10);
        // For a met goal this waits until the claim closes. For a missed one the button is
        // disabled from the start, and the ten frames before give an unwanted request time to show
        // up in the count.
        Assert.True(Panels.Until(() => !claim.IsEnabled));
        Assert.Equal((done, done ? 1 : 0), (StoredStage!.IsTaskPickAlready, Panels.Sent(MsgId_C2SDuplicateTaskRewardPickReq)));
        Assert.Equal(crystals + (done ? TaskCrystals : 0), Stored.PropertyBaseInfo.Crystal);
    }

    [Fact]
    public void A_claim_the_stand_in_refuses_shows_its_failure_toast_and_leaves_the_stage_unclaimed()
    {
        // The finished task is written straight into the record, so the claim is open without a
        // battle.
        Enter("0=140701@80,1=140801@80,2=140501@80", quest => quest.Duplicates.Add(new DuplicateProto { DuplicateId = Stage, Star = 3, IsTaskFirstFinish = true }));
        var info = OpenStage();
        var claim = info.btnTaskReward!.GetComponent<Button>()!;
        Assert.True(claim.IsEnabled);
        // Taken on another device after this client read its progress.
        Panels.Session.Server.Players.Update(Panels.Account, _ => StoredStage!.IsTaskPickAlready = true);
        var crystals = Stored.PropertyBaseInfo!.Crystal;

        Assert.Equal("任务关卡领奖失败", Panels.Toast(() => UI.PlayerPointer.Tap(claim)));

        Assert.Equal(crystals, Stored.PropertyBaseInfo.Crystal);
        // The server's entry is already marked as taken, yet the refusal must not mark the
        // client's.
        Assert.False(Me.Ins.PveProgress!.GetByDuplicationId(Stage)!.IsTaskPickAlready);
    }
}
