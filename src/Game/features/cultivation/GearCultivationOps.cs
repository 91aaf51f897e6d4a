namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Strengthens a gear once, or as far as the server goes with the automatic flag; the level-up tab applies the reply.</summary>
public sealed class StrengthenGearOp : Operation
{
    public StrengthenGearOp(GearHolding holding, bool autoUp) : base(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CEquipmentLevelupAck, bShowLoadingBlock: true)
    {
        Assert.AssertNotNull(holding);
        OldHolding = holding;
        isAutoUp = autoUp;
    }

    public GearHolding OldHolding { get; }
    public bool isAutoUp { get; }

    protected override object BuildRequest() => new C2SEquipmentLevelupReq { EquipmentIndex = OldHolding.LocalID, IsAutoLevelup = isAutoUp };

    protected override void ApplyChanges(object response) { }
}

/// <summary>
/// A request that answers with the gear's new state: a success builds it, gives it the old holding's wearer and
/// files it in the bag in the old one's place; an error changes nothing and leaves <see cref="NewHolding"/> none.
/// </summary>
public abstract class GearRefineOperation(GearHolding holding, int ackId) : Operation(isNeedResponse: true, ackId, bShowLoadingBlock: true)
{
    static Me Me => Me.Ins;

    public GearHolding OldHolding { get; } = holding;

    public GearHolding? NewHolding { get; private set; }

    protected void FileNewHolding(EquipmentItemProto? info)
    {
        if (info is null)
        {
            DebugLog.LogError("Gear refine: a successful reply without the gear", "Operation");
            return;
        }
        var holding = Luggage.BuildGearHoldingFromProto(info);
        holding.SetUser(OldHolding.User);
        Me.Luggage.ApplyChangeByGearHolding(holding);
        NewHolding = holding;
    }
}

/// <summary>Refines a gear one step, keeping the locked minor attributes (bit 0 the first, bit 1 the second).</summary>
public sealed class RefineGearOp(GearHolding holding, EquipmentItemProto.LockCodeEnum lockType) : GearRefineOperation(holding, LibClientProtoProvider.MsgId_S2CEquipmentRefineAck)
{
    public EquipmentItemProto.LockCodeEnum LockType { get; } = lockType;

    protected override object BuildRequest() => new C2SEquipmentRefineReq { Index = OldHolding.LocalID, Lock = LockType };

    protected override void ApplyChanges(object response)
    {
        if (response is S2CEquipmentRefineAck { Code: S2CEquipmentRefineAck.ResultCode.Success } ack) FileNewHolding(ack.Info);
    }
}

/// <summary>Steps a refined gear back one level; the stones given back come as item changes, applied first.</summary>
public sealed class RefineReturnGearOp(GearHolding holding) : GearRefineOperation(holding, LibClientProtoProvider.MsgId_S2CEquipmentRefineReturnAck)
{
    static Me Me => Me.Ins;

    protected override object BuildRequest() => new C2SEquipmentRefineReturnReq { Index = OldHolding.LocalID };

    protected override void ApplyChanges(object response)
    {
        if (response is not S2CEquipmentRefineReturnAck { Code: S2CEquipmentRefineReturnAck.ResultCode.Success } ack) return;
        Me.Luggage.ApplyChangeItemProtos(ack.Changes);
        FileNewHolding(ack.Info);
    }
}

/// <summary>Takes a gear back to refine level 0; the stones given back come as item changes, applied first.</summary>
public sealed class RefineClearGearOp(GearHolding holding) : GearRefineOperation(holding, LibClientProtoProvider.MsgId_S2CEquipmentRefineClearAck)
{
    static Me Me => Me.Ins;

    protected override object BuildRequest() => new C2SEquipmentRefineClearReq { Index = OldHolding.LocalID };

    protected override void ApplyChanges(object response)
    {
        if (response is not S2CEquipmentRefineClearAck { Code: S2CEquipmentRefineClearAck.ResultCode.Success } ack) return;
        Me.Luggage.ApplyChangeItemProtos(ack.Changes);
        FileNewHolding(ack.Info);
    }
}
