using Orlin.ProjectMirel.UI.GameMath;
using ItemType = Orlin.ProjectMirel.Protocol.SellItemProto.ItemType;

namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>
/// The sale request of the bags: one entry per sold thing in the caller's order, its count left 0. A success empties
/// each sold holding and takes it out of its list; the gold follows the property notice, so the reply's changes are
/// not read.
/// </summary>
public abstract class SellOperation<T>(IEnumerable<T> sold) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CSellAck, bShowLoadingBlock: true) where T : ThingHolding
{
    /// <summary>A copy of the caller's list.</summary>
    public IReadOnlyList<T> holdings { get; } = [.. sold];

    protected abstract ItemType TypeOf(T holding);

    protected abstract void Remove(T holding);

    protected override object BuildRequest()
    {
        var request = new C2SSellReq();
        foreach (var holding in holdings) request.Items.Add(new SellItemProto { Type = TypeOf(holding), Index = holding.LocalID, Count = 0 });
        return request;
    }

    protected override void ApplyChanges(object response)
    {
        if (response is not S2CSellAck { Code: S2CSellAck.CodeResult.Success })
        {
            logger.Error("Fail ack! This implies internal server error");
            return;
        }
        foreach (var holding in holdings)
        {
            holding.Count = 0;
            Remove(holding);
        }
    }
}

/// <summary>Sells gear and skills; a worn or unsellable holding is reported and still sent, the server refusing it.</summary>
public sealed class SellItemsOperation : SellOperation<ItemHolding>
{
    static Me Me => Me.Ins;

    public SellItemsOperation(IEnumerable<ItemHolding> holdings) : base(holdings)
    {
        foreach (var holding in this.holdings)
        {
            if (holding is EquipableItemHolding { User: not null }) Assert.Fail("Item in use");
            if (!ItemMath.IsSellable(holding.ThingItem as AbstractItem)) Assert.Fail("Item is not sellable");
        }
    }

    protected override ItemType TypeOf(ItemHolding holding)
    {
        switch (holding.ThingItem)
        {
            case Gear: return ItemType.Equipment;
            case Skill: return ItemType.Skill;
            default:
                Assert.Fail("Unexpected item");
                return ItemType.Equipment;
        }
    }

    protected override void Remove(ItemHolding holding) => Me.Luggage.GetList(holding.ThingItem as AbstractItem)?.Remove(holding);
}

/// <summary>Sells heroes; a success takes them out of the hero list.</summary>
public sealed class SellCardsOperation(IEnumerable<Hero> heroes) : SellOperation<Hero>(heroes)
{
    static Me Me => Me.Ins;

    protected override ItemType TypeOf(Hero holding) => ItemType.Hero;

    protected override void Remove(Hero holding) => Me.mHeroList.RemoveHero(holding);
}
