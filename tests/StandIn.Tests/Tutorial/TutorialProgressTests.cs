/*
 * Plays a new account through the tutorial requests, starts the server again on the same data
 * folder and logs the account in once more. The folder is what joins the two runs, so the values
 * in the second entry message show what was written to it. Committed steps come back as one
 * number, the running stage as another.
 */
using Orlin.ProjectMirel.Protocol;

namespace StandIn.Tests.Tutorial;

/// <summary>The tutorial's progress and running-stage mark over loopback, kept in the player's file across a restart.</summary>
public sealed class TutorialProgressTests : StandInTest
{
    readonly string _folder = Directory.CreateTempSubdirectory("standin-tutorial-").FullName;

    [Fact]
    public void Committed_stages_and_the_running_stage_outlive_a_restart_and_a_stage_is_committed_once()
    {
        Start(new StandInOptions { DataFolder = _folder, Clock = Clock });
        var game = Connect(Server.GamePort());
        Session(game, SessionTokenFor("newcomer-account"));
        Assert.Equal(1122, RawClient.IdOf(game.ReadFrame()!));
        game.Send(new C2SRegNewUserReq { NewUserName = "晨星" });
        game.Read<S2CRegNewUserAck>();
        var entry = game.Read<S2CEnterGameAllInfoNtf>();
        // A new player has no step committed (mark 0) and no running stage (Data -1).
        Assert.Equal((0, -1), (entry.PlayerAllInfo!.NewStagesInfo!.NewStagesMark, entry.PlayerAllInfo.NewStagesInfo.Data));

        game.Send(new C2SNewStagesStepReq { StepId = 0 });
        Assert.Equal(S2CNewStagesStepAck.ResultCode.Success, game.Read<S2CNewStagesStepAck>().Code);
        game.Send(new C2SNewStagesStepReq { StepId = 0 });
        Assert.Equal(S2CNewStagesStepAck.ResultCode.FlagIsAlreadySet, game.Read<S2CNewStagesStepAck>().Code);
        // Step 0 gives mark 1 further down and step 31 is the last one sent, which fits one bit
        // for each step in a 32-bit mark; 32 is the first id past it.
        game.Send(new C2SNewStagesStepReq { StepId = 32 });
        Assert.Equal(S2CNewStagesStepAck.ResultCode.StepIdOutOfRange, game.Read<S2CNewStagesStepAck>().Code);
        game.Send(new C2SNewStagesSaveDataReq { Data = 1 });
        Assert.Equal(S2CNewStagesSaveDataAck.ResultCode.Success, game.Read<S2CNewStagesSaveDataAck>().Code);
        game.Dispose();

        Start(new StandInOptions { DataFolder = _folder, Clock = Clock });
        var (again, back) = InGame("newcomer-account");
        // Mark 1 is 1 << 0, unchanged by the repeated step 0 and the refused step 32.
        Assert.Equal((1, 1), (back.PlayerAllInfo!.NewStagesInfo!.NewStagesMark, back.PlayerAllInfo.NewStagesInfo.Data));

        // Once the whole tutorial is behind the player, the running-stage mark is no longer kept.
        again.Send(new C2SNewStagesStepReq { StepId = 31 });
        again.Read<S2CNewStagesStepAck>();
        again.Send(new C2SNewStagesSaveDataReq { Data = 4 });
        Assert.Equal(S2CNewStagesSaveDataAck.ResultCode.NewStagesIsOver, again.Read<S2CNewStagesSaveDataAck>().Code);
    }

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
