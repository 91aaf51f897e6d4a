using Engine;
using Orlin.ProjectMirel.Protocol;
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

    /// <summary>The heroes kept in the bag beside the formation, with their levels.</summary>
    public static readonly IReadOnlyList<(int HeroId, int Level)> Spares = [(141001, 3), (150101, 1)];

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
        Cards.GrowthTables.Shipped(out _)?.GiveEarnedGrowth(bag.HerosInfo);
    }
}
