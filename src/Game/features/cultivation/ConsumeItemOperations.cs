namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Uses a number of one consumable; a success's changes take the items and give what they hold.</summary>
public sealed class UseConsumeItemOperation(ItemHolding holding, int count = 1) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CConsumeItemUseAck, bShowLoadingBlock: true)
{
    static Me Me => Me.Ins;

    public ItemHolding ConsumeHolding { get; } = holding;

    public int count { get; } = count;

    protected override object BuildRequest() => new C2SConsumeItemUseReq { Index = ConsumeHolding.LocalID, Count = count };

    protected override void ApplyChanges(object response)
    {
        if (response is S2CConsumeItemUseAck { Code: S2CConsumeItemUseAck.ResultCode.Sucess } ack) Me.Luggage.ApplyChangeItemProtos(ack.Changes);
    }
}

/// <summary>Uses whole stacks of consumables in one request, in the caller's order; a success's changes are applied.</summary>
public sealed class BatchUseConsumeItemOperation(IEnumerable<ItemHolding> holdings) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CConsumeItemUseBatchAck, bShowLoadingBlock: true)
{
    static Me Me => Me.Ins;

    public IReadOnlyList<ItemHolding> ConsumeItems { get; } = [.. holdings];

    protected override object BuildRequest()
    {
        var request = new C2SConsumeItemUseBatchReq();
        request.Indexs.AddRange(ConsumeItems.Select(h => h.LocalID));
        return request;
    }

    protected override void ApplyChanges(object response)
    {
        if (response is S2CConsumeItemUseBatchAck { Code: S2CConsumeItemUseBatchAck.ResultCode.Sucess } ack) Me.Luggage.ApplyChangeItemProtos(ack.Changes);
    }
}
