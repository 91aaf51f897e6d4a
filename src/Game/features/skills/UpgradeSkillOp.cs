namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>
/// Raises a skill one star from the copies in its material places and the stones standing in for the rest. A success
/// puts the next grade in the target's place (same local id and wearer), drops the copies and applies the gold and
/// stones spent; any other answer changes nothing.
/// </summary>
public sealed class UpgradeSkillOp : Operation
{
    static Me Me => Me.Ins;

    public UpgradeSkillOp(SkillHolding target, IReadOnlyList<SkillHolding> sacrifices, IReadOnlyList<int> stones) : base(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CSkillStarLevelupAck, bShowLoadingBlock: true)
    {
        Target = target;
        Sacrifices = sacrifices;
        ReplacedStones = stones;
        // The server decides; a doubtful request is logged and still sent.
        foreach (var sacrifice in sacrifices)
        {
            if (sacrifice.Skill is null || sacrifice.ThingItem?.ID != target.ThingItem?.ID) Assert.Fail("Bad sacrifice: " + sacrifice.LocalID);
            if (sacrifice.LocalID == target.LocalID) Assert.Fail("Cannot use itself as sacrifice");
        }
        if (stones.Count != 4 || stones.Any(n => n < 0)) Assert.Fail("Bad stone usage: " + string.Join(",", stones));
    }

    public SkillHolding Target { get; }
    public IReadOnlyList<SkillHolding> Sacrifices { get; }
    public IReadOnlyList<int> ReplacedStones { get; }

    public bool isOK { get; private set; }

    /// <summary>The raised skill; none unless <see cref="isOK"/>.</summary>
    public SkillHolding? NewSkill { get; private set; }

    public S2CSkillStarLevelupAck.ResultCode Code { get; private set; }

    protected override object BuildRequest()
    {
        var request = new C2SSkillStarLevelupReq { TargetIndex = Target.LocalID };
        request.SacrificeIndexs.AddRange(Sacrifices.Select(s => s.LocalID));
        request.ReplacedStones.AddRange(ReplacedStones);
        return request;
    }

    protected override void ApplyChanges(object response)
    {
        if (response is not S2CSkillStarLevelupAck ack) return;
        Code = ack.Code;
        if (ack.Code != S2CSkillStarLevelupAck.ResultCode.Sucess) return;
        if (Target.Skill?.NextGrade is not { } next)
        {
            DebugLog.LogError("Skill upgrade: the server raised a skill at its top star: " + Target.ThingItem?.ID, "Operation");
            return;
        }
        isOK = true;
        var raised = new SkillHolding(next, Target.LocalID, 1);
        var user = Target.User;
        if (user is not null) user.SetSkill(user.GetSkillSlotIndex(Target), raised);
        raised.SetUser(user);
        NewSkill = raised;
        Me.dictRecords.AddRecord(raised);
        foreach (var sacrifice in Sacrifices)
        {
            sacrifice.User?.SetSkill(sacrifice.User.GetSkillSlotIndex(sacrifice), null);
            Me.Luggage.RemoveSkill(sacrifice);
        }
        // The raised skill takes the target's place at once, so a screen left before the success popup closes still sees it.
        Me.Luggage.ApplyChangeBySkillHolding(raised);
        foreach (var change in ack.Changes) Me.Luggage.ApplyChange(change);
    }
}
