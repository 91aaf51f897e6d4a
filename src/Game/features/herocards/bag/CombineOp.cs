namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Combines a full stack of a hero's fragments into the hero; the reply's changes add the hero and take the fragments.</summary>
public sealed class CombineOp(int heroConfigId) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CHeroCombineAck, bShowLoadingBlock: true)
{
    static Me Me => Me.Ins;

    protected override object BuildRequest() => new C2SHeroCombineReq { HeroId = heroConfigId };

    protected override void ApplyChanges(object response)
    {
        if (response is not S2CHeroCombineAck ack) return;
        Assert.AssertTrue(ack.Code == S2CHeroCombineAck.ResultCode.Success);
        Me.ApplyChange(ack.Changes, false, null);
    }
}
