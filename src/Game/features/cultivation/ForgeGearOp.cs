using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Util;
using Orlin.SampleGame.LibClient.Protocol;

namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>
/// Forges the gear a formula makes from its fragments, gear stones of its rarity standing in for missing ones; the
/// reply's changes take the fragments and stones and add the gear. Too few of both is logged and left to the server.
/// </summary>
public sealed class ForgeGearOp : Operation
{
    const string Category = "Operation";

    public ForgeGearOp(ItemHolding holding) : base(true, LibClientProtoProvider.MsgId_S2CEquipmentCombineAck, true)
    {
        Formula = holding;
        if (holding.ThingItem is not GearFormula formula)
        {
            DebugLog.LogError("Not gear gear fragment", Category);
            return;
        }
        var stones = GearStone.GetByRaity(formula.Rarity) is { } stone ? Me.Ins.Luggage.GetHoldingCount(stone) : 0;
        if (stones + GetFragmentCount(holding) < GetFragmentRequirement(holding)) DebugLog.LogError("Insufficient fragment", Category);
    }

    public ItemHolding Formula { get; }

    public static int GetFragmentCount(ItemHolding holding) => holding.ThingItem is AbstractItem item ? Me.Ins.Luggage.GetHoldingCount(item) : 0;

    public static int GetFragmentRequirement(ItemHolding holding) => (holding.ThingItem as GearFormula)?.Requirement ?? 0;

    protected override object BuildRequest() => new C2SEquipmentCombineReq { EquipmentId = (Formula.ThingItem as GearFormula)?.Target?.ID ?? 0 };

    protected override void ApplyChanges(object response)
    {
        if (response is not S2CEquipmentCombineAck ack) return;
        if (ack.Code == S2CEquipmentCombineAck.ResultCode.Error) DebugLog.LogError("Fail response! This implies internal server error", Category);
        Me.Ins.ApplyChange(ack.Changes, false, null);
    }
}

/// <summary>Uses a number of one consumable; the reply's changes take the items and give what they hold.</summary>
public sealed class UseConsumeItemOperation(ItemHolding holding, int count = 1) : Operation(true, LibClientProtoProvider.MsgId_S2CConsumeItemUseAck, true)
{
    public ItemHolding ConsumeHolding { get; } = holding;

    public int count { get; } = count;

    protected override object BuildRequest() => new C2SConsumeItemUseReq { Index = ConsumeHolding.LocalID, Count = count };

    protected override void ApplyChanges(object response)
    {
        if (response is S2CConsumeItemUseAck ack) Me.Ins.ApplyChange(ack.Changes, false, null);
    }
}
