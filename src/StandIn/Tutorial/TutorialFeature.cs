/*
 * Keeps a player's tutorial progress as a 32-bit mark with one bit per finished stage, next to the
 * number of the running stage. OnStep sets bits, and once it has set bit 31, OnSaveData takes no
 * more running-stage values. Both change the player inside Players.Update and then reply with the
 * outcome found there.
 */
namespace StandIn.Tutorial;

/// <summary>
/// The tutorial's two requests against the stored player: a stage committed as finished sets its progress bit, and the
/// mark of the running stage (or -1) is kept, so that both outlive the connection in the player's file.
/// </summary>
public sealed class TutorialFeature : StandInFeature
{
    const string Category = "StandIn";
    const int Bits = 32, AllFinished = 31;

    public override void Register(StandInServer server)
    {
        server.RegisterHandler<C2SNewStagesStepReq>((session, request) => OnStep(server, session, request));
        server.RegisterHandler<C2SNewStagesSaveDataReq>((session, request) => OnSaveData(server, session, request));
    }

    static void OnStep(StandInServer server, Connection session, C2SNewStagesStepReq request)
    {
        var code = S2CNewStagesStepAck.ResultCode.Success;
        // The range must be checked before shifting: C# uses only the low five bits of the count,
        // so 1 << 32 would set stage 0's bit.
        if (request.StepId is < 0 or >= Bits) code = S2CNewStagesStepAck.ResultCode.StepIdOutOfRange;
        else
            server.Players.Update(session.Account!, player =>
            {
                var stages = player.NewStagesInfo ??= new PlayerAllInfoProto.NewStagesInfoProto { Data = -1 };
                var bit = 1 << request.StepId;
                // A repeated commit is reported, but the OR then changes nothing.
                if ((stages.NewStagesMark & bit) != 0) code = S2CNewStagesStepAck.ResultCode.FlagIsAlreadySet;
                stages.NewStagesMark |= bit;
            });
        // Logged counting from one: step 0 appears as stage 1.
        Log.Info(Category, $"connection {session.Id}: tutorial stage {request.StepId + 1} committed ({code})");
        session.Reply(new S2CNewStagesStepAck { Code = code });
    }

    static void OnSaveData(StandInServer server, Connection session, C2SNewStagesSaveDataReq request)
    {
        var over = false;
        server.Players.Update(session.Account!, player =>
        {
            var stages = player.NewStagesInfo ??= new PlayerAllInfoProto.NewStagesInfoProto();
            over = (stages.NewStagesMark & (1 << AllFinished)) != 0;
            if (!over) stages.Data = request.Data;
        });
        session.Reply(new S2CNewStagesSaveDataAck { Code = over ? S2CNewStagesSaveDataAck.ResultCode.NewStagesIsOver : S2CNewStagesSaveDataAck.ResultCode.Success });
    }
}
