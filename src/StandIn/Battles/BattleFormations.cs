using System.Globalization;

namespace StandIn.Battles;

/// <summary>The sides of battles: a stored player's formation, an enemy formation of the tables, written or random ones.</summary>
public static class BattleFormations
{
    /// <summary>A formation's slots are cells row + column × 3 of three columns; an empty cell holds this.</summary>
    public const int EmptySlot = -2;
    public const int Columns = 3;

    /// <summary>The stored player's formation with its heroes' records; null with the reason when it holds no hero it owns.</summary>
    public static BattleFormationProto? OfPlayer(PlayerAllInfoProto player, out string error)
    {
        error = "";
        var side = new BattleFormationProto { PlayerId = player.PlayerId, Column = Columns };
        var slots = player.FormationInfo?.HerosIndexList ?? [];
        var leaders = player.FormationInfo?.LeaderHeroIndexs ?? [];
        var heroes = player.HerosBagInfo?.HerosInfo ?? [];
        for (int slot = 0; slot < Math.Min(slots.Count, Columns * 3); slot++)
        {
            if (slots[slot] <= 0) continue;
            var hero = heroes.FirstOrDefault(h => h.PropertyBaseInfo?.Index == slots[slot]);
            if (hero == null)
            {
                error = $"the formation's slot {slot} names the hero {slots[slot]}, which the player does not own";
                return null;
            }
            // A copy, so that the report never shares a record with the stored player.
            var copy = (PlayerHeroInfoProto)ProtoCodec.Copy(hero);
            side.HerosFormation.Add(new BattleFormationHeroProto { Postion = slot, HeroInfo = copy, IsLeader = leaders.Contains(slots[slot]), PlayerId = player.PlayerId });
        }
        if (side.HerosFormation.Count == 0)
        {
            error = "the player's formation holds no hero";
            return null;
        }
        side.LeaderHeroIndexs.AddRange(leaders);
        return side;
    }

    /// <summary>
    /// Gives the player these heroes of the tables (cells "POSITION=ID[@LEVEL]", as <see cref="Parse"/> reads them) and
    /// makes them its formation, the first of each column leading it; false with the reason when a cell is unknown.
    /// </summary>
    public static bool GiveTeam(PlayerAllInfoProto player, SampleTables tables, string cells, out string error)
    {
        var side = Parse(tables, cells, player.PlayerId, out error);
        if (side == null) return false;
        var bag = player.HerosBagInfo ??= new PlayerHerosBagProto { MaxCount = 100 };
        int first = bag.HerosInfo.Select(h => h.PropertyBaseInfo?.Index ?? 0).DefaultIfEmpty(0).Max() + 1;
        var formation = player.FormationInfo = new PlayerFormationItemInfoProto();
        formation.HerosIndexList.AddRange(Enumerable.Repeat(EmptySlot, Columns * 3));
        formation.LeaderHeroIndexs.AddRange(Enumerable.Repeat(EmptySlot, Columns));
        foreach (var entry in side.HerosFormation)
        {
            var hero = entry.HeroInfo!;
            hero.PropertyBaseInfo!.Index = first++;
            bag.HerosInfo.Add(hero);
            formation.HerosIndexList[entry.Postion] = hero.PropertyBaseInfo.Index;
            if (entry.IsLeader) formation.LeaderHeroIndexs[entry.Postion / 3] = hero.PropertyBaseInfo.Index;
        }
        return true;
    }

    /// <summary>An enemy formation of the tables, its monsters made from the monster table; null when it or a monster is unknown.</summary>
    public static BattleFormationProto? OfEnemy(SampleTables tables, int formationId, out string error)
    {
        error = "";
        if (!tables.Formations.TryGetValue(formationId, out var row))
        {
            error = $"the enemy formation {formationId} does not exist";
            return null;
        }
        var positions = row.EnemyPositions ?? [];
        int maxColumn = positions.Select((id, p) => id >= 1 ? p / 3 : -1).DefaultIfEmpty(-1).Max();
        var side = new BattleFormationProto { Column = Math.Max(row.ColunmNumber, maxColumn + 1) };
        for (int p = 0; p < positions.Length; p++)
        {
            if (positions[p] < 1) continue;
            var monster = HeroRecords.Monster(tables, positions[p], p + 1);
            if (monster == null)
            {
                error = $"the enemy formation {formationId} names the monster {positions[p]}, which the tables lack";
                return null;
            }
            side.HerosFormation.Add(new BattleFormationHeroProto { Postion = p, HeroInfo = monster, IsLeader = row.LeaderPositions?.Contains(p + 1) == true });
        }
        return side;
    }

    /// <summary>
    /// A side written as text: "formation:ID" for an enemy formation, or cells "POSITION=ID[@LEVEL]" separated by commas,
    /// where the id is a hero's or a monster's and the first fighter of each column leads it.
    /// </summary>
    public static BattleFormationProto? Parse(SampleTables tables, string text, ulong playerId, out string error)
    {
        error = "";
        if (text.StartsWith("formation:", StringComparison.Ordinal))
        {
            if (int.TryParse(text["formation:".Length..], NumberStyles.None, CultureInfo.InvariantCulture, out int id)) return OfEnemy(tables, id, out error);
            error = $"'{text}' names no formation id";
            return null;
        }
        var cells = new List<(int Position, int Id, int Level)>();
        foreach (var cell in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = cell.Split('=', '@');
            int level = 1;
            if (parts.Length is < 2 or > 3
                || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int position)
                || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int id)
                || (parts.Length == 3 && !int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out level)))
            {
                error = $"'{cell}' is not POSITION=ID[@LEVEL]";
                return null;
            }
            cells.Add((position, id, level));
        }
        return Of(tables, cells, playerId, out error);
    }

    /// <summary>A side of heroes or monsters at the given cells; the first fighter of each column leads it.</summary>
    public static BattleFormationProto? Of(SampleTables tables, IEnumerable<(int Position, int Id, int Level)> cells, ulong playerId, out string error)
    {
        error = "";
        var side = new BattleFormationProto { PlayerId = playerId, Column = Columns };
        int index = 1;
        foreach (var (position, id, level) in cells.OrderBy(c => c.Position))
        {
            if (position is < 0 or >= Columns * 3 || side.HerosFormation.Any(h => h.Postion == position))
            {
                error = $"the position {position} is outside the formation's {Columns * 3} cells or taken twice";
                return null;
            }
            var record = HeroRecords.Hero(tables, id, level, index) ?? HeroRecords.Monster(tables, id, index);
            if (record == null)
            {
                error = $"{id} is neither a hero nor a monster of the tables";
                return null;
            }
            bool leads = side.HerosFormation.All(h => h.Postion / 3 != position / 3);
            side.HerosFormation.Add(new BattleFormationHeroProto { Postion = position, HeroInfo = record, IsLeader = leads, PlayerId = playerId });
            if (leads) side.LeaderHeroIndexs.Add(index);
            index++;
        }
        if (side.HerosFormation.Count == 0) error = "the side has no fighter";
        return side.HerosFormation.Count == 0 ? null : side;
    }

    /// <summary>A legal side of one to nine heroes (or, for a computer side, monsters) of the tables at random cells and levels.</summary>
    public static BattleFormationProto Random(SampleTables tables, BattleRandom random, bool monsters, ulong playerId)
    {
        var ids = (monsters ? tables.Monsters.Keys : tables.Heroes.Keys).Order().ToArray();
        int count = 1 + random.Below(Columns * 3);
        var cells = Enumerable.Range(0, Columns * 3).OrderBy(_ => random.Below(1 << 20)).Take(count)
            .Select(p => (p, ids[random.Below(ids.Length)], 1 + random.Below(80))).ToList();
        return Of(tables, cells, playerId, out _)!;
    }
}
