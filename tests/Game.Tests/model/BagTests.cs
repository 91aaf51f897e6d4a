/*
 * Checks how the local player's Luggage applies ItemChangeProto messages, which list events that
 * raises, and what ThingsFactory builds or refuses. Most tests build a change with the Change
 * helper, pass it to Bag.ApplyChange or straight to the factory, and compare holdings, events and
 * log lines read through Lines. The table-driven test must call Hold before Watch, because Watch
 * hooks count changes only on holdings that are already in the lists. The tests work on the shared
 * player Me.Ins, with the config tables supplied by the collection fixture.
 */
using System.Text.Json.Nodes;
using Game.Tests.Config.Tables;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Assert = Xunit.Assert;
using ItemType = Orlin.ProjectMirel.Protocol.ItemChangeProto.ItemType;

namespace Game.Tests.Model;

[Collection(ConfigTablesCollection.Name)]
public sealed class BagTests : ModelFixture
{
    const int Potion = 40000101;
    const int Helmet = 20000101;

    Luggage Bag => Me.Ins.Luggage;

    static ItemChangeProto Change(ItemType type, int id, int index, int count, bool first = false) =>
        new() { Type = type, Id = id, Index = index, Count = count, IsFirstObtain = first };

    /// <summary>Every list event and count change of the bag, in order.</summary>
    List<string> Watch()
    {
        var events = new List<string>();
        foreach (var (name, list) in new[] { ("consumables", Bag.Consumables), ("gears", Bag.Gears) })
        {
            // The loop variables are new on each pass, so each handler keeps the name of its own
            // list.
            list.OnAdd += (i, h) => events.Add(name + " add " + i + " count " + h.Count + " id " + h.LocalID);
            list.OnRemove += (i, _) => events.Add(name + " remove " + i);
            list.OnSet += (i, _, _) => events.Add(name + " set " + i);
            // Only holdings present now get this handler. One added later is reported as an add,
            // but its own count changes are not.
            foreach (var held in list) held.OnCountChanged += (_, o, n) => events.Add("count " + o + ">" + n);
        }
        return events;
    }

    /// <summary>
    /// Seeds a stack of 3 potions under local id 11 and one helmet under local id 21, each at index
    /// 0 of its list. The ids and indexes in Changes build on these values.
    /// </summary>
    void Hold()
    {
        Bag.Consumables.Add(new ItemHolding(Consumable.Get(Potion), 11, 3));
        Bag.Gears.Add(new GearHolding(Gear.Get(Helmet), 21, 1));
    }

    /// <summary>
    /// For consumables Count is a difference: -3 on the stack of 3 gives "count 3&gt;0" and then
    /// the removal, while -2 leaves 1 and removes nothing. For gear, 0 removes the piece, and 1
    /// replaces the entry of a known local id or adds an unknown one such as 23. Changes that match
    /// nothing held, and currencies, raise no event.
    /// </summary>
    public static TheoryData<string, ItemChangeProto, string[]> Changes => new()
    {
        { "misc -3 on 3", Change(ItemType.Item, Potion, 11, -3), ["count 3>0", "consumables remove 0"] },
        { "misc -2 on 3", Change(ItemType.Item, Potion, 11, -2), ["count 3>1"] },
        { "misc +2 new", Change(ItemType.Item, 40000102, 12, 2), ["consumables add 1 count 2 id 12"] },
        { "misc -2 absent", Change(ItemType.Item, 40000102, 12, -2), [] },
        { "gear count 0", Change(ItemType.Equip, Helmet, 21, 0), ["gears remove 0"] },
        { "gear count 0 absent", Change(ItemType.Equip, Helmet, 22, 0), [] },
        { "gear local id -1", Change(ItemType.Equip, Helmet, -1, 1), [] },
        { "gear new state", Change(ItemType.Equip, Helmet, 21, 1), ["gears set 0"] },
        { "gear first got", Change(ItemType.Equip, Helmet, 23, 1, first: true), ["gears add 1 count 1 id 23"] },
        { "currency", Change(ItemType.Resource, (int)CurrencyType.Gold, -1, 500), [] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Item_changes_give_the_bag_its_results_and_events(string name, ItemChangeProto change, string[] expected)
    {
        Hold();
        var events = Watch();

        var shown = Bag.ApplyChange(change);

        // The order counts too: a removal raised before its count change would fail. The joined
        // text shows the actual events in the failure message.
        Assert.True(expected.SequenceEqual(events), name + ": " + string.Join("; ", events));
        // A holding comes back even when the bag stays as it was, as for an absent item or a
        // currency.
        Assert.NotNull(shown);
        // The currency row carries 500 gold, so this shows that applying it to the bag does not
        // credit the player.
        Assert.Equal(0, Me.Ins.PlayerInfo.Gold);
        Assert.Equal(name == "gear first got", NotifyManager.Instance.IsNeedNotify(NotifyType.NewGear));
        // The seeded helmet sits at index 0, so the newly obtained one is at index 1.
        if (name == "gear first got") Assert.True(((ItemHolding)Bag.Gears[1]).IsNew);
    }

    [Fact]
    public void The_hidden_item_is_applied_but_not_handed_back()
    {
        // For this id the null result does not mean failure: the item is in the bag afterwards, as
        // the count of 1 shows.
        Assert.Null(Bag.ApplyChange(Change(ItemType.Item, 40000114, 30, 1)));
        Assert.Equal(1, Bag.GetHoldingCount(Consumable.Get(40000114)!));
    }

    [Fact]
    public void A_change_the_factory_cannot_build_is_logged_and_skipped()
    {
        // The cast makes a type the factory does not handle. Two lines are logged, one by the
        // factory and one by ApplyChange, which returns null and does not throw.
        Assert.Null(Bag.ApplyChange(Change((ItemType)5, 1, 1, 1)));
        Assert.Single(Lines("ThingsFactory  ---- Bad item type: 5"));
        Assert.Single(Lines("ApplyChange  Error "));
        Assert.Null(ThingsFactory.CreateHoldingFromProto(Change(ItemType.Resource, (int)CurrencyType.Credit, -1, 1)));
        Assert.Single(Lines("ERROR  CreatePropertyThing ~~ type = 101"));
        // For the same currency this method still returns a holding, but with a null ThingItem, so
        // a caller has to check the item and not just the holding.
        Assert.Null(ThingsFactory.CreatePropertyHolding(CurrencyType.Credit, 3).ThingItem);
    }

    [Fact]
    public void Factory_marks_and_the_mail_variant()
    {
        var hero = ThingsFactory.CreateHoldingFromProto(Change(ItemType.Hero, 140101, 9, 1, first: true));
        Assert.IsType<Hero>(hero);
        Assert.True(((Hero)hero).IsFirstGet);
        Assert.Single(Lines("proto.HeroInfo is null! please check140101"));
        // This call and the next differ only in the last argument: -1 yields a holding marked as
        // new, 0 does not.
        Assert.True(((ItemHolding)ThingsFactory.CreateThingHolding(ItemType.Equip, Helmet, 1, -1)!).IsNew);
        Assert.False(((ItemHolding)ThingsFactory.CreateThingHolding(ItemType.Equip, Helmet, 1, 0)!).IsNew);
        Assert.Null(ThingsFactory.CreateHoldingForAchivement(4, 1, 3));
        Assert.Null(ThingsFactory.CreateThingHoldingForMail(new MailAttachmentThingProto { Type = ItemType.Item, Id = 1, Count = 3 }));
        Assert.Single(Lines("Mail Attach can not find item : Item id=1  count =3"));
        // The result is ignored because the call is made for its log line: a local id of -1 is
        // reported.
        ThingsFactory.CreateHoldingFromProto(Change(ItemType.Resource, (int)CurrencyType.Gold, -1, 1));
        Assert.Single(Lines("Local id can not < 0!"));
    }

    [Fact]
    public void Subscriptions_survive_clearing_and_refilling()
    {
        var added = 0;
        // Subscribed before Clear on purpose. If Clear swapped in a new list, this handler would
        // stay on the old one and added would remain 0.
        Bag.Gears.OnAdd += (_, _) => added++;
        Bag.Clear();
        Bag.ApplyChange(Change(ItemType.Equip, Helmet, 40, 1));
        Assert.Equal(1, added);
    }

    [Fact]
    public void Missing_stones_are_count_zero_placeholders()
    {
        // The bag holds no stones yet, so each lookup answers with a placeholder that names the
        // right item for the rarity.
        Assert.Equal(40000047, Bag.GetSkillStones(ERarity.White).ThingItem!.ID);
        Assert.Equal(40000015, Bag.GetGearStones(ERarity.Green).ThingItem!.ID);
        Assert.Equal(40000057, Bag.GetGearStones(ERarity.Red).ThingItem!.ID);
        var refine = Bag.GetRefineStones(ERarity.White);
        // A placeholder is recognised by local id 0 and count 0; its ThingItem is still filled.
        Assert.Equal((40000037, 0, 0), (refine.ThingItem!.ID, refine.LocalID, refine.Count));
        Assert.Equal(0, Bag.GetRefineStoneCount());
        Bag.ApplyChange(Change(ItemType.Item, 40000037, 50, 4));
        Bag.ApplyChange(Change(ItemType.Item, 40000039, 51, 2));
        // The two queries cover different stones. The count of 4 comes from 40000037 alone,
        // without the 2 of 40000039, while the list below contains only 40000039.
        Assert.Equal(4, Bag.GetRefineStoneCount());
        Assert.Equal([40000039], Bag.GetAllRefineStoneItems().Select(h => h.ThingItem!.ID));
    }

    [Fact]
    public void Worn_gear_of_the_active_formation_is_not_free_aura_material()
    {
        // Both helmets share one config and differ only in local id, so only the wearer can tell
        // them apart in the counts below.
        var worn = new GearHolding(Gear.Get(Helmet), 60, 1);
        var free = new GearHolding(Gear.Get(Helmet), 61, 1);
        Bag.Gears.Add(worn);
        Bag.Gears.Add(free);
        var hero = new Hero(HeroConfig.Get(140101), Me.Ins, 1);
        Me.Ins.HeroList.AddHero(hero, true, false);
        var array = new BattleArray(Me.Ins);
        array.AddColumn(3, CaptainIndexsType.Machine, null, BattleArray.EMPTY, null);
        array[0, 0] = hero;
        Me.Ins.AddArray(array);
        hero.SetGear(0, worn);

        // Of the two helmets, the one worn by the fielded hero is left out here, giving 1, while
        // GetHoldingCount below counts both.
        Assert.Equal(1, Bag.GetGasHoldingCount(Gear.Get(Helmet)!));
        Assert.Equal(2, Bag.GetHoldingCount(Gear.Get(Helmet)!));
        Assert.Equal(1, Bag.GetHoldingCount(HeroConfig.Get(140101)!));
        // Shows that IndexOf finds this very instance and not the other helmet of the same config.
        Assert.Same(worn, Bag.Gears[Bag.Gears.IndexOf(worn)]);
    }
}
