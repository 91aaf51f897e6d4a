namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>
/// Forges the gear a formula makes from its fragments, gear stones of its rarity standing in for missing ones; the
/// reply's changes take the fragments and stones and add the gear. Too few of both is logged and left to the server.
/// </summary>
public sealed class ForgeGearOp : Operation
{
    static Me Me => Me.Ins;

    const string Category = "Operation";

    public ForgeGearOp(ItemHolding holding) : base(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CEquipmentCombineAck, bShowLoadingBlock: true)
    {
        Formula = holding;
        if (holding.ThingItem is not GearFormula formula)
        {
            DebugLog.LogError("Not gear gear fragment", Category);
            return;
        }
        var stones = GearStone.GetByRaity(formula.Rarity) is { } stone ? Me.Luggage.GetHoldingCount(stone) : 0;
        if (stones + GetFragmentCount(holding) < GetFragmentRequirement(holding)) DebugLog.LogError("Insufficient fragment", Category);
    }

    public ItemHolding Formula { get; }

    /// <summary>The new gear among the applied changes, for the screen that shows it; none when nothing was forged.</summary>
    public GearHolding? ForgedGear { get; private set; }

    /// <summary>The formula holding the forge used, set with the reply.</summary>
    public ItemHolding? UsedFragments { get; private set; }

    public static int GetFragmentCount(ItemHolding holding) => holding.ThingItem is AbstractItem item ? Me.Luggage.GetHoldingCount(item) : 0;

    public static int GetFragmentRequirement(ItemHolding holding) => (holding.ThingItem as GearFormula)?.Requirement ?? 0;

    protected override object BuildRequest() => new C2SEquipmentCombineReq { EquipmentId = (Formula.ThingItem as GearFormula)?.Target?.ID ?? 0 };

    protected override void ApplyChanges(object response)
    {
        if (response is not S2CEquipmentCombineAck ack) return;
        if (ack.Code == S2CEquipmentCombineAck.ResultCode.Error) DebugLog.LogError("Fail response! This implies internal server error", Category);
        Me.ApplyChange(ack.Changes, false, null);
        UsedFragments = Formula;
        var luggage = Me.Luggage;
        ForgedGear = ack.Changes.Where(c => c is { Type: ItemChangeProto.ItemType.Equip, Count: > 0 })
            .Select(c => luggage.GetHolding(luggage.Gears, c.Index)).OfType<GearHolding>().FirstOrDefault();
    }
}
