/*
 * Models one hero card: its attributes, four gear slots, three skill slots, aura progress and
 * lock. The constructor sets config, owner, talent and a provisional power; FromProto then fills
 * the card from a server record, or FromTemplate from its table row. SetGear and SetSkill check
 * the slot, let Place swap the holding, and report a newly placed one to the bag when the card is
 * the local player's. The same ownership test, IsMine, decides whether the slots take the bag's
 * own objects or fresh ones, and whether the red-dot and upgrade hints can show at all.
 */
namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>
/// One hero card: the local player's own, another player's, a lent supporter or a codex card. Its thing is the
/// config, its count 1 and its local id the server's card index. The local player's slots hold the bag's own holdings.
/// </summary>
public sealed class Hero : ItemHolding
{
    static CardStrengthGassTemplateManager? CardStrengthGassTemplates => CardStrengthGassTemplateManager.Instance;
    static Me Me => Me.Ins;

    /// <summary>
    /// Slot numbers come from casting EGearSlot to int, so a gear is wearable only if its slot
    /// value lies between 0 and 3.
    /// </summary>
    public const int GearCount = 4;
    public const int EquipableSkillCount = 3;
    public const int SupporterLocalID = int.MinValue;

    /// <summary>
    /// The index is the slot and null means empty. Place is the only writer, for these and for the
    /// skills.
    /// </summary>
    readonly GearHolding?[] gears = new GearHolding?[GearCount];
    readonly SkillHolding?[] skills = new SkillHolding?[EquipableSkillCount];
    /// <summary>
    /// Bit flags; this class sets, clears and reads only the Locked bit.
    /// </summary>
    int _cardStatus;

    public Hero(HeroConfig? config, Player? owner, int localID) : base(config, localID, 1)
    {
        Owner = owner;
        Talent = config?.Talent;
        // A provisional value taken from the attack base. Both loaders replace it with the combat
        // value.
        Power = config?.Template.Attack?.Base ?? 0;
    }

    public HeroConfig? Config => ThingItem as HeroConfig;
    public Player? Owner { get; set; }
    public bool isFromSupporters { get; private set; }
    public bool IsSupporter => isFromSupporters;

    /// <summary>
    /// The attribute objects live as long as the card and are refilled in place, so a reference to
    /// one stays valid after a new record. A further attribute also needs a line in FromProto,
    /// FromTemplate and GetAttr.
    /// </summary>
    public Attribute Health { get; } = new(EAttrType.Health);
    public Attribute Defence { get; } = new(EAttrType.Defence);
    public Attribute Attack { get; } = new(EAttrType.Attack);
    public Attribute Spirit { get; } = new(EAttrType.Spirit);
    public Attribute Speed { get; } = new(EAttrType.Speed);
    public Attribute Critical { get; } = new(EAttrType.Critical);
    public Attribute AntiCritical { get; } = new(EAttrType.AntiCritical);
    public Attribute Combo { get; } = new(EAttrType.Combo);
    public Attribute AntiCombo { get; } = new(EAttrType.AntiCombo);
    public Attribute Miss { get; } = new(EAttrType.Miss);
    public Attribute AntiMiss { get; } = new(EAttrType.AntiMiss);
    public Attribute Block { get; } = new(EAttrType.Block);
    public Attribute AntiBlock { get; } = new(EAttrType.AntiBlock);

    public Skill? Talent { get; set; }
    public int Level { get; set; } = 1;
    public int Power { get; set; }
    public int ExpTotal { get; set; }
    public int Potential { get; set; }
    public int GasLevel { get; set; }

    /// <summary>Bit i set: aura material i of the current aura level is attached.</summary>
    public int GasMaterialMark { get; set; }

    public int CardStatus => _cardStatus;

    public IReadOnlyList<GearHolding?> Gears => gears;
    public IReadOnlyList<SkillHolding?> Skills => skills;

    /// <summary>
    /// Evaluated on each use, so a change of Owner takes effect at once. A card without an owner is
    /// never mine, which keeps codex cards away from the bag.
    /// </summary>
    bool IsMine => Owner is not null && Owner == Me;

    public static Hero CreateFromProto(PlayerHeroInfoProto proto, Player? owner)
    {
        // A record without base info gives config id 0 and local id 0, and FromProto then returns
        // at once, leaving the constructor's values.
        var info = proto.PropertyBaseInfo;
        var hero = new Hero(HeroConfig.Get(info?.Id ?? 0), owner, info?.Index ?? 0);
        hero.FromProto(proto);
        return hero;
    }

    public void ModifyOwner(Player? owner) => Owner = owner;

    /// <summary>A lent card never matches an owned card by local id.</summary>
    public static void MarkHeroAsSupporter(Hero? hero)
    {
        if (hero is null) return;
        hero.isFromSupporters = true;
        // Overwrites the server's card index, so read that before marking if it is still needed.
        // Being below zero, the new id also makes AddToMe pass the card as not own.
        hero.LocalID = SupporterLocalID;
    }

    public void FromProto(PlayerHeroInfoProto proto)
    {
        var info = proto.PropertyBaseInfo;
        if (info is null) return;
        // A config that was not found counts as id 0, so a record with a nonzero id that the hero
        // table lacks trips this as well.
        if (info.Id != (Config?.ID ?? 0))
            Assert.Fail("The hero is incompatible from proto: this[{0}] proto[{1}]", Config?.ID ?? 0, info.Id);
        AttributeConversion.FromProto(Health, info.Hp);
        AttributeConversion.FromProto(Defence, info.Defense);
        AttributeConversion.FromProto(Attack, info.Attack);
        AttributeConversion.FromProto(Spirit, info.Spirit);
        AttributeConversion.FromProto(Speed, info.Speed);
        AttributeConversion.FromProto(Critical, info.Crit);
        AttributeConversion.FromProto(AntiCritical, info.AntiCrit);
        AttributeConversion.FromProto(Combo, info.Batter);
        AttributeConversion.FromProto(AntiCombo, info.AntiBatter);
        AttributeConversion.FromProto(Miss, info.Miss);
        AttributeConversion.FromProto(AntiMiss, info.AntiMiss);
        AttributeConversion.FromProto(Block, info.Block);
        AttributeConversion.FromProto(AntiBlock, info.AntiBlock);

        // The talent first, then the three slots.
        if (proto.Skills.Count > 0) Talent = Skill.Get(proto.Skills[0].Id);
        // Entry i goes to slot i - 1: entry 1 fills slot 0 and entry 3 fills slot 2. A fifth entry
        // would ask for slot 3, which SetSkill rejects.
        for (var i = 1; i < proto.Skills.Count; i++)
        {
            var entry = proto.Skills[i];
            // For the local player the entry's index is looked up among the bag's skills, so the
            // bag must be filled before its heroes are read. A lookup that yields no skill holding
            // passes null, which empties the slot; for other players an unknown skill id leaves
            // the slot as it is.
            if (IsMine) SetSkill(i - 1, Me.Luggage.GetHolding(Me.Luggage.Skills, entry.Index) as SkillHolding);
            else if (Skill.Get(entry.Id) is { } skill) SetSkill(i - 1, new SkillHolding(skill, entry.Index, 1));
        }
        foreach (var entry in proto.Equips)
        {
            GearHolding? holding;
            // Levels are copied from the record only for other players' gear; the bag's own
            // holding is used with the levels it already has.
            if (IsMine) holding = Me.Luggage.GetHolding(Me.Luggage.Gears, entry.Index) as GearHolding;
            else if (Gear.Get(entry.Id) is { } gear) holding = new GearHolding(gear, entry.Index, 1) { Level = entry.Level, RefineLevel = entry.RefineLevel };
            else holding = null;
            // The slot comes from the gear itself, not from the entry's place in the list, so the
            // record may list gear in any order. An unresolved entry is skipped.
            if (holding?.Gear is { } worn) SetGear((int)worn.Slot, holding);
        }

        Level = info.Level;
        Power = info.CombatValue;
        ExpTotal = info.ExpTotal;
        Potential = info.Potential;
        GasLevel = info.GasLevel;
        GasMaterialMark = info.GasMaterialMark;
        // A record never clears the lock.
        if (info.IsLocked) SetLock();
    }

    /// <summary>A card nobody owns, for the codex.</summary>
    public void FromTemplate()
    {
        // Without a config there is no row to copy, and the card keeps its constructor values.
        var row = Config?.Template;
        if (row is null) return;
        Level = row.BaseLevel;
        AttributeConversion.FromTemplate(Health, row.HpProperty);
        AttributeConversion.FromTemplate(Defence, row.DefenseProperty);
        AttributeConversion.FromTemplate(Attack, row.AttackProperty);
        AttributeConversion.FromTemplate(Spirit, row.SpiritProperty);
        AttributeConversion.FromTemplate(Speed, row.SpeedProperty);
        AttributeConversion.FromTemplate(Critical, row.CritProperty);
        AttributeConversion.FromTemplate(AntiCritical, row.AntiCritProperty);
        AttributeConversion.FromTemplate(Combo, row.BatterProperty);
        AttributeConversion.FromTemplate(AntiCombo, row.AntiBatterProperty);
        AttributeConversion.FromTemplate(Miss, row.MissProperty);
        AttributeConversion.FromTemplate(AntiMiss, row.AntiMissProperty);
        AttributeConversion.FromTemplate(Block, row.BlockProperty);
        AttributeConversion.FromTemplate(AntiBlock, row.AntiBlockProperty);
        Power = (int)row.CombatValue;
    }

    public Attribute? GetAttr(EAttrType type)
    {
        switch (type)
        {
            case EAttrType.Health: return Health;
            case EAttrType.Attack: return Attack;
            case EAttrType.Defence: return Defence;
            case EAttrType.Spirit: return Spirit;
            case EAttrType.Speed: return Speed;
            case EAttrType.Critical: return Critical;
            case EAttrType.AntiCritical: return AntiCritical;
            case EAttrType.Combo: return Combo;
            case EAttrType.AntiCombo: return AntiCombo;
            case EAttrType.Miss: return Miss;
            case EAttrType.AntiMiss: return AntiMiss;
            case EAttrType.Block: return Block;
            case EAttrType.AntiBlock: return AntiBlock;
            default:
                // Reached for None and for a value without an attribute here; callers must be
                // ready for null.
                Assert.Fail("Oops");
                return null;
        }
    }

    public Attribute? GetAttr(int type) => GetAttr((EAttrType)type);

    /// <summary>
    /// A name that does not parse becomes None and so ends in the assertion with null. Names are
    /// case-sensitive, and a numeric string parses as well.
    /// </summary>
    public Attribute? GetAttr(string name) => GetAttr(Enum.TryParse<EAttrType>(name, out var type) ? type : EAttrType.None);

    /// <summary>
    /// A slot out of range reads as empty without an assertion, whereas SetGear asserts.
    /// </summary>
    public GearHolding? GetGear(int slot) => slot is >= 0 and < GearCount ? gears[slot] : null;

    public SkillHolding? GetSkill(int slot) => slot is >= 0 and < EquipableSkillCount ? skills[slot] : null;

    /// <summary>
    /// Null is handled first because the array search would otherwise match an empty slot: with
    /// only slot 0 filled, it would return 1.
    /// </summary>
    public int GetSkillSlotIndex(SkillHolding? holding) => holding is null ? -1 : Array.IndexOf(skills, holding);

    public void SetGear(int slot, GearHolding? holding)
    {
        if (!Assert.AssertInRange(slot, 0, GearCount - 1)) return;
        // Null passes this check, since passing null is how a slot is emptied.
        if (holding?.Gear is { } gear && (int)gear.Slot != slot)
        {
            Assert.Fail("The gear ({0}) cannot be equipped at the specified slot ({1})", gear.ID, slot);
            return;
        }
        // The bag hears only of a real change that puts something in. Setting the same holding
        // again, as a repeated record does, stays silent.
        if (Place(gears, slot, holding) && holding is not null && IsMine) Me.Luggage.ApplyChangeByGearHolding(holding);
    }

    public void SetSkill(int slot, SkillHolding? holding)
    {
        if (!Assert.AssertInRange(slot, 0, EquipableSkillCount - 1)) return;
        if (Place(skills, slot, holding) && holding is not null && IsMine) Me.Luggage.ApplyChangeBySkillHolding(holding);
    }

    /// <summary>Swaps the slot's holding, moving the user mark; false when it already holds this one.</summary>
    bool Place<T>(T?[] slots, int slot, T? holding) where T : EquipableItemHolding
    {
        // Emptying a slot that is already empty also ends here, as null equals null.
        if (slots[slot] == holding) return false;
        if (slots[slot] is { } old)
        {
            // The slot changes before the user mark, here and below, so anything SetUser reads
            // from this hero finds the slot already updated.
            slots[slot] = null;
            old.SetUser(null);
        }
        if (holding is null) return true;
        slots[slot] = holding;
        holding.SetUser(this);
        return true;
    }

    /// <summary>
    /// Looks at the talent alone, while GetLeaderSkill also searches the skill slots.
    /// </summary>
    public Skill? LeaderSkill => Talent?.SkillType == ESkillType.Leader ? Talent : null;

    public static Skill? GetLeaderSkill(Hero? hero) => hero?.SkillOfType(ESkillType.Leader);

    public static Skill? GetAssistantSkill(Hero? hero) => hero?.SkillOfType(ESkillType.Assistant);

    /// <summary>The talent when it has the type, else the first slot's skill that has it.</summary>
    Skill? SkillOfType(ESkillType type) =>
        Talent?.SkillType == type ? Talent : skills.Select(s => s?.Skill).FirstOrDefault(s => s?.SkillType == type);

    /// <summary>Puts each known assistant skill of the list into skill slot 2; for computer-controlled formations.</summary>
    public void PatchAdditionalSkills(IEnumerable<int>? ids)
    {
        if (ids is null) return;
        // The skill id doubles as the holding's local id. If several ids qualify, the last one
        // stays, because each SetSkill replaces the holding before it.
        foreach (var id in ids)
            if (Skill.Get(id) is { SkillType: ESkillType.Assistant } skill) SetSkill(2, new SkillHolding(skill, id, 1));
    }

    /// <summary>Clears the user of every worn holding and, for the local player, hands it back to the bag; the slots keep their holdings.</summary>
    public void TakeOffTillNaked()
    {
        foreach (var skill in skills)
        {
            if (skill is null) continue;
            // The user is cleared before the bag is told, so the bag receives a holding that is
            // already free. The gear loop keeps the same order.
            skill.SetUser(null);
            if (IsMine) Me.Luggage.ApplyChangeBySkillHolding(skill);
        }
        foreach (var gear in gears)
        {
            if (gear is null) continue;
            gear.SetUser(null);
            if (IsMine) Me.Luggage.ApplyChangeByGearHolding(gear);
        }
    }

    public void SetLock() => _cardStatus |= (int)CardStatusType.Locked;

    /// <summary>
    /// Masks out one bit and leaves the other status bits as they were.
    /// </summary>
    public void ClearLock() => _cardStatus &= ~(int)CardStatusType.Locked;

    public bool GetLockStatus() => (_cardStatus & (int)CardStatusType.Locked) != 0;

    /// <summary>
    /// Asks by local id, not by object, so a supporter is looked up under SupporterLocalID.
    /// </summary>
    public bool IsOnField => Me.HeroInBattleArray(LocalID);

    /// <summary>
    /// Only a positive local id counts as own, which is what enters the card in the collection
    /// records. The card goes to the main list, not the purple one.
    /// </summary>
    public override void AddToMe() => Me.HeroList.AddHero(this, LocalID > 0, false);

    /// <summary>Index of the feeding-cost table: five-star purples and goldens step one up.</summary>
    public static int GetHeroIndex(ERarity rarity, int star) =>
        (rarity == ERarity.Purple && star == 5) || rarity == ERarity.Golden ? (int)rarity + 1 : (int)rarity;

    public static double GetHeroEatCost(ERarity rarity, int star)
    {
        var costs = ModelConfig.Global.HeroEatCosts ?? [];
        var index = GetHeroIndex(rarity, star);
        // A table too short for the index, or no table at all, makes the cost 0, and GetEatGold
        // then returns 0 too.
        return index < costs.Length ? costs[index] : 0;
    }

    public int GetEatGold(int totalExp) => Config is { } c ? (int)(GetHeroEatCost(c.Rarity, c.Star) * totalExp) : 0;

    /// <summary>
    /// Fractions are cut twice. With a cost of 0.5, a return rate of 0.5 and 103 experience, 51.5
    /// becomes 51, then 25.5 becomes 25, and the row's sold price is added to that.
    /// </summary>
    public override int SellingPrice => (int)(ModelConfig.Global.SoldReturnGoldRate * GetEatGold(ExpTotal)) + (Config?.Template.SoldPrice ?? 0);

    /// <summary>
    /// Indexed by skill slot, so it must keep exactly EquipableSkillCount entries in slot order.
    /// </summary>
    static readonly ESkillType[] SlotSkillTypes = [ESkillType.Initiative, ESkillType.Assistant, ESkillType.Passive];

    /// <summary>A free skill of the slot's type waits in the bag.</summary>
    public bool CanShowRedDot(int slot)
    {
        if (!IsMine) return false;
        // Slot 0 asks for an initiative skill; a number outside 0 to 2, such as -1 or 3, asks for
        // a leader skill.
        var type = slot is >= 0 and < EquipableSkillCount ? SlotSkillTypes[slot] : ESkillType.Leader;
        return Me.Luggage.Skills.Any(h => h is SkillHolding { User: null, Skill: { } s } && s.SkillType == type);
    }

    /// <summary>A free gear of the slot waits in the bag.</summary>
    public bool CanShowRedDot(EGearSlot gearSlot) =>
        IsMine && Me.Luggage.Gears.Any(h => h is GearHolding { User: null, Gear: { } g } && g.Slot == gearSlot);

    public bool CanShowRedDot()
    {
        if (!IsMine) return false;
        // Only empty slots count, so a better skill or gear in the bag does not light the dot
        // while the slot is filled.
        for (var i = 0; i < EquipableSkillCount; i++)
            if (skills[i] is null && CanShowRedDot(i)) return true;
        for (var i = 0; i < GearCount; i++)
            if (gears[i] is null && CanShowRedDot((EGearSlot)i)) return true;
        return CanGasEquipItem();
    }

    /// <summary>Some unattached material of the current aura level is held in full or can be composed from the bag.</summary>
    public bool CanGasEquipItem()
    {
        if (Config is not { } config) return false;
        // A missing template manager counts as -1, which the next test treats like a group without
        // aura levels.
        var levels = CardStrengthGassTemplates?.GetHeroMaxGassLevel(config.GroupID) ?? -1;
        // At the top level nothing is left to attach: with 5 levels, level 4 is still examined and
        // level 5 is not.
        if (levels <= 0 || GasLevel >= levels) return false;
        foreach (var item in BaQiDataCenter.GetItemsByHero(config.GroupID, GasLevel) ?? [])
        {
            if (BaQiDataCenter.CheckHeroItemEquip(this, item.index)) continue;
            // With 3 held of 5 needed, the item counts only if the missing part can be composed.
            if (item.curCount >= item.total || BaQiDataCenter.CheckItemComprose(item, true)) return true;
        }
        return false;
    }

    public bool CanShowUpgradeTip()
    {
        // The red dot takes precedence: while it shows, the upgrade tip does not.
        if (!IsMine || CanShowRedDot() || Config is not { } config) return false;
        // The player's level also caps the card. With a config maximum of 60 and a player cap of
        // 40, level 39 shows the tip and level 40 does not. A missing level row caps at 0, so no
        // tip shows.
        var heroMax = ModelConfig.PlayerLevelRow(Me.PlayerInfo.Level)?.HeroMax ?? 0;
        return Level < Math.Min(config.MaxLevel, heroMax);
    }

    /// <summary>
    /// Empty slots print as nothing between the commas, so position tells the slot: gear 7 alone in
    /// slot 1 prints as ",7,,".
    /// </summary>
    public override string ToString() =>
        Utility.F("[Hero: Config={0}, Owner={1}, Gears={2}, Skills={3}]", Config?.ID, Owner?.ID,
            string.Join(",", gears.Select(g => g?.ThingItem?.ID)), string.Join(",", skills.Select(s => s?.ThingItem?.ID)));
}
