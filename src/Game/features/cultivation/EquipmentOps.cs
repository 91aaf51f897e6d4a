namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>
/// Puts a skill from the bag onto a hero; the server picks the slot by the skill's type, so the slot is kept for the
/// caller only. The caller changes the hero when the reply is not an error.
/// </summary>
public sealed class EquipSkillOp : Operation
{
    static Me Me => Me.Ins;

    public EquipSkillOp(Hero card, int slot, SkillHolding holding) : base(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CSkillEquipAck, bShowLoadingBlock: true)
    {
        Assert.AssertNotNull(card);
        Assert.AssertNotNull(holding);
        Assert.AssertInRange(slot, 0, 2);
        Card = card;
        SlotIndex = slot;
        Holding = holding;
    }

    public Hero Card { get; }
    public int SlotIndex { get; }
    public SkillHolding Holding { get; }

    public S2CSkillEquipAck? ACK { get; private set; }

    protected override object BuildRequest() => new C2SSkillEquipReq { HeroIndex = Card.LocalID, SkillIndex = Holding.LocalID, CrossType = Me.CrossType };

    protected override void ApplyChanges(object response) => ACK = response as S2CSkillEquipAck;
}

/// <summary>Puts a gear from the bag onto a hero; the gear's kind decides the slot. The caller changes the hero.</summary>
public sealed class EquipGearOp : Operation
{
    static Me Me => Me.Ins;

    public EquipGearOp(Hero card, GearHolding holding) : base(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CEquipEquipmentAck, bShowLoadingBlock: true)
    {
        Assert.AssertNotNull(card);
        Assert.AssertNotNull(holding);
        Card = card;
        Holding = holding;
    }

    public Hero Card { get; }
    public GearHolding Holding { get; }

    public S2CEquipEquipmentAck? ACK { get; private set; }

    protected override object BuildRequest() => new C2SEquipEquipmentReq { HeroIndex = Card.LocalID, EquipmentIndex = Holding.LocalID, CrossType = Me.CrossType };

    protected override void ApplyChanges(object response) => ACK = response as S2CEquipEquipmentAck;
}

/// <summary>Takes a skill off a hero (−1 for a skill nobody wears); <see cref="isOK"/> tells whether the server agreed.</summary>
public sealed class UnloadSkillOp(int heroLocalId, int skillLocalId) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CSkillUnEquipAck, bShowLoadingBlock: true)
{
    static Me Me => Me.Ins;

    public bool isOK { get; private set; }
    public int HeroLocalID { get; } = heroLocalId;
    public int SkillLocalID { get; } = skillLocalId;

    protected override object BuildRequest() => new C2SSkillUnEquipReq { HeroIndex = HeroLocalID, SkillIndex = SkillLocalID, CrossType = Me.CrossType };

    protected override void ApplyChanges(object response) => isOK = response is S2CSkillUnEquipAck { Code: S2CSkillUnEquipAck.ResultCode.Sucess };
}

/// <summary>Takes a gear off a hero (−1 for a gear nobody wears); <see cref="isOK"/> tells whether the server agreed.</summary>
public sealed class UnloadGearOp(int heroLocalId, int gearLocalId) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CUnEquipEquipmentAck, bShowLoadingBlock: true)
{
    static Me Me => Me.Ins;

    public bool isOK { get; private set; }
    public int HeroLocalID { get; } = heroLocalId;
    public int GearLocalID { get; } = gearLocalId;

    protected override object BuildRequest() => new C2SUnEquipEquipmentReq { HeroIndex = HeroLocalID, EquipmentIndex = GearLocalID, CrossType = Me.CrossType };

    protected override void ApplyChanges(object response) => isOK = response is S2CUnEquipEquipmentAck { Code: S2CUnEquipEquipmentAck.ResultCode.Sucess };
}
