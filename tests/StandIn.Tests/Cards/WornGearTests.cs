using Orlin.ProjectMirel.Protocol;
using StandIn.Battles;
using StandIn.Luggage;

namespace StandIn.Tests.Cards;

/// <summary>
/// Gear worn by the guest's first hero over the wire: its main attribute and refined extras reach the hero's additions
/// and combat value, the hero notice follows each change, battles take the dressed record, and taking the gear off
/// leaves the hero exactly as he was bare.
/// </summary>
public sealed class WornGearTests : StandInTest
{
    const int Helmet = 3001, BlueSword = 3006, PlayerLevel = 30;
    static readonly GearTables Tables = GearTables.Load(SampleTables.DefaultFolder);

    Account Guest => Server.Players.Find("guest")!;

    PlayerHeroInfoProto First => Guest.Player!.HerosBagInfo!.HerosInfo[0];

    EquipmentItemProto Gear(int index) => Guest.Player!.BagInfo!.Equipment!.Items.Single(g => g.Index == index);

    static int[] Additions(PlayerHeroInfoProto hero) => Enumerable.Range(1, 13).Select(t => HeroRecords.ItemOf(hero.PropertyBaseInfo!, t)!.AdditionValue).ToArray();

    /// <summary>The additions of the bare hero with these amounts added by attribute type.</summary>
    static int[] Plus(int[] bare, params (int Type, int Amount)[] amounts)
    {
        var sum = (int[])bare.Clone();
        foreach (var (type, amount) in amounts) sum[type - 1] += amount;
        return sum;
    }

    static (int Type, int Amount) MainOf(EquipmentItemProto gear) => (Tables.Gears[gear.Id].MainProperty!.Type, gear.MajorValue + (gear.CurRefineInfo?.MajorAdditionalValue ?? 0));

    /// <summary>The reply, then the hero notice of the wearer, which must match the stored hero.</summary>
    PlayerHeroInfoProto Noticed<TAck>(RawClient client, object request) where TAck : class
    {
        client.Ask<TAck>(Server.Messages, request);
        var notice = client.Read<S2CHeroInfoChangeNtf>().HeroInfo!;
        Assert.Equal(ProtoCodec.Encode(First), ProtoCodec.Encode(notice));
        return notice;
    }

    [Fact]
    public void Worn_gear_counts_at_its_level_and_refine_and_taken_off_leaves_the_hero_bare()
    {
        Server.Players.Update(Guest, p => (p.PropertyBaseInfo!.Level, p.PropertyBaseInfo.Gold, p.PropertyBaseInfo.Crystal) = (PlayerLevel, 1_000_000, 1_000));
        var (client, entry) = InGame();
        var worn = entry.PlayerAllInfo!.HerosBagInfo!.HerosInfo[0];
        var index = worn.PropertyBaseInfo!.Index;
        var bare = Noticed<S2CUnEquipEquipmentAck>(client, new C2SUnEquipEquipmentReq { HeroIndex = index, EquipmentIndex = Helmet });
        var (naked, nakedPower) = (Additions(bare), bare.PropertyBaseInfo!.CombatValue);
        Assert.Equal(Plus(naked, MainOf(Gear(Helmet))), Additions(worn));
        Assert.True(worn.PropertyBaseInfo.CombatValue > nakedPower);

        Noticed<S2CEquipEquipmentAck>(client, new C2SEquipEquipmentReq { HeroIndex = index, EquipmentIndex = Helmet });
        var strengthened = Noticed<S2CEquipmentLevelupAck>(client, new C2SEquipmentLevelupReq { EquipmentIndex = Helmet, IsAutoLevelup = true });
        Assert.True(Gear(Helmet).Level > 1);
        Assert.Equal(Plus(naked, MainOf(Gear(Helmet))), Additions(strengthened));
        Assert.True(strengthened.PropertyBaseInfo!.CombatValue > worn.PropertyBaseInfo.CombatValue);

        Noticed<S2CEquipEquipmentAck>(client, new C2SEquipEquipmentReq { HeroIndex = index, EquipmentIndex = BlueSword });
        var refined = Noticed<S2CEquipmentRefineAck>(client, new C2SEquipmentRefineReq { Index = BlueSword });
        var extras = Gear(BlueSword).CurRefineInfo!;
        Assert.Equal(Plus(naked, MainOf(Gear(Helmet)), MainOf(Gear(BlueSword)), ((int)extras.Property1!.Type, extras.Property1.Value), ((int)extras.Property2!.Type, extras.Property2.Value)),
            Additions(refined));
        // Battles take the stored record as it stands.
        var fighter = BattleFormations.OfPlayer(Guest.Player!, out _)!.HerosFormation.Single(h => h.HeroInfo!.PropertyBaseInfo!.Index == index);
        Assert.Equal(Additions(refined), Additions(fighter.HeroInfo!));

        Noticed<S2CUnEquipEquipmentAck>(client, new C2SUnEquipEquipmentReq { HeroIndex = index, EquipmentIndex = Helmet });
        var undressed = Noticed<S2CUnEquipEquipmentAck>(client, new C2SUnEquipEquipmentReq { HeroIndex = index, EquipmentIndex = BlueSword });
        Assert.Equal(naked, Additions(undressed));
        Assert.Equal(nakedPower, undressed.PropertyBaseInfo!.CombatValue);
    }

    /// <summary>A hero sold with his gear on leaves nothing behind: the hero who next takes his index is not moved by it.</summary>
    [Fact]
    public void A_hero_gone_with_his_gear_leaves_nothing_to_the_next_hero_of_his_index()
    {
        const int Spare = 6;
        Server.Players.Update(Guest, p => p.HerosBagInfo!.HerosInfo.Single(h => h.PropertyBaseInfo!.Index == Spare).Equips.Add(new HeroEquipInfoProto { Index = BlueSword, Id = Gear(BlueSword).Id, Level = 1 }));
        using (InGame().Client) { }
        Server.Players.Update(Guest, p => p.HerosBagInfo!.HerosInfo.RemoveAll(h => h.PropertyBaseInfo!.Index == Spare));
        var newcomer = HeroRecords.Hero(SampleTables.Shipped(out _)!, 141001, 1, Spare)!;
        var fresh = Additions(newcomer);

        Server.Players.Update(Guest, p => p.HerosBagInfo!.HerosInfo.Add(newcomer));
        InGame();

        Assert.Equal(fresh, Additions(Guest.Player!.HerosBagInfo!.HerosInfo.Single(h => h.PropertyBaseInfo!.Index == Spare)));
    }

    /// <summary>
    /// The same in one write, as refining a hero does when the experience cards it gives take his index: the newcomer
    /// wears nothing, so the gone hero's share is not taken from him at the next dressing.
    /// </summary>
    [Fact]
    public void A_hero_replaced_at_his_index_in_one_write_is_not_moved_by_the_gone_hero_s_gear()
    {
        const int Spare = 6;
        Server.Players.Update(Guest, p => p.HerosBagInfo!.HerosInfo.Single(h => h.PropertyBaseInfo!.Index == Spare).Equips.Add(new HeroEquipInfoProto { Index = BlueSword, Id = Gear(BlueSword).Id, Level = 1 }));
        using (InGame().Client) { }
        var newcomer = HeroRecords.Hero(SampleTables.Shipped(out _)!, 141001, 1, Spare)!;
        var fresh = Additions(newcomer);

        Server.Players.Update(Guest, p =>
        {
            p.HerosBagInfo!.HerosInfo.RemoveAll(h => h.PropertyBaseInfo!.Index == Spare);
            p.HerosBagInfo.HerosInfo.Add(newcomer);
        });
        InGame();

        Assert.Equal(fresh, Additions(Guest.Player!.HerosBagInfo!.HerosInfo.Single(h => h.PropertyBaseInfo!.Index == Spare)));
    }

    [Fact]
    public void Strengthening_gear_nobody_wears_moves_no_hero()
    {
        Server.Players.Update(Guest, p => (p.PropertyBaseInfo!.Level, p.PropertyBaseInfo.Gold) = (PlayerLevel, 1_000_000));
        var client = InGame().Client;
        var heroes = ProtoCodec.Encode(Guest.Player!.HerosBagInfo!);

        Assert.Equal(S2CEquipmentLevelupAck.ResultCode.Sucess, client.Ask<S2CEquipmentLevelupAck>(Server.Messages, new C2SEquipmentLevelupReq { EquipmentIndex = BlueSword }).Code);

        Assert.Equal(heroes, ProtoCodec.Encode(Guest.Player!.HerosBagInfo!));
        var notices = new List<int>();
        while (client.ReadFrame(Short) is { } frame) notices.Add(RawClient.IdOf(frame));
        Assert.Contains(Server.Messages.IdOf(typeof(S2CPlayerPropertyInfoChangeNtf)), notices);
        Assert.DoesNotContain(Server.Messages.IdOf(typeof(S2CHeroInfoChangeNtf)), notices);
    }
}
