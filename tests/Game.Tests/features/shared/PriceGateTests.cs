/*
 * Takes each priced gate through one payment that must succeed and one that must fail, in a single
 * session. The player starts with twice the price less one, so paying once leaves exactly one less
 * than the price for the second try. A Gate supplies the price, the way to hold an amount, the
 * client's way of paying, and two readings of what is left. Stored reads the server's player
 * record and Shown the client's model, and both have to agree after each try.
 */
using Game.Tests.Net;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.GameOperations;
using StandIn;
using StandIn.Draws;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Codex.Draw;

namespace Game.Tests.Features.Shared;

/// <summary>
/// Gates with a price, asked by the client over the wire with the price held and then with one less: the first
/// succeeds and takes the whole price, in the player's file and on the client; the second is refused and takes nothing.
/// </summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class PriceGateTests : IDisposable
{
    const int DrawItem = 40000114, RedHero = 140801, RedFragment = 31000008;
    /// <summary>
    /// Unix milliseconds one day ahead by the real clock. It serves as the next free draw, so that
    /// no draw in these tests is free.
    /// </summary>
    static readonly long Tomorrow = DateTimeOffset.UtcNow.AddDays(1).ToUnixTimeMilliseconds();
    readonly GameSession _session = new();

    public void Dispose() => _session.Dispose();

    Account Guest => _session.Server.Players.Find("guest")!;

    /// <summary>One gate: its price, how the player comes to hold an amount of what it costs, the client's way through it (true when it let him), and the amount held in the file and on the client.</summary>
    public sealed record Gate(
        string Name, Func<int> Price, Action<PlayerAllInfoProto, int> Hold, Func<PriceGateTests, bool> Pay,
        Func<PlayerAllInfoProto, int> Stored, Func<int> Shown)
    {
        public override string ToString() => Name;
    }

    static DrawGlobalRow Draws => DrawTables.Shipped(out _)!.Global;

    static void DrawItems(PlayerAllInfoProto p, int count)
    {
        var consume = p.BagInfo!.Consume!.Items;
        // Existing entries are removed first, so the player holds exactly the count; a count of 0
        // leaves no entry at all.
        consume.RemoveAll(i => i.Id == DrawItem);
        if (count > 0) consume.Add(new ItemInfoProto { Id = DrawItem, Index = 1900, Number = count });
        p.LotteryInfo!.NextFreeFriendTryTime = p.LotteryInfo.NextFreeDiamondTryTime = Tomorrow;
    }

    /// <summary>
    /// Adds up every stack with this id in the consumables and the hero fragments. A missing bag
    /// section counts as empty.
    /// </summary>
    static int StoredItems(PlayerAllInfoProto p, int id) =>
        new[] { p.BagInfo?.Consume?.Items, p.BagInfo?.HeroChip?.Items }.SelectMany(l => l ?? []).Where(i => i.Id == id).Sum(i => i.Number);

    static int ShownItems(int id) => Me.Ins.Luggage.Consumables.Concat(Me.Ins.Luggage.CardFragments).Where(h => h.ThingItem?.ID == id).Sum(h => h.Count);

    public static readonly TheoryData<Gate> Gates =
    [
        new("friend draw", () => Draws.FriendPackPrice, (p, n) =>
            {
                // Called with 0 for its other effect as well: it moves the next free friend draw
                // to tomorrow, so the friendship value has to pay.
                DrawItems(p, 0);
                p.FriendInfo!.FriendshipValue = n;
            }, t => t.Draw(DrawCardMoudle.drawCardByFriend),
            p => p.FriendInfo!.FriendshipValue, () => Me.Ins.FriendThings.FriendShipTotal),
        new("diamond draw", () => Draws.DiamondPacPrice, DrawItems, t => t.Draw(DrawCardMoudle.drawCardByDiamond), p => StoredItems(p, DrawItem), () => ShownItems(DrawItem)),
        new("ten draw", () => Draws.Packs10Price, DrawItems, t => t.Draw(DrawCardMoudle.drawCardByDiamond10), p => StoredItems(p, DrawItem), () => ShownItems(DrawItem)),
        new("limited ten draw", () => Draws.Packs10Price, DrawItems, t => t.Ask(new DrawCardActivityOp(false)) is S2CLimitLotteryPickAck { Code: S2CLimitLotteryPickAck.ResultCode.Success }, p => StoredItems(p, DrawItem), () => ShownItems(DrawItem)),
        new("hero combine", () => StandIn.Battles.SampleTables.Shipped(out _)!.Heroes[RedHero].ChipNum, (p, n) =>
            {
                var chips = p.BagInfo!.HeroChip!.Items;
                chips.RemoveAll(i => i.Id == RedFragment);
                if (n > 0) chips.Add(new ItemInfoProto { Id = RedFragment, Index = 1950, Number = n });
            }, t => t.Ask(new CombineOp(RedHero)) is S2CHeroCombineAck { Code: S2CHeroCombineAck.ResultCode.Success },
            p => StoredItems(p, RedFragment), () => ShownItems(RedFragment)),
    ];

    /// <summary>A draw as the card shop makes it: its own check first, then the request.</summary>
    bool Draw(Action<Action<List<ThingHolding>>?, Action?> draw)
    {
        bool? shown = null;
        draw(_ => shown = true, () => shown = false);
        Assert.True(_session.Until(() => shown is not null), "the draw came to no end:\n" + _session.RecentTraffic);
        return shown!.Value;
    }

    object Ask(Operation op)
    {
        object? reply = null;
        // An error code is stored as the reply instead of failing the test. It matches none of the
        // success patterns in the gates, so a refusal simply reads as false.
        op.Do(r => reply = r, (_, code) => reply = code);
        Assert.True(_session.Until(() => reply is not null), "no reply:\n" + _session.RecentTraffic);
        return reply!;
    }

    [Theory]
    [MemberData(nameof(Gates))]
    public void The_price_is_taken_whole_while_it_is_held_and_one_less_is_refused_taking_nothing(Gate gate)
    {
        var price = gate.Price();
        // A gate with no price could never refuse, and the amount held below would be -1.
        Assert.True(price > 0);
        _session.Server.Players.Update(Guest, p =>
        {
            // Fill comes first, because the Hold actions reach into the bag, friend and draw
            // records without null checks.
            RequiredRecords.Fill(p);
            // At a price of 10 the player holds 19: the first payment leaves 9, and 9 does not
            // cover a second.
            gate.Hold(p, 2 * price - 1);
        });
        _session.EnterGame();
        Assert.Equal(2 * price - 1, gate.Shown());

        Assert.True(gate.Pay(this), "the price held was refused:\n" + _session.RecentTraffic);
        Assert.Equal(price - 1, gate.Stored(Guest.Player!));
        // The server's record is checked at once, but the client may learn its new amount after
        // the reply, so that is awaited.
        Assert.True(_session.Until(() => gate.Shown() == price - 1), $"the client shows {gate.Shown()} after paying {price} of {2 * price - 1}");

        // The refusal must leave both amounts at price - 1, so a partial charge would show in the
        // two checks that follow.
        Assert.False(gate.Pay(this), "one less than the price was accepted");
        Assert.Equal(price - 1, gate.Stored(Guest.Player!));
        Assert.Equal(price - 1, gate.Shown());
    }
}
