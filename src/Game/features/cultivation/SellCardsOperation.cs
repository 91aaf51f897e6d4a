/*
 * Builds one sale request from a list of heroes and, once the server confirms it, removes those
 * same heroes locally. Request and removal both walk one private list, so what is removed matches
 * what was sent.
 */
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.SampleGame.LibClient.Protocol;

namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Sells heroes in one request; a success takes them out of the hero list, the gold follows the property notice.</summary>
public sealed class SellCardsOperation(IReadOnlyList<Hero> heroes) : Operation(true, LibClientProtoProvider.MsgId_S2CSellAck, true)
{
    /// <summary>
    /// Copied at construction, so the caller may change its own list while the reply is pending.
    /// </summary>
    readonly List<Hero> _heroes = [.. heroes];

    protected override object BuildRequest()
    {
        var request = new C2SSellReq();
        foreach (var hero in _heroes) request.Items.Add(new SellItemProto { Type = SellItemProto.ItemType.Hero, Index = hero.LocalID, Count = 1 });
        return request;
    }

    protected override void ApplyChanges(object response)
    {
        // A null reply or one of another type also fails this pattern, leaving the heroes
        // untouched.
        if (response is not S2CSellAck { Code: S2CSellAck.CodeResult.Success })
        {
            logger.Error("Fail ack! This implies internal server error");
            return;
        }
        foreach (var hero in _heroes)
        {
            hero.Count = 0;
            Me.Ins.mHeroList.RemoveHero(hero);
        }
    }
}
