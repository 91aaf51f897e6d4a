using Orlin.ProjectMirel.Protocol;
using Orlin.SampleGame.LibClient.Protocol;

namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Removes one friend; the caller drops him from the list when the reply agrees.</summary>
public sealed class FriendRemoveOp() : Operation(true, LibClientProtoProvider.MsgId_S2CFrinedRemoveAck, true)
{
    public int FriendIDToDel { get; set; }

    protected override object BuildRequest() => new C2SFrinedRemoveReq { FriendId = unchecked((ulong)FriendIDToDel) };

    protected override void ApplyChanges(object response) { }
}
