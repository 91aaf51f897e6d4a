namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Invites players to the friend list; the reply's code says how it went and nothing changes here.</summary>
public sealed class FriendAddRequestOp : Operation
{
    readonly List<ulong> _ids;

    /// <summary>One player; a 32-bit id is widened with its sign.</summary>
    public FriendAddRequestOp(long friendId) : base(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CFriendAddReqAck, bShowLoadingBlock: true) => _ids = [unchecked((ulong)friendId)];

    /// <summary>One friend record; none invites nobody.</summary>
    public FriendAddRequestOp(Friend? friend) : base(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CFriendAddReqAck, bShowLoadingBlock: true) =>
        _ids = friend is null ? [] : [unchecked((ulong)(long)friend.ID)];

    /// <summary>Every player of a list, in its order; no list invites nobody.</summary>
    public FriendAddRequestOp(List<Friend>? friends) : base(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CFriendAddReqAck, bShowLoadingBlock: true) =>
        _ids = friends?.Select(f => unchecked((ulong)(long)f.ID)).ToList() ?? [];

    protected override object BuildRequest()
    {
        var request = new C2SFriendAddReq();
        request.FriendIds.AddRange(_ids);
        return request;
    }

    protected override void ApplyChanges(object response) { }
}
