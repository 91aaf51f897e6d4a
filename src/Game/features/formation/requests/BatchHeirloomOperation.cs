namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>
/// Moves skills and gears onto one card in a single request; each list entry names a holding, or -2147483648 for
/// "take off". The league type goes out as it stands, -1 included.
/// </summary>
public sealed class BatchHeirloomOperation(Hero destination, int[] skills, int[] gears) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CHeroBatchEquipAck, bShowLoadingBlock: true)
{
    static Me Me => Me.Ins;

    public Hero destination { get; } = destination;
    public int[] skills { get; } = skills;
    public int[] gears { get; } = gears;

    protected override object BuildRequest()
    {
        var request = new C2SHeroBatchEquipReq { Index = destination.LocalID, CrossType = Me.CrossType };
        request.Skills.AddRange(skills);
        request.Equipments.AddRange(gears);
        return request;
    }

    protected override void ApplyChanges(object response) { }
}
