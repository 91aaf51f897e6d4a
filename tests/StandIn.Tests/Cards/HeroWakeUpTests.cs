/*
 * Wakes one hero through a connected client, once with exactly what the wake-up row asks and once
 * for each requirement lowered by one. Each case first writes the hero, his copies, the items and
 * the gold into the guest's record, then enters the game and sends a single request. A refusal
 * must leave the encoded player as it was, and a success must use up all that was given.
 */
using Orlin.ProjectMirel.Protocol;
using StandIn.Cards;
using WakeCode = Orlin.ProjectMirel.Protocol.S2CHeroBreakthroughAck.ResultCode;

namespace StandIn.Tests.Cards;

/// <summary>A hero's wake-up over the wire: at its maximum level, for exactly its copies, items and gold; one short of any changes nothing. The woken hero is recorded as had.</summary>
public sealed class HeroWakeUpTests : StandInTest
{
    const int Main = 900, FirstCopy = 910, FirstItem = 930;
    static readonly GrowthTables Tables = GrowthTables.Shipped(out _)!;
    /// <summary>
    /// Both material lists must be filled and the price above zero, or a case would have nothing to
    /// take one from.
    /// </summary>
    static readonly BreakRow Wake = Tables.Breaks.Values.First(b =>
        Tables.Cards.ContainsKey(b.OriginalHeroId) && Tables.Cards.ContainsKey(b.TargetHeroId) && b.BreakPrice > 0 && b.MaterialCards is { Length: > 0 } && b.Materials is { Length: > 0 });

    Account Guest => Server.Players.Find("guest")!;

    static PlayerHeroInfoProto NewHero(int id, int index, int level) =>
        RequiredRecords.Fill(new PlayerHeroInfoProto { PropertyBaseInfo = new PlayerHeroPropertyInfoProto { Id = id, Index = index, Level = level } });

    [Theory]
    [InlineData(0, 0, 0, 0, true)]
    [InlineData(1, 0, 0, 0, false)]
    [InlineData(0, 1, 0, 0, false)]
    [InlineData(0, 0, 1, 0, false)]
    [InlineData(0, 0, 0, 1, false)]
    public void A_wake_up_takes_exactly_its_copies_items_and_gold_and_one_short_of_any_changes_nothing(int levelsShort, int copiesShort, int itemsShort, int goldShort, bool done)
    {
        var row = Tables.Cards[Wake.OriginalHeroId];
        Server.Players.Update(Guest, p =>
        {
            RequiredRecords.Fill(p);
            var heroes = p.HerosBagInfo!.HerosInfo;
            heroes.Add(NewHero(row.HeroId, Main, row.MaxLevel - levelsShort));
            var index = FirstCopy;
            foreach (var need in Wake.MaterialCards!)
            {
                // Heroes the guest already has of this id would make up for the missing copy, so
                // they go first. The index check keeps the hero to be woken, should a copy share
                // his id.
                heroes.RemoveAll(h => h.PropertyBaseInfo!.Id == need.Id && h.PropertyBaseInfo.Index != Main);
                // Only the first kind of copy is short: if it needs 2, copiesShort of 1 adds one
                // hero and the other kinds stay complete.
                for (var k = 0; k < need.Number - (need == Wake.MaterialCards[0] ? copiesShort : 0); k++) heroes.Add(NewHero(need.Id, index++, 1));
            }
            var items = p.BagInfo!.Consume!.Items;
            index = FirstItem;
            foreach (var need in Wake.Materials!)
            {
                items.RemoveAll(i => i.Id == need.Id);
                items.Add(new ItemInfoProto { Id = need.Id, Index = index++, Number = need.Number - (need == Wake.Materials[0] ? itemsShort : 0) });
            }
            p.PropertyBaseInfo!.Gold = Wake.BreakPrice - goldShort;
        });
        var client = InGame().Client;
        // Taken after entering, so anything written on the way into the game doesn't count as a
        // change made by the request.
        var before = ProtoCodec.Encode(Guest.Player!);

        var code = client.Ask<S2CHeroBreakthroughAck>(Server.Messages, new C2SHeroBreakthroughReq { HeroIndex = Main }).Code;

        var player = Guest.Player!;
        if (!done)
        {
            Assert.Equal(WakeCode.Error, code);
            Assert.Equal(before, ProtoCodec.Encode(player));
            return;
        }
        Assert.Equal(WakeCode.Sucess, code);
        // The woken hero keeps his index and only his id becomes the target's, so he is looked up
        // by Main again.
        Assert.Equal(Wake.TargetHeroId, player.HerosBagInfo!.HerosInfo.Single(h => h.PropertyBaseInfo!.Index == Main).PropertyBaseInfo!.Id);
        // Copies were numbered from FirstCopy up and Main lies below it, so no index in that range
        // may remain.
        Assert.DoesNotContain(player.HerosBagInfo.HerosInfo, h => h.PropertyBaseInfo!.Index >= FirstCopy);
        Assert.DoesNotContain(player.BagInfo!.Consume!.Items, i => Wake.Materials!.Any(m => m.Id == i.Id));
        Assert.Equal(0, player.PropertyBaseInfo!.Gold);
        // The woken hero is one the player now has had, which the dictionary reads after his next login.
        Assert.Contains(Wake.TargetHeroId, player.ThingRecordsInfo!.Heros);
    }
}
