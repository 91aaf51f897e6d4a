using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.SampleGame.LibClient.Protocol;

namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Leaves a message for a friend.</summary>
public sealed class FriendLeaveMsgOp(Friend friend, string message) : Operation(true, LibClientProtoProvider.MsgId_S2CFriendLeaveMessageAck, true)
{
    public Friend friend { get; } = friend;
    public string message { get; } = message;

    protected override object BuildRequest() => new C2SFriendLeaveMessageReq { FriendId = (ulong)friend.ID, Message = message };

    protected override void ApplyChanges(object response) { }
}

/// <summary>Asks for a sparring fight with a friend; the reply's report and friendship points stay here.</summary>
public sealed class FriendQieCuoOp(Friend friend) : Operation(true, LibClientProtoProvider.MsgId_S2CFriendBattleAck, true)
{
    public Friend friend { get; } = friend;

    public S2CFriendBattleAck? ACK { get; private set; }
    public BattleReportProto? mRsBattleReport => ACK?.BattleReport;
    public int mFrindPoint => ACK?.Friendship ?? 0;

    protected override object BuildRequest() => new C2SFriendBattleReq { FriendId = (ulong)friend.ID };

    protected override void ApplyChanges(object response) => ACK = response as S2CFriendBattleAck;
}
