using Orlin.ProjectMirel.Battle;
using Code = Orlin.ProjectMirel.Protocol.S2CRobberyRobAck.ResultCode;
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle.Settlements;

namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>
/// Robs the same fragment from the same player again straight from a robbery's result: a fought robbery holds the new
/// battle with its settlement and goes from this battle scene into the next; a refusal shows its reason on a board.
/// </summary>
public sealed class FragmentRobInBattleOp(ulong playerId, int skillFragmentId) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CRobberyRobAck, bShowLoadingBlock: true)
{
    protected override object BuildRequest() => new C2SRobberyRobReq { PlayerId = playerId, SkillChipId = skillFragmentId };

    protected override void ApplyChanges(object response)
    {
        if (response is not S2CRobberyRobAck ack) return;
        if (ack.Code is not (Code.BattleFail or Code.RobberyFail or Code.Success or Code.SuccessButUsed) || ack.BattleReport is not { } proto)
        {
            GlobalManager.Instance?.FloatingBoardManager?.ShowMessage(Refusal(ack.Code), null, null);
            return;
        }
        Me.Ins.ApplyChange(ack.Changes, false, null);
        if (Me.Ins.RobberyInfo is { } robbery) robbery.Sync(ack.RobberyCount);
        BattleIntents.HoldRobbery(proto, BattleReportType.SkillRob, new SkillRobSettlement(ack, skillFragmentId, playerId));
        GlobalManager.Instance?.SceneManager?.EnterBattleMainStage();
    }

    public static string Refusal(Code code) => code switch
    {
        Code.Error => "发生错误",
        Code.ChipIdError => "碎片异常",
        Code.CountIsNotEnough => "抢夺次数不足",
        Code.ChipAnyExistsErrror => "你已无此技能碎片，无法抢夺。",
        Code.TargetTimesLess => "您已多次抢夺该玩家，手下留情",
        _ => "抢夺失败，发生错误。",
    };
}
