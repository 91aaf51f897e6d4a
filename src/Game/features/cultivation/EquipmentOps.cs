using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.SampleGame.LibClient.Protocol;

namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Puts a skill from the bag onto a hero; the server picks the slot by the skill's type. The caller changes the hero on success.</summary>
public sealed class EquipSkillOp(Hero card, int slot, SkillHolding holding) : Operation(true, LibClientProtoProvider.MsgId_S2CSkillEquipAck, true)
{
    public Hero card { get; } = card;
    public int slot { get; } = slot;
    public SkillHolding holding { get; } = holding;

    public S2CSkillEquipAck? ACK { get; private set; }

    protected override object BuildRequest() => new C2SSkillEquipReq { HeroIndex = card.LocalID, SkillIndex = holding.LocalID, CrossType = Me.Ins.CrossType };

    protected override void ApplyChanges(object response) => ACK = response as S2CSkillEquipAck;
}

/// <summary>Puts a gear from the bag onto a hero; the gear's kind decides the slot.</summary>
public sealed class EquipGearOp(Hero card, GearHolding holding) : Operation(true, LibClientProtoProvider.MsgId_S2CEquipEquipmentAck, true)
{
    public Hero card { get; } = card;
    public GearHolding holding { get; } = holding;

    public S2CEquipEquipmentAck? ACK { get; private set; }

    protected override object BuildRequest() => new C2SEquipEquipmentReq { HeroIndex = card.LocalID, EquipmentIndex = holding.LocalID, CrossType = Me.Ins.CrossType };

    protected override void ApplyChanges(object response) => ACK = response as S2CEquipEquipmentAck;
}

/// <summary>Takes a skill off a hero; <see cref="isOK"/> tells whether the server agreed.</summary>
public sealed class UnloadSkillOp(int heroLocalId, int skillLocalId) : Operation(true, LibClientProtoProvider.MsgId_S2CSkillUnEquipAck, true)
{
    public bool isOK { get; private set; }

    protected override object BuildRequest() => new C2SSkillUnEquipReq { HeroIndex = heroLocalId, SkillIndex = skillLocalId, CrossType = Me.Ins.CrossType };

    protected override void ApplyChanges(object response) => isOK = response is S2CSkillUnEquipAck { Code: S2CSkillUnEquipAck.ResultCode.Sucess };
}

/// <summary>Takes a gear off a hero; <see cref="isOK"/> tells whether the server agreed.</summary>
public sealed class UnloadGearOp(int heroLocalId, int gearLocalId) : Operation(true, LibClientProtoProvider.MsgId_S2CUnEquipEquipmentAck, true)
{
    public bool isOK { get; private set; }

    protected override object BuildRequest() => new C2SUnEquipEquipmentReq { HeroIndex = heroLocalId, EquipmentIndex = gearLocalId, CrossType = Me.Ins.CrossType };

    protected override void ApplyChanges(object response) => isOK = response is S2CUnEquipEquipmentAck { Code: S2CUnEquipEquipmentAck.ResultCode.Sucess };
}
