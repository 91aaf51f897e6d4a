/*
 * Covers Hero with its skill and gear slots, the local player's HeroList, and the comparers in
 * UIAeSorting. Record builds a server record and Hero.CreateFromProto turns it into a hero whose
 * owner decides whether its equipment comes from the bag or is newly made. Slots, bag and holdings
 * share state: a worn holding knows its User, and the red dot depends on which bag skills are
 * still free. Tests therefore fill Me.Ins.Luggage before they create or equip heroes.
 */
using Game.Tests.Config.Tables;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Assert = Xunit.Assert;

namespace Game.Tests.Model;

[Collection(ConfigTablesCollection.Name)]
public sealed class HeroTests() : ModelFixture(("SkillsConfig", t =>
{
    /// <summary>
    /// Sets the rarity of the assistant skill that the sorting test compares with a passive one, so
    /// that the order there is decided by a later key than rarity.
    /// </summary>
    Row(t, "SkillId", 511201)["SkillRarity"] = 2;
    return t;
}))
{
    const int Helmet = 20000101, Sword = 20000102;

    // Index is the hero's local id. The attack numbers give (1000 + 200) * 1.25 = 1500, since a
    // multiplier of 2500 adds a quarter; the tests rely on this together with level 12 and power
    // 345.
    static PlayerHeroInfoProto Record(int configId, int index, bool locked = false)
    {
        var record = StandIn.RequiredRecords.Fill(new PlayerHeroInfoProto());
        var info = record.PropertyBaseInfo!;
        (info.Id, info.Index, info.Level, info.IsLocked, info.CombatValue) = (configId, index, 12, locked, 345);
        (info.Attack!.BaseValue, info.Attack.AdditionValue, info.Attack.Multiplier) = (1000, 200, 2500);
        return record;
    }

    // For the local player the Index of a record entry is looked up in the bag, and the holding
    // found there is worn itself. For another player the entry is made into a new holding with the
    // record's level.
    [Fact]
    public void The_local_players_hero_wears_the_bags_own_holdings_and_others_get_new_ones()
    {
        var bagGear = new GearHolding(Gear.Get(Sword), 31, 1);
        var bagSkill = new SkillHolding(Skill.Get(510901), 41, 1);
        Me.Ins.Luggage.Gears.Add(bagGear);
        Me.Ins.Luggage.Skills.Add(bagSkill);
        var record = Record(140101, 1);
        // Entry 0 is the talent and fills no equipable slot, so the entry after it lands in slot
        // 0.
        record.Skills.Add(new HeroSkillInfoProto { Id = 510101, Index = 0 });
        record.Skills.Add(new HeroSkillInfoProto { Id = 510901, Index = 41 });
        record.Equips.Add(new HeroEquipInfoProto { Id = Sword, Index = 31, Level = 5 });

        var mine = Hero.CreateFromProto(record, Me.Ins);
        var other = Hero.CreateFromProto(record, Player.CreateWithIdentifier(9));

        Assert.Same(bagGear, mine.GetGear((int)EGearSlot.Weapon));
        Assert.Same(bagSkill, mine.GetSkill(0));
        // Checked after the second hero was made from the same record, so it also shows that the
        // other player's hero did not take over the bag's gear.
        Assert.Same(mine, bagGear.User);
        Assert.NotSame(bagGear, other.GetGear((int)EGearSlot.Weapon));
        Assert.Equal(5, other.GetGear((int)EGearSlot.Weapon)!.Level);
        Assert.Same(Skill.Get(510101), mine.Talent);
        Assert.Equal((1500, 12, 345), (mine.Attack.Value, mine.Level, mine.Power));
    }

    // A lock, once set, survives a record that says unlocked. A record whose only skill entry is
    // the talent says nothing about the slots, so slot 1 keeps its skill.
    [Fact]
    public void A_record_never_clears_the_lock_and_a_talent_only_record_keeps_the_slots()
    {
        var hero = Hero.CreateFromProto(Record(140101, 1, locked: true), Player.CreateWithIdentifier(9));
        var skill = new SkillHolding(Skill.Get(510901), 41, 1);
        hero.SetSkill(1, skill);
        var next = Record(140101, 1);
        next.Skills.Add(new HeroSkillInfoProto { Id = 510101 });

        hero.FromProto(next);

        Assert.True(hero.GetLockStatus());
        Assert.Same(skill, hero.GetSkill(1));
        // A record for another config ID is reported as incompatible, with both IDs in the
        // message.
        hero.FromProto(Record(140201, 1));
        Assert.Single(Lines("The hero is incompatible from proto: this[140101] proto[140201]"));
    }

    static readonly ESkillType[] SlotTypes = [ESkillType.Initiative, ESkillType.Assistant, ESkillType.Passive];

    // Picks the first listed skill of the wanted type, so the tests depend on types and not on
    // fixed IDs. First throws if the list has none of that type.
    static SkillHolding SkillOf(ESkillType type, int index)
    {
        int[] ids = [510201, 510501, 510601, 510901, 511001, 511101, 511201, 511301, 511401, 515001];
        return new SkillHolding(ids.Select(Skill.Get).First(s => s?.SkillType == type), index, 1);
    }

    // Slots 0 to 2 take an initiative, an assistant and a passive skill; the bag holds one free skill of each kind.
    [Theory]
    [InlineData(new int[0], false)]
    [InlineData(new[] { 1 }, true)]
    [InlineData(new[] { 0, 2 }, true)]
    public void The_skill_dot_shows_only_for_an_empty_slot_that_a_free_skill_of_its_kind_can_fill(int[] emptySlots, bool dot)
    {
        var hero = Hero.CreateFromProto(Record(140101, 1), Me.Ins);
        for (var slot = 0; slot < Hero.EquipableSkillCount; slot++)
        {
            // This one stays unworn, so each slot has a free candidate whether or not the slot is
            // filled.
            Me.Ins.Luggage.Skills.Add(SkillOf(SlotTypes[slot], 60 + slot));
            if (emptySlots.Contains(slot)) continue;
            var worn = SkillOf(SlotTypes[slot], 70 + slot);
            // Worn skills go into the bag as well; the dot must tell them from free ones by their
            // being worn, not by their absence.
            Me.Ins.Luggage.Skills.Add(worn);
            hero.SetSkill(slot, worn);
        }

        Assert.Equal(dot, hero.CanShowRedDot());
        // The check for a single slot answers true even when the slot is filled, as long as a free
        // skill of its kind exists. The check without a slot also needs an empty slot.
        Assert.All(Enumerable.Range(0, Hero.EquipableSkillCount), slot => Assert.True(hero.CanShowRedDot(slot)));
    }

    // Slot 1, for an assistant skill, is the empty one, while the only free skill is passive. An
    // empty slot and a free skill are both present but do not match, so there is no dot.
    [Fact]
    public void The_skill_dot_stays_off_when_the_free_skills_are_of_another_kind_than_the_empty_slot()
    {
        var hero = Hero.CreateFromProto(Record(140101, 1), Me.Ins);
        Me.Ins.Luggage.Skills.Add(SkillOf(ESkillType.Passive, 60));
        var initiative = SkillOf(ESkillType.Initiative, 61);
        var passive = SkillOf(ESkillType.Passive, 62);
        Me.Ins.Luggage.Skills.Add(initiative);
        Me.Ins.Luggage.Skills.Add(passive);
        hero.SetSkill(0, initiative);
        hero.SetSkill(2, passive);

        Assert.False(hero.CanShowRedDot());
    }

    [Fact]
    public void Slots_refuse_wrong_gear_and_ignore_the_holding_already_there()
    {
        var hero = new Hero(HeroConfig.Get(140101), Me.Ins, 1);
        var helmet = new GearHolding(Gear.Get(Helmet), 51, 1);
        var replaced = 0;
        // Counts additions and replacements in the bag. The helmet was not put there beforehand,
        // so the first SetGear accounts for the single event expected below.
        Me.Ins.Luggage.Gears.OnAdd += (_, _) => replaced++;
        Me.Ins.Luggage.Gears.OnSet += (_, _, _) => replaced++;

        hero.SetGear(0, helmet);
        // Of these four calls only the first has an effect: this one repeats the holding already
        // worn, the next puts head gear into slot 1, and the last names slot 4 while the valid
        // range is 0 to 3.
        hero.SetGear(0, helmet);
        hero.SetGear(1, new GearHolding(Gear.Get(Helmet), 52, 1));
        hero.SetGear(4, helmet);

        Assert.Equal(1, replaced);
        Assert.Same(helmet, hero.GetGear(0));
        Assert.Null(hero.GetGear(1));
        Assert.Single(Lines("The gear (20000101) cannot be equipped at the specified slot (1)"));
        Assert.Single(Lines("4@[0, 3]"));

        // Taking everything off clears the wearer on the holding, but the hero's slot still refers
        // to it. Code that asks whether gear is worn must look at User, not at the slot.
        hero.TakeOffTillNaked();
        Assert.Null(helmet.User);
        Assert.Same(helmet, hero.GetGear(0));
    }

    // Golden and red share the top index 5 at one star. Purple depends on the star, 4 for five
    // stars and 3 for four, and white is 0.
    [Theory]
    [InlineData(ERarity.Golden, 1, 5)]
    [InlineData(ERarity.Red, 1, 5)]
    [InlineData(ERarity.Purple, 5, 4)]
    [InlineData(ERarity.Purple, 4, 3)]
    [InlineData(ERarity.White, 1, 0)]
    public void Hero_index_of_the_feeding_costs(ERarity rarity, int star, int index) => Assert.Equal(index, Hero.GetHeroIndex(rarity, star));

    [Fact]
    public void Selling_price_and_supporters()
    {
        // Blue 1-star: feeding cost 1.5, sold at half of it, plus the row's price.
        var hero = new Hero(HeroConfig.Get(140101), Me.Ins, 3) { ExpTotal = 1001 };
        // Each step truncates: 1.5 * 1001 = 1501.5 becomes 1501, half of that is 750.5 and becomes
        // 750, then the row's price is added.
        Assert.Equal((int)(0.5 * (int)(1.5 * 1001)) + HeroConfig.Get(140101)!.Template.SoldPrice, hero.SellingPrice);
        // A supporter loses its own local id, 3 here, and gets int.MinValue in its place.
        Hero.MarkHeroAsSupporter(hero);
        Assert.Equal(int.MinValue, hero.LocalID);
        Assert.True(hero.IsSupporter);
    }

    [Fact]
    public void The_hero_list_replaces_in_place_and_removes_by_negative_count()
    {
        var list = Me.Ins.HeroList;
        var changed = 0;
        list.OnHeroChanged = () => changed++;
        var first = new Hero(HeroConfig.Get(140101), Me.Ins, 1) { IsFirstGet = true };
        list.AddHero(first, true, false);
        list.AddHero(new Hero(HeroConfig.Get(140201), Me.Ins, 2), true, false);
        // Has the same local id as the first hero but is another object, so it takes over position
        // 0 instead of being appended. The three AddHero calls raise OnHeroChanged just once.
        var again = new Hero(HeroConfig.Get(140101), Me.Ins, 1);
        list.AddHero(again, true, false);

        Assert.Equal([again, list.Heroes[1]], list.Heroes);
        Assert.Equal(1, changed);
        Assert.True(first.IsNew);
        Assert.True(NotifyManager.Instance.IsNeedNotify(NotifyType.NewCard));
        Assert.Same(again, Assert.Single(list.GetHeroByID(140101)));

        // A negative count asks for removal by local id: id 9 is not held, so the answer is false,
        // while id 1 is found and removed. After that no hero of this config is left and it counts
        // as new again.
        Assert.False(list.AddHero(new Hero(HeroConfig.Get(140101), Me.Ins, 9) { Count = -1 }, true, true));
        Assert.True(list.AddHero(new Hero(HeroConfig.Get(140101), Me.Ins, 1) { Count = -1 }, true, false));
        Assert.True(list.IsNewHero(HeroConfig.Get(140101)!));
        // One hero is still in the list, so the plain difference would be -1; the free space stops
        // at 0.
        Me.CardMaxNumber = 0;
        Assert.Equal(0, list.CardBagRestSpace);
    }

    // Of five cards the locked one and 140901 are left out, the latter through the list of
    // excluded rarities. Of the rest the material card comes first although it was added fourth,
    // then purple before blue.
    [Fact]
    public void Card_lists_drop_locked_and_forbidden_cards_and_put_materials_first()
    {
        var list = Me.Ins.HeroList;
        Hero Add(int config, int id)
        {
            var h = new Hero(HeroConfig.Get(config), Me.Ins, id);
            list.AddHero(h, true, false);
            return h;
        }
        var blue = Add(140101, 1);
        var purple = Add(140301, 2);
        var locked = Add(140501, 3);
        locked.SetLock();
        var material = Add(150101, 4);
        Add(140901, 5);

        var cards = list.FilterCardList(true, true, true, [ERarity.White], CardSortType.Default, true);

        Assert.Equal([material, purple, blue], cards);
    }

    [Fact]
    public void Sort_orders_break_ties_by_their_later_keys()
    {
        Hero Make(int config, int level) => new(HeroConfig.Get(config), Me.Ins, 1) { Level = level };
        // Both blue one-star: a heavy and a light swordsman.
        var heavy = Make(140101, 1);
        var light = Make(140201, 1);
        Assert.True(UIAeSorting.HeroRarity.Compare(heavy, light) < 0);
        // The descending variant also turns the tie-break round, not only the rarity.
        Assert.True(UIAeSorting.HeroRarityDown.Compare(heavy, light) > 0);

        var passive = new SkillHolding(Skill.Get(511101), 1, 1);
        var assistant = new SkillHolding(Skill.Get(511201), 2, 1);
        Assert.Equal((ESkillType.Passive, ESkillType.Assistant), (passive.Skill!.SkillType, assistant.Skill!.SkillType));
        Assert.True(UIAeSorting.SkillRarity.Compare(assistant, passive) < 0);
        var head = new GearHolding(Gear.Get(20000101), 1, 1);
        var weapon = new GearHolding(Gear.Get(20000102), 2, 1);
        var rareWeapon = new GearHolding(Gear.Get(20000202), 3, 1);
        // Position decides first, head before weapon; within the same position the rarer weapon
        // goes ahead.
        Assert.True(UIAeSorting.GearPositionReverse.Compare(head, weapon) < 0);
        Assert.True(UIAeSorting.GearPositionReverse.Compare(rareWeapon, weapon) < 0);
        var small = new ItemHolding(Consumable.Get(40000021), 1, 1);
        var large = new ItemHolding(Consumable.Get(40000022), 1, 1);
        Assert.True(UIAeSorting.ItemSort.Compare(small, large) < 0);
    }
}
