using ItemType = Orlin.ProjectMirel.Protocol.ItemChangeProto.ItemType;

namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>
/// Aura materials: the rows of the aura table as material records with the bag's counts, which materials a hero
/// has attached, whether the bag can compose a material, and the attribute bonuses a hero has earned.
/// </summary>
public static class BaQiDataCenter
{
    static Me Me => Me.Ins;

    /// <summary>The hero the aura screens work on.</summary>
    public static Hero? SelectedHero { get => Selected.SelectedHero; set => Selected.SelectedHero = value; }

    public static readonly string[] attrList =
    [
        "生命 +", "攻击 +", "防御 +", "精神 +", "速度 +",
        "生命 +", "生命 +", "生命 +", "生命 +", "生命 +", "生命 +", "生命 +", "生命 +", "生命 +", "生命 +",
    ];

    /// <summary>The label of a bonus type (1 to 15); empty for any other.</summary>
    public static string BonusLabel(int bonusType) => bonusType >= 1 && bonusType <= attrList.Length ? attrList[bonusType - 1] : "";

    static CardStrengthGassTemplateManager? Table => CardStrengthGassTemplateManager.Instance;

    /// <summary>A missing material takes no index, so the indexes of later ones close up.</summary>
    public static List<CardBaQiItem> GetItemsByTemplate(GasTemplateExt? row)
    {
        var items = new List<CardBaQiItem>();
        if (row is null) return items;
        (int Type, int Id, int Num, int BonusType, int Bonus)?[] materials =
        [
            row.Material_1 is { } m1 ? (m1.Type, m1.Id, m1.Num, row.MaterialBonus_1?.Type ?? 0, row.MaterialBonus_1?.Num ?? 0) : null,
            row.Material_2 is { } m2 ? (m2.Type, m2.Id, m2.Num, row.MaterialBonus_2?.Type ?? 0, row.MaterialBonus_2?.Num ?? 0) : null,
            row.Material_3 is { } m3 ? (m3.Type, m3.Id, m3.Num, row.MaterialBonus_3?.Type ?? 0, row.MaterialBonus_3?.Num ?? 0) : null,
            row.Material_4 is { } m4 ? (m4.Type, m4.Id, m4.Num, row.MaterialBonus_4?.Type ?? 0, row.MaterialBonus_4?.Num ?? 0) : null,
            row.Material_5 is { } m5 ? (m5.Type, m5.Id, m5.Num, row.MaterialBonus_5?.Type ?? 0, row.MaterialBonus_5?.Num ?? 0) : null,
            row.Material_6 is { } m6 ? (m6.Type, m6.Id, m6.Num, row.MaterialBonus_6?.Type ?? 0, row.MaterialBonus_6?.Num ?? 0) : null,
        ];
        foreach (var material in materials)
        {
            if (material is not { } m) continue;
            var item = new CardBaQiItem
            {
                heroID = row.HeroGroupId, mateType = m.Type, id = m.Id, total = m.Num,
                bonusType = m.BonusType, bonus = m.Bonus, index = items.Count,
            };
            UpdateItemCount(item);
            items.Add(item);
        }
        return items;
    }

    public static List<CardBaQiItem>? GetItemsByHero(int groupId, int level) =>
        Table?.GetGassTemplateByHeroLevel(groupId, level) is { } row ? GetItemsByTemplate(row) : null;

    /// <summary>The bag's free count: materials worn in either active formation are left out.</summary>
    public static void UpdateItemCount(CardBaQiItem? item)
    {
        if (item is null) return;
        var holding = ThingsFactory.CreateHoldingForAchivement(item.mateType, item.id, item.total);
        item.curCount = holding?.ThingItem is AbstractItem thing ? Me.Luggage.GetGasHoldingCount(thing) : 0;
    }

    public static bool CheckHeroItemEquip(Hero hero, int index) => (hero.GasMaterialMark & (1 << (index % 32))) != 0;

    public static bool CheckItemComprose(CardBaQiItem item, bool all) => CheckItemComprose(item.mateType, item.id, all);

    /// <summary>Whether the bag can make the thing by combining fragments.</summary>
    public static bool CheckItemComprose(int type, int id, bool all)
    {
        var bag = Me.Luggage;
        switch (ThingsFactory.CreateThing((ItemType)type, id))
        {
            case Gear gear:
            {
                var formulaId = gear.ChipID;
                if (formulaId == 0 || !GearFormula.Is(formulaId)) return false;
                var formula = GearFormula.Get(formulaId)!;
                var count = bag.GetHoldingCount(formula);
                // Stones stand in for missing pieces only once a piece is held.
                if (count > 0 && GearStone.GetByRaity(formula.Rarity) is { } stone) count += bag.GetHoldingCount(stone);
                return count >= gear.ChipCount;
            }
            case Skill skill:
            {
                var needed = skill.ChipCount;
                if (needed <= 0) return false;
                foreach (var holding in bag.SkillFragments)
                {
                    if ((holding.ThingItem as SkillFragment)?.Target?.ID != skill.ID) continue;
                    if (!all) return true;
                    needed--;
                }
                return all && needed < 1;
            }
            default:
                return false;
        }
    }

    /// <summary>Every bonus attribute of the group's rows up to aura level 2, each at 0, in first-met order.</summary>
    public static Dictionary<int, int> GetGassPropsKey(int groupId)
    {
        var keys = new Dictionary<int, int>();
        foreach (var row in Table?.GetGassTemplateListByLevel(groupId, 2) ?? [])
            foreach (var item in GetItemsByTemplate(row))
                keys.TryAdd(item.bonusType, 0);
        return keys;
    }

    /// <summary>Every material of the completed levels counts; of the given level only the attached ones.</summary>
    public static Dictionary<int, int> GetGassAllPropsByLevel(Hero hero, int level)
    {
        var group = hero.Config?.GroupID ?? 0;
        var props = new Dictionary<int, int>();
        foreach (var row in Table?.GetGassTemplateListByLevel(group, level - 1) ?? [])
            foreach (var item in GetItemsByTemplate(row))
                props[item.bonusType] = props.GetValueOrDefault(item.bonusType) + item.bonus;
        if (props.Count == 0) props = GetGassPropsKey(group);
        var current = GetItemsByTemplate(Table?.GetGassTemplateByHeroLevel(group, level));
        for (var i = 0; i < 6; i++)
        {
            if ((hero.GasMaterialMark & (1 << i)) == 0) continue;
            foreach (var item in current.Where(m => m.index == i))
                props[item.bonusType] = props.GetValueOrDefault(item.bonusType) + item.bonus;
        }
        return props;
    }

    /// <summary>The hero this session's qi screen has selected.</summary>
    sealed class Selection
    {
        public Hero? SelectedHero;
    }

    static Selection Selected => ClientSession.Current.Part<Selection>();
}
