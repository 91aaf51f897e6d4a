using Orlin.ProjectMirel.Battle;
using Code = Orlin.ProjectMirel.Protocol.S2CRobberyRobAck.ResultCode;
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle.Settlements;
using Orlin.ProjectMirel.Features.SideModes.Robbery;

namespace Orlin.ProjectMirel.UI.GameOperations;

// The fragment robbery's requests. The list, combine, protection and purchase requests only keep their reply for the
// caller; the fights apply what their reply brings and hand the battle to the battle scene.

/// <summary>The players a fragment can be robbed from; any reply marks the time the list was last asked for.</summary>
public sealed class FragmentRobListReqOp(int skillFragment) : ReplyOperation<S2CRobberyOpponentsAck>(LibClientProtoProvider.MsgId_S2CRobberyOpponentsAck)
{
    protected override object BuildRequest()
    {
        DebugLog.Log("C2SRobberyOpponentsReq :: SkillChipId = " + skillFragment, "UI");
        return new C2SRobberyOpponentsReq { SkillChipId = skillFragment };
    }

    protected override void ApplyChanges(object response)
    {
        base.ApplyChanges(response);
        if (Me.Ins.RobberyInfo is { } robbery) robbery.LastRefreshTargetTime = DateTime.Now;
    }
}

/// <summary>
/// Robs a fragment from the confirmation: a fought robbery closes the confirmation and the target list behind the
/// loading screen, so that the combine screen is on top again after the battle.
/// </summary>
public sealed class FragmentRobOp(ulong playerId, int skillFragmentId) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CRobberyRobAck, bShowLoadingBlock: true)
{
    protected override object BuildRequest() => new C2SRobberyRobReq { PlayerId = playerId, SkillChipId = skillFragmentId };

    protected override void ApplyChanges(object response)
    {
        if (response is not S2CRobberyRobAck ack) return;
        if (!RobberyFights.Fought(ack.Code, ack.Changes, ack.RobberyCount, "==> S2CRobberyRobAck result : ", skillFragmentId) || ack.BattleReport is not { } proto) return;
        GlobalManager.Instance?.AudioManager?.PlaySound("sound_nostream", "ui_battlestart_voice", 1, 0);
        void Enter()
        {
            BattleIntents.HoldRobbery(proto, BattleReportType.SkillRob, new SkillRobSettlement(ack, skillFragmentId, playerId));
            IntentStack.RevokeCurrentIntent(() => IntentStack.RevokeCurrentIntent(() => Defer.Frames(1, RobberyFights.EnterBattle), restorePreviousPanel: true, playEnterEffects: false, playExitEffects: false, releaseMemory: true), restorePreviousPanel: true, playEnterEffects: false, playExitEffects: false, releaseMemory: true);
        }
        if (GlobalManager.Instance?.LoadingUI is { } loading) loading.ShowLoadingUI(Enter, LoadingUI.LoadingUIType.ShowPercentLoadingUI);
        else Enter();
    }
}

/// <summary>Fights back the robber of a report for its fragment.</summary>
public sealed class RobberyRevengeOp(int id, int skillFragmentId) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CRobberyRevengeAck, bShowLoadingBlock: true)
{
    protected override object BuildRequest() => new C2SRobberyRevengeReq { Id = id };

    protected override void ApplyChanges(object response)
    {
        if (response is not S2CRobberyRevengeAck ack) return;
        if (!RobberyFights.Fought(ack.Code, ack.Changes, ack.RobberyCount, "==> S2CRobberyRevengeAck result : ", skillFragmentId) || ack.BattleReport is not { } proto) return;
        BattleIntents.HoldRobbery(proto, BattleReportType.SkillRob_Revenge, new SkillRobSettlement(ack, skillFragmentId));
        IntentStack.RevokeCurrentIntent(RobberyFights.EnterBattle, restorePreviousPanel: true, playEnterEffects: false, playExitEffects: false, releaseMemory: true);
    }
}

/// <summary>Fights for a friend the robber named in his help notice; the index is the notice's place in the server's list.</summary>
public sealed class RobberyHelpFriendOp(int friendRequestIndex, int skillFragmentId) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CRobberyHelpFriendAck, bShowLoadingBlock: true)
{
    protected override object BuildRequest() => new C2SRobberyHelpFriendReq { FrinedRequestIndex = friendRequestIndex };

    protected override void ApplyChanges(object response)
    {
        if (response is not S2CRobberyHelpFriendAck ack) return;
        if (!RobberyFights.Fought(ack.Code, null, ack.RobberyCount, "==> RobberyHelpFriendOp result : ", skillFragmentId) || ack.BattleReport is not { } proto) return;
        BattleIntents.HoldRobbery(proto, BattleReportType.SkillRob_HelpFriend, new SkillRobSettlement(ack, skillFragmentId));
        IntentStack.RevokeCurrentIntent(RobberyFights.EnterBattle, restorePreviousPanel: true, playEnterEffects: false, playExitEffects: false, releaseMemory: true);
    }
}

/// <summary>Asks a friend to win back the fragment of one report.</summary>
public sealed class RobberyHelpRequestOp(ulong friendId, int reportId) : ReplyOperation<S2CRobberyHelpRequestAck>(LibClientProtoProvider.MsgId_S2CRobberyHelpRequestAck)
{
    protected override object BuildRequest() => new C2SRobberyHelpRequestReq { Id = reportId, FriendId = friendId };

    protected override void ApplyChanges(object response)
    {
        base.ApplyChanges(response);
        if (ACK is null) return;
        DebugLog.Log(" >> RobberyHelpRequestOp " + ACK.Code, "UI");
        if (ACK.Code != S2CRobberyHelpRequestAck.ResultCode.Success) HomeFeatures.Toast(RobberyFights.UnknownError);
    }
}

/// <summary>Plays the fight of one report.</summary>
public sealed class RobberyInfoReplayOp(int id) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CRobberyBattleReportAck, bShowLoadingBlock: true)
{
    protected override object BuildRequest() => new C2SRobberyBattleReportReq { Id = id };

    protected override void ApplyChanges(object response)
    {
        if (response is not S2CRobberyBattleReportAck ack) return;
        if (ack.Code == S2CRobberyBattleReportAck.ResultCode.Error || ack.BattleReport is not { } proto)
        {
            HomeFeatures.Toast("战斗数据异常");
            return;
        }
        BattleIntents.HoldRobbery(proto, BattleReportType.SkillRob_Video, null);
        IntentStack.RevokeCurrentIntent(RobberyFights.EnterBattle, restorePreviousPanel: true, playEnterEffects: false, playExitEffects: false, releaseMemory: true);
    }
}

/// <summary>The player's robbery reports; a list opens the reports popup on the tab of its kind.</summary>
public sealed class RobberyInfoReqOp(RobberyInfoReqOp.EType type) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CRobberyReportInfoAck, bShowLoadingBlock: true)
{
    public enum EType
    {
        Report = 0,
        Notice = 1,
        Rule = 2,
        _NUM = 3,
    }

    protected override object BuildRequest() => new C2SRobberyReportInfoReq();

    protected override void ApplyChanges(object response)
    {
        if (response is not S2CRobberyReportInfoAck ack) return;
        if (ack.Code == S2CRobberyReportInfoAck.ResultCode.Error) HomeFeatures.Toast(RobberyFights.UnknownError);
        else if (ack.Info?.Reports is not { Count: > 0 } reports) HomeFeatures.Toast("暂无战报");
        else new FragmentRobberyInfoIntents(reports, null, type).Perform(callback: null, hidePreviousPanel: false, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
    }
}

/// <summary>The friends' help notices; a list opens the reports popup on the tab of its kind.</summary>
public sealed class RobberyNoticeReqOp(RobberyInfoReqOp.EType type) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CRobberyNoticeInfoAck, bShowLoadingBlock: true)
{
    protected override object BuildRequest() => new C2SRobberyNoticeInfoReq();

    protected override void ApplyChanges(object response)
    {
        if (response is not S2CRobberyNoticeInfoAck ack) return;
        if (ack.Code == S2CRobberyNoticeInfoAck.ResultCode.Error) HomeFeatures.Toast(RobberyFights.UnknownError);
        else if (ack.Info?.Notices is not { Count: > 0 } notices) HomeFeatures.Toast("暂无通知");
        else new FragmentRobberyInfoIntents(null, notices, type).Perform(callback: null, hidePreviousPanel: false, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
    }
}

/// <summary>Combines one skill from its fragments; the caller applies the changes.</summary>
public sealed class SkillFragmentCombineOp(int skillId) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CSkillCombineAck, bShowLoadingBlock: true)
{
    protected override object BuildRequest() => new C2SSkillCombineReq { SkillId = skillId };

    protected override void ApplyChanges(object response)
    {
    }
}

/// <summary>Combines several skills at once, in the given order; the reply is kept for the caller.</summary>
public sealed class BatchRobberyOp(IReadOnlyList<int> skillIds) : ReplyOperation<S2CSkillCombineBatchAck>(LibClientProtoProvider.MsgId_S2CSkillCombineBatchAck)
{
    protected override object BuildRequest()
    {
        var request = new C2SSkillCombineBatchReq();
        request.SkillIds.AddRange(skillIds);
        return request;
    }
}

/// <summary>Buys a skill's protection against robbery; the reply is kept for the caller.</summary>
public sealed class PreventRobberyOp(int skillId) : ReplyOperation<S2CRobberyProtectAck>(LibClientProtoProvider.MsgId_S2CRobberyProtectAck)
{
    protected override object BuildRequest() => new C2SRobberyProtectReq { SkillId = skillId };
}

/// <summary>Tells the server the new robbery reports and notices were seen; the caller has switched their red dots off.</summary>
public sealed class SkillRobRedDotClearOp() : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CRobberyClearNewNoticeAck, bShowLoadingBlock: true)
{
    protected override object BuildRequest() => new C2SRobberyClearNewNoticeReq();

    protected override void ApplyChanges(object response)
    {
        if (response is S2CRobberyClearNewNoticeAck ack) DebugLog.Log("robbery notices cleared: " + ack.Code, "UI");
    }
}

/// <summary>What every robbery fight's reply does before its battle: refusals toast, a fight applies its changes and the count.</summary>
public static class RobberyFights
{
    public const string UnknownError = "当前操作产生未知错误";

    /// <summary>The answers of a robbery whose battle was fought, whatever it brought.</summary>
    public static bool WasFought(Code code) => code is Code.BattleFail or Code.RobberyFail or Code.Success or Code.SuccessButUsed;

    /// <summary>Whether a battle was fought; a refusal shows its text and changes nothing.</summary>
    public static bool Fought(Code code, List<ItemChangeProto>? changes, int robberyCount, string logHead, int fragmentId)
    {
        DebugLog.Log(logHead + ": " + code, "UI");
        if (!WasFought(code))
        {
            HomeFeatures.Toast(FragmentRobInBattleOp.Refusal(code));
            return false;
        }
        if (changes is not null) Me.Ins.ApplyChange(changes, false, null);
        Me.Ins.RobberyInfo?.Sync(robberyCount);
        var line = logHead + code + ", fragmentId : " + fragmentId;
        foreach (var change in changes ?? []) line += "\n" + change.Id + " : " + change.Count + " : " + change.Type;
        DebugLog.Log(line, "UI");
        if (code == Code.Success && changes is not { Count: > 0 }) DebugLog.LogError("Rob ack changes is null!", "UI");
        return true;
    }

    public static void EnterBattle() => GlobalManager.Instance?.SceneManager?.EnterBattleMainStage();
}
