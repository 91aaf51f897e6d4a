using Game.Tests.Net;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.GameOperations;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Cultivation.Bags;

namespace Game.Tests.Features.Cultivation;

/// <summary>Refining the guest's starter gear into resources against the stand-in, and the cart of the multi-selectors.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class RefiningTests : IDisposable
{
    readonly GameSession _session = new();

    public void Dispose() => _session.Dispose();

    /// <summary>
    /// Runs the session until one of the two callbacks has fired. A failed operation returns null,
    /// which then fails the caller's type check; if neither callback comes, the assertion here
    /// fails and prints the recent traffic.
    /// </summary>
    object? Send(Operation op)
    {
        object? reply = null;
        var failed = false;
        op.Do(r => reply = r, (_, _) => failed = true);
        Assert.True(_session.Until(() => reply is not null || failed), _session.RecentTraffic);
        return reply;
    }

    [Fact]
    public void The_preview_names_what_two_gears_give_and_the_refine_takes_them_and_pays_it()
    {
        _session.EnterGame();
        var blue = Me.Ins.Luggage.Gears.Single(g => g.ThingItem!.ID == 20000302);
        var purple = Me.Ins.Luggage.Gears.Single(g => g.ThingItem!.ID == 20000403);
        // The preview is given local IDs, whereas the refine below is given the holdings
        // themselves.
        var preview = Assert.IsType<S2CItemTransformPreviewAck>(Send(new LianHuaPreviewOp(LianHuaKind.Equip, [blue.LocalID, purple.LocalID])));
        // Blue and purple gear by the global table: 300 + 800 gold, 4 + 8 soul, 2 + 4 refine stones.
        Assert.Equal((S2CItemTransformAck.ResultCode.Success, 1100, 12, 6), (preview.Code, preview.Info!.Gold, preview.Info.Soul, preview.Info.RefineStone));
        // A preview only quotes the yield, so the gear must still be in the luggage afterwards.
        Assert.Contains(Me.Ins.Luggage.Gears, g => g == blue);

        var gold = Me.Ins.PlayerInfo.Gold;
        var stones = Me.Ins.Luggage.GetRefineStoneCount();
        var ack = Assert.IsType<S2CItemTransformAck>(Send(new LianHuaOp(LianHuaKind.Equip, [blue, purple])));
        Assert.Equal(S2CItemTransformAck.ResultCode.Success, ack.Code);
        Assert.DoesNotContain(Me.Ins.Luggage.Gears, g => g == blue || g == purple);
        // The gold and soul totals are waited for, as they need not have changed by the time the
        // reply is handled. The soul is compared with 12 outright, not with an earlier reading, so
        // the guest must start with none.
        Assert.True(_session.Until(() => Me.Ins.PlayerInfo.Gold == gold + 1100 && Me.Ins.PlayerInfo.TransformSoul == 12));
        Assert.Equal(stones + 6, Me.Ins.Luggage.GetRefineStoneCount());
        var stored = _session.Server.Players.Find("guest")!.Player!;
        // The guest starts with seven gears, so 7 - 2 = 5 must remain in the server's own record
        // too.
        Assert.Equal(5, stored.BagInfo!.Equipment!.Items.Count);
        Assert.Equal(12, stored.PropertyBaseInfo!.TransformSoul);
    }

    [Fact]
    public void Worn_gear_a_formation_hero_or_a_repeated_index_is_refused_and_nothing_changes()
    {
        _session.EnterGame();
        var worn = Me.Ins.Luggage.Gears.Single(g => g.LocalID == 3001);
        var leader = Me.Ins.ActiveArray!.MyCards.First();
        var spare = Me.Ins.Luggage.Gears.Single(g => g.ThingItem!.ID == 20000302);
        // Four refusals: gear being worn, a hero in the active formation, the same gear listed
        // twice, and an empty list. The server answers them with a normal reply carrying an error
        // code, so Send still returns an object here.
        foreach (var op in new Operation[]
        {
            new LianHuaOp(LianHuaKind.Equip, [worn]), new LianHuaOp(LianHuaKind.Hero, [leader]), new LianHuaOp(LianHuaKind.Equip, [spare, spare]),
            new LianHuaOp(LianHuaKind.Skill, []),
        })
            Assert.Equal(S2CItemTransformAck.ResultCode.IndexsHasError, Assert.IsType<S2CItemTransformAck>(Send(op)).Code);
        // All seven gears remain, so the repeated entry did not cost the spare gear even once.
        Assert.Equal(7, Me.Ins.Luggage.Gears.Count);
        Assert.Contains(Me.Ins.HeroList.Heroes, h => h == leader);
    }

    static ItemHolding Stack(int id) => new(null, id, 1);

    [Fact]
    public void The_cart_keeps_at_least_one_place_refuses_a_duplicate_or_a_full_add_and_a_smaller_capacity_drops_the_last()
    {
        // The constructor raises a capacity of 0 to 1.
        Assert.Equal(1, new MyCart(0).Capacity);

        var cart = new MyCart(2);
        var (a, b, c) = (Stack(1), Stack(2), Stack(3));
        Assert.True(cart.Add(a));
        Assert.False(cart.Add(a));
        Assert.True(cart.Add(b));
        Assert.False(cart.Add(c));
        Assert.Equal((true, true, false), (a.CartStatus, b.CartStatus, c.CartStatus));

        cart.Clear();
        // AddRange skips the null and stops when the cart is full: a and b take the two places,
        // and c stays out with its flag unset.
        cart.AddRange([a, null, b, c]);
        Assert.Equal([a, b], cart.Items);
        Assert.False(c.CartStatus);

        // Unlike in the constructor, a capacity of 0 is ignored here and the cart stays at 2.
        cart.SetCapcity(0);
        Assert.Equal(2, cart.Capacity);
        // Shrinking drops from the end: [a, b] becomes [a], and b's flag must be cleared with it
        // or it would still look chosen.
        cart.SetCapcity(1);
        Assert.Equal([a], cart.Items);
        Assert.Equal((true, false), (a.CartStatus, b.CartStatus));
        cart.SetCapcity(3);
        Assert.True(cart.Add(c));
        Assert.True(cart.Remove(a));
        Assert.False(a.CartStatus);
    }
}
