using StandIn.Battles;

namespace StandIn;

/// <summary>
/// The heroes a new player starts with, taken from the hero table: one of each profession in the formation (the
/// first of each column leading it), a spare battle hero and a material card in the bag, and two fragment stacks. The sample data holds no
/// starting roster of its own; this one gives the card, formation and battle screens something to show.
/// </summary>
public static class StarterRoster
{
    const string Category = "StandIn";

    /// <summary>The formation's cells, "POSITION=ID@LEVEL" as <see cref="BattleFormations.Parse"/> reads them.</summary>
    public const string Formation = "0=140101@5,1=140201@5,2=140301@5,3=140401@5";

    /// <summary>The hero of the formation's first cell.</summary>
    public const int Leader = 140101;

    /// <summary>The heroes kept in the bag beside the formation, with their levels.</summary>
    public static readonly IReadOnlyList<(int HeroId, int Level)> Spares = [(141001, 3), (150101, 1)];

    /// <summary>
    /// Skills in the bag: an active, an assistant and a passive one, the passive worn by the first hero; then copies to
    /// raise stars with: a second white active, three green three-star ones and a blue two-star one.
    /// </summary>
    public static readonly IReadOnlyList<int> Skills = [510901, 511401, 511101, 510901, 511003, 511003, 511003, 510202];

    /// <summary>
    /// Gears in the bag: one of each kind, the helmet worn by the first hero, a second helmet to swap in, and a blue
    /// weapon and a purple upper that can be refined.
    /// </summary>
    public static readonly IReadOnlyList<int> Gears = [20000101, 20000102, 20000103, 20000104, 20000201, 20000302, 20000403];

    /// <summary>Refine stones (item id, count): plain ones to refine with, and blue and golden ones the refine tab turns into plain ones.</summary>
    public static readonly IReadOnlyList<(int Id, int Count)> RefineStones = [(40000037, 40), (40000039, 3), (40000041, 1)];

    /// <summary>Consumables (item id, count) for the item bag: energy potions and a crystal box.</summary>
    public static readonly IReadOnlyList<(int Id, int Count)> Consumables = [(40000101, 2), (40000103, 1)];

    /// <summary>Skill stones (item id, count) that stand in for copies: white and green ones, and blue ones.</summary>
    public static readonly IReadOnlyList<(int Id, int Count)> SkillStones = [(40000047, 12), (40000002, 3)];

    /// <summary>Gear formula stacks (item id, count) for the forging tab: one full stack for a purple helmet, one short of a purple sword.</summary>
    public static readonly IReadOnlyList<(int Id, int Count)> Formulas = [(32000401, 40), (32000402, 12)];

    /// <summary>Fragment stacks (item id, count): enough for one hero to combine, and a stack short of its hero.</summary>
    public static readonly IReadOnlyList<(int ChipId, int Count)> Fragments = [(31000009, 10), (31000005, 20)];

    /// <summary>Gives the player the roster; without the tables the player starts with none, logged.</summary>
    public static void Give(PlayerAllInfoProto player)
    {
        if (SampleTables.Shipped(out string error) is not { } tables)
        {
            Log.Error(Category, "a new player starts without heroes: " + error);
            return;
        }
        if (!BattleFormations.GiveTeam(player, tables, Formation, out error))
        {
            Log.Error(Category, "a new player starts without a formation: " + error);
            return;
        }
        var bag = player.HerosBagInfo!;
        foreach (var (heroId, level) in Spares)
        {
            int index = bag.HerosInfo.Max(h => h.PropertyBaseInfo!.Index) + 1;
            if (HeroRecords.Hero(tables, heroId, level, index) is { } hero) bag.HerosInfo.Add(hero);
            else Log.Error(Category, $"the starter hero {heroId} is not in the hero table");
        }
        var chips = ((player.BagInfo ??= new PlayerBagInfoProto()).HeroChip ??= new HeroChipContainerProto()).Items;
        int itemIndex = 1000;
        foreach (var (chipId, count) in Fragments) chips.Add(new ItemInfoProto { Id = chipId, Index = ++itemIndex, Number = count });
        GiveEquipment(player, tables);
        Cards.GrowthTables.Shipped(out _)?.GiveEarnedGrowth(bag.HerosInfo);
    }

    const int FirstSkillIndex = 2001, FirstGearIndex = 3001, FirstStoneIndex = 1801, FirstFormulaIndex = 1901;

    static void GiveEquipment(PlayerAllInfoProto player, SampleTables tables)
    {
        var bag = player.BagInfo!;
        var skills = (bag.Skill ??= new SkillContainerProto { MaxSkillCount = 100 }).Items;
        var gears = (bag.Equipment ??= new EquipmentContainerProto { MaxEquipCount = 100 }).Items;
        for (var i = 0; i < Skills.Count; i++) skills.Add(new ItemInfoProto { Id = Skills[i], Index = FirstSkillIndex + i, Number = 1 });
        // A gear starts at its main attribute's level-1 value, as a forged one does.
        for (var i = 0; i < Gears.Count; i++)
            gears.Add(new EquipmentItemProto { Id = Gears[i], Index = FirstGearIndex + i, Level = 1, MajorValue = tables.Gears.GetValueOrDefault(Gears[i])?.MainProperty?.Base ?? 0 });
        var consume = (bag.Consume ??= new ConsumeContainerProto()).Items;
        for (var i = 0; i < RefineStones.Count; i++) consume.Add(new ItemInfoProto { Id = RefineStones[i].Id, Index = FirstStoneIndex + i, Number = RefineStones[i].Count });
        for (var i = 0; i < Consumables.Count; i++) consume.Add(new ItemInfoProto { Id = Consumables[i].Id, Index = FirstStoneIndex + RefineStones.Count + i, Number = Consumables[i].Count });
        var skillStoneIndex = FirstStoneIndex + RefineStones.Count + Consumables.Count;
        for (var i = 0; i < SkillStones.Count; i++) consume.Add(new ItemInfoProto { Id = SkillStones[i].Id, Index = skillStoneIndex + i, Number = SkillStones[i].Count });
        var formulas = (bag.EquipmentDesgin ??= new EquipmentChipContainerProto()).Items;
        for (var i = 0; i < Formulas.Count; i++) formulas.Add(new ItemInfoProto { Id = Formulas[i].Id, Index = FirstFormulaIndex + i, Number = Formulas[i].Count });
        var first = player.HerosBagInfo!.HerosInfo[0];
        Cards.EquipmentRequests.SkillSlotsOf(first)[3] = new HeroSkillInfoProto { Id = Skills[2], Index = FirstSkillIndex + 2 };
        first.Equips.Add(new HeroEquipInfoProto { Id = Gears[0], Index = FirstGearIndex, Level = 1 });
    }
}
