using Kind = Orlin.ProjectMirel.Protocol.C2SItemTransformReq.TypeEnum;

namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>What the refining screen's chosen things are: heroes, gear or skills, as the requests name them.</summary>
public enum LianHuaKind
{
    Hero = 1,
    Equip = 2,
    Skill = 3,
}

/// <summary>Asks what refining the chosen things (local ids in slot order) would give; the reply changes nothing.</summary>
public sealed class LianHuaPreviewOp(LianHuaKind kind, IEnumerable<int> indexes) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CItemTransformPreviewAck, bShowLoadingBlock: true)
{
    public IReadOnlyList<int> Indexs { get; } = [.. indexes];

    protected override object BuildRequest()
    {
        var request = new C2SItemTransformPreviewReq { Type = (Kind)kind };
        request.Indexs.AddRange(Indexs);
        return request;
    }

    protected override void ApplyChanges(object response) { }
}

/// <summary>
/// Refines the chosen things into resources. A success takes them out of the bag and the hero list, applies the
/// reply's item changes and adds its gold and soul; any other reply changes nothing.
/// </summary>
public sealed class LianHuaOp(LianHuaKind kind, IEnumerable<ThingHolding> chosen) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CItemTransformAck, bShowLoadingBlock: true)
{
    static Me Me => Me.Ins;

    public IReadOnlyList<ThingHolding> Chosen { get; } = [.. chosen];

    protected override object BuildRequest()
    {
        var request = new C2SItemTransformReq { Type = (Kind)kind };
        request.Indexs.AddRange(Chosen.Select(h => h.LocalID));
        return request;
    }

    protected override void ApplyChanges(object response)
    {
        if (response is not S2CItemTransformAck { Code: S2CItemTransformAck.ResultCode.Success } ack) return;
        var me = Me;
        foreach (var holding in Chosen)
        {
            switch (holding)
            {
                case Hero hero: me.mHeroList.RemoveHero(hero); break;
                case ItemHolding item: me.Luggage.GetList(item.Item)?.Remove(item); break;
            }
        }
        me.ApplyChange(ack.Changes, false, null);
        if (ack.Gold > 0) me.PlayerInfo.Gold += ack.Gold;
        if (ack.Soul > 0) me.PlayerInfo.TransformSoul += ack.Soul;
    }
}
