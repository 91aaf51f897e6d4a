namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Today's daily tasks into the model.</summary>
public sealed class DailyTaskListOp() : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CDailyTaskListAck, bShowLoadingBlock: true)
{
    static Me Me => Me.Ins;

    protected override object BuildRequest() => new C2SDailyTaskListReq();

    protected override void ApplyChanges(object response)
    {
        if (response is not S2CDailyTaskListAck ack) return;
        DebugLog.Log("---------------Receive  set Task : " + ack.Tasks.Count, "UI");
        Me.mDailyTask.SetTaskAll(ack.Tasks);
    }
}

/// <summary>Claims a finished daily task; a success gives its rewards to the model.</summary>
public sealed class DailyTaskAwardOp(DailyTask task) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CDailyTaskPickAck, bShowLoadingBlock: true)
{
    protected override object BuildRequest() => new C2SDailyTaskPickReq { TaskId = task.ID };

    protected override void ApplyChanges(object response)
    {
        if (response is not S2CDailyTaskPickAck ack) return;
        DebugLog.Log("S2CDailyTaskPickAck : " + ack.Code, "UI");
        if (ack.Code == S2CDailyTaskPickAck.ResultCode.Success) task.ApplyReward();
    }
}

/// <summary>The achievement chains into the model; an empty reply keeps the model as it was.</summary>
public sealed class AchiveListOp() : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CAchievementListAck, bShowLoadingBlock: true)
{
    static Me Me => Me.Ins;

    protected override object BuildRequest() => new C2SAchievementListReq();

    protected override void ApplyChanges(object response)
    {
        if (response is not S2CAchievementListAck { Groups.Count: > 0 } ack) return;
        DebugLog.Log("---------------Receive  Achive : " + ack.Groups.Count, "UI");
        Me.mAchive.SetAchiveAll(ack.Groups);
    }
}

/// <summary>Claims a chain's current achievement; a success gives its rewards to the model.</summary>
public sealed class AchiveAwardOp(Achive achive) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CAchievementPickAck, bShowLoadingBlock: true)
{
    protected override object BuildRequest() => new C2SAchievementPickReq { AchievementId = achive.ID };

    protected override void ApplyChanges(object response)
    {
        if (response is not S2CAchievementPickAck ack) return;
        DebugLog.Log("AchiveAwardOp : " + ack.Code, "UI");
        if (ack.Code == S2CAchievementPickAck.ResultCode.Success) achive.ApplyReward();
    }
}
