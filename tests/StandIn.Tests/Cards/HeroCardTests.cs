using Orlin.ProjectMirel.Protocol;
using StandIn.Cards;
using CombineCode = Orlin.ProjectMirel.Protocol.S2CHeroCombineAck.ResultCode;
using LockCode = Orlin.ProjectMirel.Protocol.S2CHeroLockAck.ResultCode;
using SellCode = Orlin.ProjectMirel.Protocol.S2CSellAck.CodeResult;

namespace StandIn.Tests.Cards;

/// <summary>The guest starts with heroes 1-4 in the formation, 141001 as hero 5, the material card 150101 as hero 6 and two fragment stacks.</summary>
public sealed class HeroCardTests : StandInTest
{
    PlayerAllInfoProto Stored => Server.Players.Find("guest")!.Player!;

    static C2SSellReq Sale(params int[] indexes)
    {
        var request = new C2SSellReq();
        foreach (int index in indexes) request.Items.Add(new SellItemProto { Type = SellItemProto.ItemType.Hero, Index = index, Count = 1 });
        return request;
    }

    [Fact]
    public void Selling_spare_heroes_pays_their_table_prices_and_a_sale_naming_a_formation_or_locked_hero_changes_nothing()
    {
        var (client, _) = InGame();
        int gold = Stored.PropertyBaseInfo!.Gold;
        Stored.HerosBagInfo!.HerosInfo.Single(h => h.PropertyBaseInfo!.Index == 5).PropertyBaseInfo!.IsLocked = true;

        foreach (var refused in new[] { Sale(6, 1), Sale(6, 5), Sale(6, 6), Sale(42), Sale() })
        {
            client.Send(HeroCards.SellReq, refused);
            Assert.Equal(SellCode.Error, client.Read<S2CSellAck>(1126).Code);
        }
        Assert.Equal(6, Stored.HerosBagInfo.HerosInfo.Count);

        client.Send(HeroCards.SellReq, Sale(6));
        var ack = client.Read<S2CSellAck>(1126);
        var property = client.Read<S2CPlayerPropertyInfoChangeNtf>(1209).Property!;

        Assert.Equal(SellCode.Success, ack.Code);
        Assert.Equal(gold + 1000, property.Gold);
        Assert.Equal(gold + 1000, Stored.PropertyBaseInfo.Gold);
        Assert.DoesNotContain(Stored.HerosBagInfo.HerosInfo, h => h.PropertyBaseInfo!.Index == 6);
        Assert.Contains(ack.Changes, c => c.Type == ItemChangeProto.ItemType.Hero && c.Index == 6 && c.Count == 0);
        Assert.Contains(ack.Changes, c => c.Type == ItemChangeProto.ItemType.Resource && c.Count == 1000);
    }

    [Fact]
    public void Locking_answers_each_code_and_keeps_the_flag_on_the_stored_hero()
    {
        var (client, _) = InGame();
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
            client.Send(HeroCards.LockReq, new C2SHeroLockReq { HeroIndex = index, IsLocked = locked });
            Assert.Equal(code, client.Read<S2CHeroLockAck>(1460).Code);
            Assert.Equal(stored, Stored.HerosBagInfo!.HerosInfo.Single(h => h.PropertyBaseInfo!.Index == 5).PropertyBaseInfo!.IsLocked);
        }
    }

    [Fact]
    public void A_full_fragment_stack_becomes_a_new_hero_and_a_short_stack_or_a_full_bag_is_refused()
    {
        var (client, _) = InGame();

        client.Send(HeroCards.CombineReq, new C2SHeroCombineReq { HeroId = 140501 });
        Assert.Equal(CombineCode.Error, client.Read<S2CHeroCombineAck>(1147).Code);

        client.Send(HeroCards.CombineReq, new C2SHeroCombineReq { HeroId = 140901 });
        var ack = client.Read<S2CHeroCombineAck>(1147);

        Assert.Equal(CombineCode.Success, ack.Code);
        var hero = Assert.Single(ack.Changes, c => c.Type == ItemChangeProto.ItemType.Hero);
        Assert.True(hero.IsFirstObtain);
        Assert.Equal((140901, 7, 1), (hero.HeroInfo!.PropertyBaseInfo!.Id, hero.Index, hero.Count));
        Assert.Contains(ack.Changes, c => c.Type == ItemChangeProto.ItemType.Item && c.Id == 31000009 && c.Count == -10);
        Assert.Equal(7, Stored.HerosBagInfo!.HerosInfo.Count);
        Assert.DoesNotContain(Stored.BagInfo!.HeroChip!.Items, c => c.Id == 31000009);

        Stored.BagInfo.HeroChip.Items.Single(c => c.Id == 31000005).Number = 50;
        Stored.HerosBagInfo.MaxCount = 7;
        client.Send(HeroCards.CombineReq, new C2SHeroCombineReq { HeroId = 140501 });
        Assert.Equal(CombineCode.Error, client.Read<S2CHeroCombineAck>(1147).Code);
        Assert.Equal(50, Stored.BagInfo.HeroChip.Items.Single(c => c.Id == 31000005).Number);
    }
}
