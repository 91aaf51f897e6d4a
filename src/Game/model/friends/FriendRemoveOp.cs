namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Removes one friend; a success drops the first friend with that id from the list.</summary>
public sealed class FriendRemoveOp() : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CFrinedRemoveAck, bShowLoadingBlock: true)
{
    static Me Me => Me.Ins;

    public int FriendIDToDel { get; set; }

    protected override object BuildRequest() => new C2SFrinedRemoveReq { FriendId = unchecked((ulong)(long)FriendIDToDel) };

    protected override void ApplyChanges(object response)
    {
        if (response is S2CFrinedRemoveAck { Code: S2CFrinedRemoveAck.ResultCode.Success }) Me.FriendThings.RemoveFriend(FriendIDToDel);
    }
}
