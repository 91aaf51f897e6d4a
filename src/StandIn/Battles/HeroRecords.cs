namespace StandIn.Battles;

/// <summary>
/// The server's hero records of heroes and monsters made from the tables. A hero's attributes grow evenly from
/// the row's base at its first level to the row's maximum at its last; a monster takes its hero's maxima, the four
/// major ones scaled by its rates. Passive skills' attribute buffs are counted in, as the records the server sends do.
/// </summary>
public static class HeroRecords
{
    /// <summary>A hero of the table at a level (held to the row's levels); null for an unknown hero.</summary>
    public static PlayerHeroInfoProto? Hero(SampleTables tables, int heroId, int level, int index)
    {
        if (!tables.Heroes.TryGetValue(heroId, out var row)) return null;
        level = Math.Clamp(level, row.BaseLevel, Math.Max(row.BaseLevel, row.MaxLevel));
        int span = row.MaxLevel - row.BaseLevel;
        int At(PropertyRange range) => span <= 0 ? range.Max : range.Base + (int)((long)(range.Max - range.Base) * (level - row.BaseLevel) / span);
        var info = Properties(row, heroId, index, level, At);
        var hero = new PlayerHeroInfoProto { PropertyBaseInfo = info };
        hero.Skills.Add(new HeroSkillInfoProto { Id = row.SkillId, Index = 0 });
        hero.Features.AddRange(row.Features ?? []);
        AddPassives(tables, info, hero.Skills.Select(s => s.Id).Concat(hero.Features));
        info.CombatValue = CombatValue(info, row.BaseLevel, row.MaxLevel, row.Hp, row.Attack, row.Defense, row.Spirit);
        return hero;
    }

    /// <summary>
    /// The combat value the server reports for a hero record: half the HP, the attack, the defence and the spirit
    /// divided by 2.5 now, plus their growth per level towards the top level, raised by the ratings (the eight
    /// chances and twice the speed) at 0.12 % for every nine points. The same weights as the client's own estimate
    /// for the tables, without the skills' share.
    /// </summary>
    public static int CombatValue(PlayerHeroPropertyInfoProto info, int baseLevel, int maxLevel,
        PropertyRange hp, PropertyRange attack, PropertyRange defense, PropertyRange spirit)
    {
        static int Now(HeroPropertyItemProto? p) => p is null ? 0 : (int)((long)(p.BaseValue + p.AdditionValue) * (10000 + p.Multiplier) / 10000);
        double Grow(PropertyRange r) => maxLevel == baseLevel || r.Max - r.Base < 1 ? 0 : (double)(r.Max - r.Base) / (maxLevel - baseLevel);
        var current = (Now(info.Hp) * 0.5 + Now(info.Attack) + Now(info.Defense) + Now(info.Spirit) / 2.5) / 10;
        var growth = (Grow(hp) * 0.5 + Grow(attack) + Grow(defense) + Grow(spirit) / 1.5) / 10 * maxLevel / 20;
        var ratings = Now(info.Crit) + Now(info.AntiCrit) + Now(info.Batter) + Now(info.AntiBatter) + Now(info.Miss) + Now(info.AntiMiss)
            + Now(info.Block) + Now(info.AntiBlock) + Now(info.Speed) * 2;
        return (int)((current + growth) * (ratings / 9.0 * 0.0012 + 1));
    }

    /// <summary>A monster of the table; null for an unknown monster or one whose hero the table lacks.</summary>
    public static PlayerHeroInfoProto? Monster(SampleTables tables, int monsterId, int index)
    {
        if (!tables.Monsters.TryGetValue(monsterId, out var monster) || !tables.Heroes.TryGetValue(monster.HeroId, out var row)) return null;
        var info = Properties(row, monsterId, index, 1, range => range.Max);
        info.Hp!.BaseValue = Scaled(monster.Rate, monster.HPRate, row.Hp.Max);
        info.Attack!.BaseValue = Scaled(monster.Rate, monster.AttackRate, row.Attack.Max);
        info.Defense!.BaseValue = Scaled(monster.Rate, monster.DefenseRate, row.Defense.Max);
        info.Spirit!.BaseValue = Scaled(monster.Rate, monster.SpriteRate, row.Spirit.Max);
        var hero = new PlayerHeroInfoProto { PropertyBaseInfo = info };
        if (monster.TalentSkill == 1) hero.Skills.Add(new HeroSkillInfoProto { Id = row.SkillId });
        foreach (int id in monster.AdditionSkills ?? []) hero.Skills.Add(new HeroSkillInfoProto { Id = id });
        var flags = monster.FeatureSkills ?? [];
        for (int i = 0; i < flags.Length && row.Features != null; i++)
        {
            int id = i < row.Features.Length ? row.Features[i] : 0;
            // The monster form of this hero feature is its own skill.
            if (id == 515043) id = 515472;
            if (flags[i] == 1 && id >= 1) hero.Features.Add(id);
        }
        AddPassives(tables, info, hero.Skills.Select(s => s.Id).Concat(hero.Features));
        info.CombatValue = CombatValue(info, 1, 1, row.Hp, row.Attack, row.Defense, row.Spirit);
        return hero;
    }

    static int Scaled(double rate, double scale, int max) => (int)(rate * scale * max);

    static PlayerHeroPropertyInfoProto Properties(HeroRow row, int id, int index, int level, Func<PropertyRange, int> value)
    {
        HeroPropertyItemProto Item(PropertyRange range) => new() { BaseValue = value(range) };
        return new PlayerHeroPropertyInfoProto
        {
            Id = id, Index = index, Level = level,
            Hp = Item(row.Hp), Attack = Item(row.Attack), Defense = Item(row.Defense), Spirit = Item(row.Spirit),
            Speed = Item(row.Speed), Crit = Item(row.Critical), AntiCrit = Item(row.AntiCritical),
            Miss = Item(row.Miss), AntiMiss = Item(row.AntiMiss), Block = Item(row.Block), AntiBlock = Item(row.AntiBlock),
            Batter = Item(row.Batter), AntiBatter = Item(row.AntiBatter),
        };
    }

    /// <summary>The passive skills' attribute buffs: flat amounts into the addition, mode 2 into the multiplier.</summary>
    static void AddPassives(SampleTables tables, PlayerHeroPropertyInfoProto info, IEnumerable<int> skillIds)
    {
        foreach (int id in skillIds)
        {
            if (!tables.Skills.TryGetValue(id, out var skill) || skill.SkillType != 3) continue;
            foreach (var action in skill.Actions ?? [])
            {
                if (action.ActionType != 2 || !tables.Buffs.TryGetValue(action.IParam1, out var buff)) continue;
                foreach (var effect in buff.Actions ?? [])
                {
                    if (effect.ActionType != 1 || effect.TriggerOpintType != -1 || ItemOf(info, effect.Param1) is not { } item) continue;
                    if (effect.Param2 == 2) item.Multiplier += effect.Param3;
                    else item.AdditionValue += effect.Param3;
                }
            }
        }
    }

    /// <summary>The record's attribute of a type (<see cref="PropertyChangeProto.TypeEnum"/>); null for another number.</summary>
    public static HeroPropertyItemProto? ItemOf(PlayerHeroPropertyInfoProto info, int type) => (PropertyChangeProto.TypeEnum)type switch
    {
        PropertyChangeProto.TypeEnum.Hp => info.Hp,
        PropertyChangeProto.TypeEnum.Attack => info.Attack,
        PropertyChangeProto.TypeEnum.Defense => info.Defense,
        PropertyChangeProto.TypeEnum.Spirit => info.Spirit,
        PropertyChangeProto.TypeEnum.Speed => info.Speed,
        PropertyChangeProto.TypeEnum.Crit => info.Crit,
        PropertyChangeProto.TypeEnum.AntiCrit => info.AntiCrit,
        PropertyChangeProto.TypeEnum.Batter => info.Batter,
        PropertyChangeProto.TypeEnum.AntiBatter => info.AntiBatter,
        PropertyChangeProto.TypeEnum.Miss => info.Miss,
        PropertyChangeProto.TypeEnum.AntiMiss => info.AntiMiss,
        PropertyChangeProto.TypeEnum.Block => info.Block,
        PropertyChangeProto.TypeEnum.AntiBlock => info.AntiBlock,
        _ => null,
    };
}
