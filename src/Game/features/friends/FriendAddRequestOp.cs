using Orlin.ProjectMirel.Protocol;
using Orlin.SampleGame.LibClient.Protocol;

namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Invites one player to the friend list; the reply's code says how it went.</summary>
public sealed class FriendAddRequestOp(int friendId) : Operation(true, LibClientProtoProvider.MsgId_S2CFriendAddReqAck, true)
{
    protected override object BuildRequest()
    {
        var request = new C2SFriendAddReq();
        request.FriendIds.Add(unchecked((ulong)friendId));
        return request;
    }

    protected override void ApplyChanges(object response) { }
}
