/*
 * Reduces three kinds of robbery reply to one result. The public constructors taking a reply chain
 * to the private one, which sets the outcome and money, and then add what only their reply
 * carries.
 */
using Code = Orlin.ProjectMirel.Protocol.S2CRobberyRobAck.ResultCode;

namespace Orlin.ProjectMirel.Battle.Settlements;

/// <summary>What a skill-fragment robbery earned: the outcome, the fragment and the money.</summary>
public sealed class SkillRobSettlement
{
    const int DemoFragment = 30411132;

    public enum SkillRobSettlementType
    {
        /// <summary>
        /// Being zero, this is also the outcome of the stand-by settlement, which sets only the
        /// fragment.
        /// </summary>
        Fail = 0,
        SuccessGet = 1,
        Makeup = 2,
    }

    public SkillRobSettlementType settlementType;
    public int FragmentId;
    public int Money;
    public int FriendPoint;
    public ulong RobPlayerId;

    public SkillRobSettlement(S2CRobberyRobAck ack, int fragmentId, ulong robPlayerId) : this(ack.Code, ack.Changes, fragmentId) => RobPlayerId = robPlayerId;

    public SkillRobSettlement(S2CRobberyRevengeAck ack, int fragmentId) : this(ack.Code, ack.Changes, fragmentId) { }

    /// <summary>
    /// No changes are passed, so Money stays 0 here.
    /// </summary>
    public SkillRobSettlement(S2CRobberyHelpFriendAck ack, int fragmentId) : this(ack.Code, null, fragmentId) => FriendPoint = ack.FriendShipValue;

    /// <summary>The stand-by settlement.</summary>
    public SkillRobSettlement() => FragmentId = DemoFragment;

    SkillRobSettlement(Code code, List<ItemChangeProto>? changes, int fragmentId)
    {
        FragmentId = fragmentId;
        if (changes is not null && code is Code.RobberyFail or Code.SuccessButUsed)
        {
            // Money is read only from a single Resource change; none or several are logged and
            // leave it 0.
            if (changes.Count != 1) DebugLog.LogError("Revenge get nothing or mutiple things!", "Battle");
            else if (changes[0].Type == ItemChangeProto.ItemType.Resource) Money = changes[0].Count;
        }
        // Codes other than the two successes count as Fail.
        settlementType = code switch
        {
            Code.Success => SkillRobSettlementType.SuccessGet,
            Code.SuccessButUsed => SkillRobSettlementType.Makeup,
            _ => SkillRobSettlementType.Fail,
        };
    }
}
