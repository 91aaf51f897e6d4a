/*
 * Runs selling, refining, locking and fragment combining through a connected client and checks
 * both the answer and the guest's stored record. Each test enters the game, sets up its case by
 * writing straight into the stored player where needed, then sends a request and reads the reply
 * before the next step. The expected indexes and counts rest on the guest's starting bag, so a
 * change to that bag changes the numbers here.
 */
using Orlin.ProjectMirel.Protocol;
using StandIn.Cards;
using CombineCode = Orlin.ProjectMirel.Protocol.S2CHeroCombineAck.ResultCode;
using LockCode = Orlin.ProjectMirel.Protocol.S2CHeroLockAck.ResultCode;
using SellCode = Orlin.ProjectMirel.Protocol.S2CSellAck.CodeResult;

namespace StandIn.Tests.Cards;

/// <summary>The guest starts with heroes 1-4 in the formation, 141001 as hero 5, the material card 150101 as hero 6 and two fragment stacks.</summary>
public sealed class HeroCardTests : StandInTest
{
    /// <summary>
    /// Looks the guest up anew at each use, so an assertion after a request reads the store's
    /// current record. The tests also write through it to set up a case, which works only while the
    /// store hands out its live record.
    /// </summary>
    PlayerAllInfoProto Stored => Server.Players.Find("guest")!.Player!;

    /// <summary>
    /// Makes one entry of one hero per index. No index gives an empty request and a repeated index
    /// names the same hero twice; both serve as refused sales.
    /// </summary>
    static C2SSellReq Sale(params int[] indexes)
    {
        var request = new C2SSellReq();
        foreach (int index in indexes) request.Items.Add(new SellItemProto { Type = SellItemProto.ItemType.Hero, Index = index, Count = 1 });
        return request;
    }

    [Fact]
    public void Selling_a_spare_hero_pays_its_table_price_and_half_its_experiences_gold_and_a_sale_naming_a_formation_or_locked_hero_changes_nothing()
    {
        var (client, _) = InGame();
        int gold = Stored.PropertyBaseInfo!.Gold;
        // Hero 5 is otherwise a spare one, so the lock alone is what makes the sale of 6 and 5
        // fail.
        Stored.HerosBagInfo!.HerosInfo.Single(h => h.PropertyBaseInfo!.Index == 5).PropertyBaseInfo!.IsLocked = true;
        // A green card fed 1000 experience cost 1.2 gold each; half of it comes back beside the table's 1000.
        Stored.HerosBagInfo.HerosInfo.Single(h => h.PropertyBaseInfo!.Index == 6).PropertyBaseInfo!.ExpTotal = 1000;
        const int Price = 1000 + 600;

        // Three sales pair the sellable hero 6 with a formation hero, with the locked one and with
        // itself; then come an unknown index and an empty sale. One bad entry must refuse the
        // whole sale, so hero 6 has to survive them all.
        foreach (var refused in new[] { Sale(6, 1), Sale(6, 5), Sale(6, 6), Sale(42), Sale() })
        {
            client.Send(refused);
            Assert.Equal(SellCode.Error, client.Read<S2CSellAck>().Code);
        }
        Assert.Equal(6, Stored.HerosBagInfo.HerosInfo.Count);

        // The same hero 6 now sells alone, which shows that the refusals came from the company it
        // was in. The answer comes first and the property notice after it, so they are read in
        // that order.
        client.Send(Sale(6));
        var ack = client.Read<S2CSellAck>();
        var property = client.Read<S2CPlayerPropertyInfoChangeNtf>().Property!;

        Assert.Equal(SellCode.Success, ack.Code);
        // The gold was read before the refused sales, so this sum also proves that none of them
        // paid anything.
        Assert.Equal(gold + Price, property.Gold);
        Assert.Equal(gold + Price, Stored.PropertyBaseInfo.Gold);
        Assert.DoesNotContain(Stored.HerosBagInfo.HerosInfo, h => h.PropertyBaseInfo!.Index == 6);
        // A hero's change carries the count left, 0 for one that is gone, while the resource
        // change below carries the amount gained.
        Assert.Contains(ack.Changes, c => c.Type == ItemChangeProto.ItemType.Hero && c.Index == 6 && c.Count == 0);
        Assert.Contains(ack.Changes, c => c.Type == ItemChangeProto.ItemType.Resource && c.Count == Price);
    }

    [Fact]
    public void Refining_a_hero_pays_eight_tenths_of_its_experience_as_experience_cards_the_largest_first()
    {
        var (client, _) = InGame();
        // Eight tenths of 1000 leaves 800 to pay out in cards.
        Stored.HerosBagInfo!.HerosInfo.Single(h => h.PropertyBaseInfo!.Index == 5).PropertyBaseInfo!.ExpTotal = 1000;
        var preview = new C2SItemTransformPreviewReq { Type = C2SItemTransformReq.TypeEnum.Hero, Indexs = { 5 } };
        // The preview must leave hero 5 in the bag, because the refining below names the same
        // index and has to succeed.
        client.Send(global::StandIn.Luggage.TransformRequests.PreviewReq, preview);
        var shown = client.Read<S2CItemTransformPreviewAck>().Info!;

        client.Send(global::StandIn.Luggage.TransformRequests.TransformReq, new C2SItemTransformReq { Type = C2SItemTransformReq.TypeEnum.Hero, Indexs = { 5 } });
        var refined = client.Read<S2CItemTransformAck>();

        // 800 experience: two cards of 300 and one of 200.
        Assert.Equal([(150201, 2), (150101, 1)], shown.HeroExps.Select(h => (h.Id, h.Count)));
        Assert.Equal(S2CItemTransformAck.ResultCode.Success, refined.Code);
        Assert.Equal(3, refined.Changes.Count(c => c.Type == ItemChangeProto.ItemType.Hero));
        // Two cards of 150101 are expected although one was paid: the guest already holds one as
        // hero 6.
        Assert.Equal((2, 2), (Stored.HerosBagInfo.HerosInfo.Count(h => h.PropertyBaseInfo!.Id == 150201), Stored.HerosBagInfo.HerosInfo.Count(h => h.PropertyBaseInfo!.Id == 150101)));
        Assert.DoesNotContain(Stored.HerosBagInfo.HerosInfo, h => h.PropertyBaseInfo!.Index == 5);
    }

    [Fact]
    public void Locking_answers_each_code_and_keeps_the_flag_on_the_stored_hero()
    {
        var (client, _) = InGame();
        // The rows run in order on one hero, each starting from the flag the row before it left.
        // The last column is hero 5's flag after the step, also in the row for the unknown index
        // 99, which must leave hero 5 unlocked.
        var steps = new (int Index, bool Lock, LockCode Code, bool Stored)[]
        {
            (5, true, LockCode.Sucess, true),
            (5, true, LockCode.IsLockedAlready, true),
            (5, false, LockCode.Sucess, false),
            (5, false, LockCode.IsUnlockAlready, false),
            (99, true, LockCode.HeroIsNotExists, false),
        };
        foreach (var (index, locked, code, stored) in steps)
        {
            client.Send(new C2SHeroLockReq { HeroIndex = index, IsLocked = locked });
            Assert.Equal(code, client.Read<S2CHeroLockAck>().Code);
            Assert.Equal(stored, Stored.HerosBagInfo!.HerosInfo.Single(h => h.PropertyBaseInfo!.Index == 5).PropertyBaseInfo!.IsLocked);
        }
    }

    [Fact]
    public void A_full_fragment_stack_becomes_a_new_hero_and_a_short_stack_or_a_full_bag_is_refused()
    {
        var (client, _) = InGame();

        // The guest's stack for 140501 is still too short here; the end of the test fills it and
        // asks again.
        client.Send(new C2SHeroCombineReq { HeroId = 140501 });
        Assert.Equal(CombineCode.Error, client.Read<S2CHeroCombineAck>().Code);

        client.Send(new C2SHeroCombineReq { HeroId = 140901 });
        var ack = client.Read<S2CHeroCombineAck>();

        Assert.Equal(CombineCode.Success, ack.Code);
        var hero = Assert.Single(ack.Changes, c => c.Type == ItemChangeProto.ItemType.Hero);
        Assert.True(hero.IsFirstObtain);
        // The bag held heroes 1 to 6, so the new one gets index 7.
        Assert.Equal((140901, 7, 1), (hero.HeroInfo!.PropertyBaseInfo!.Id, hero.Index, hero.Count));
        // An item's change carries the difference, here minus the ten fragments used. That empties
        // the stack, and an empty stack is removed, not kept at 0.
        Assert.Contains(ack.Changes, c => c.Type == ItemChangeProto.ItemType.Item && c.Id == 31000009 && c.Count == -10);
        Assert.Equal(7, Stored.HerosBagInfo!.HerosInfo.Count);
        Assert.DoesNotContain(Stored.BagInfo!.HeroChip!.Items, c => c.Id == 31000009);

        // With 50 fragments the stack is no longer the obstacle, and a limit of 7 equals the
        // heroes now held, so the full bag is what refuses. The fragments must still be there
        // afterwards.
        Stored.BagInfo.HeroChip.Items.Single(c => c.Id == 31000005).Number = 50;
        Stored.HerosBagInfo.MaxCount = 7;
        client.Send(new C2SHeroCombineReq { HeroId = 140501 });
        Assert.Equal(CombineCode.Error, client.Read<S2CHeroCombineAck>().Code);
        Assert.Equal(50, Stored.BagInfo.HeroChip.Items.Single(c => c.Id == 31000005).Number);
    }
}
