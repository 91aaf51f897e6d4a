namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>The read-only kind of a hero card, one per row of the hero table, with the grades of its group linked.</summary>
public sealed class HeroConfig : AbstractItem
{
    static HeroTemplateManager? HeroTemplates => HeroTemplateManager.Instance;

    /// <summary>A feature that owned heroes show in place of another.</summary>
    const int ReplacedFeature = 515043, UnitedFeature = 515472;

    static Dictionary<int, HeroConfig> heroes = [];
    static Dictionary<int, List<HeroConfig>> entireGroups = [];
    static Dictionary<int, HeroConfig> groups = [];
    static Dictionary<int, int> heroFragmentRelation = [];

    internal HeroConfig(HeroTemplateExt template) => Template = template;

    public HeroTemplateExt Template { get; }

    public HeroConfig? PrevGrade { get; private set; }

    public HeroConfig? NextGrade { get; private set; }

    /// <summary>None when the row names no talent.</summary>
    public Skill? Talent { get; private set; }

    /// <summary>The bonds of the group, one list shared by every grade; never absent after loading.</summary>
    public FixedList<AbstractCoupling>? Couplings { get; private set; }

    public override string Name => Template.TextTemplate?.Name ?? "";
    public override string Desc => Template.TextTemplate?.Description ?? "";
    public string DialogWin => Template.TextTemplate?.DialogWin ?? "";
    public string DialogSkill => Template.TextTemplate?.DialogSkill ?? "";
    public override string Icon => Template.HeadSmall ?? "";
    public string Portrait => Icon;
    public string Image => Template.Image ?? "";
    public string ModelName => Template.Prefab ?? "";
    public string AnimationModelName => Template.Prefab ?? "";
    public override int ID => Template.HeroId;
    public int GroupID => Template.Group;
    public override EItemType ItemForm => EItemType.Hero;
    public override ERarity Rarity => Template.Rarity;
    public EHeroProfession Profession => Template.Profession;
    public HeroCardType CardType => (HeroCardType)Template.CardType;
    public int Star => Template.Star;
    public int Break => Template.Break;
    public int BaseLevel => Template.BaseLevel;
    public int MaxLevel => Template.MaxLevel;
    public int PotentialGrowth => Template.PotentialGrowth;
    public int ChipID => Template.Chip;
    public int ChipCount => Template.ChipNum;
    public bool DictShow => Template.IllustDict == 1;

    /// <summary>In table order.</summary>
    public static IEnumerable<HeroConfig> Heroes => heroes.Values;

    /// <summary>The first grade of every group, in the order the groups first appear in the table.</summary>
    public static IEnumerable<HeroConfig> Groups => groups.Values;

    public static HeroConfig? Get(int id)
    {
        var config = CollectionX.RobustGet(heroes, id, false);
        if (config is null) logger.Warn("no found hero[{0}]", id);
        return config;
    }

    public static HeroConfig? TryGet(int id) => heroes.GetValueOrDefault(id);
    public static bool Is(int id) => heroes.ContainsKey(id);
    public static HeroConfig? GetGroup(int groupId) => CollectionX.RobustGet(groups, groupId, true);
    public static bool IsGroup(int groupId) => groups.ContainsKey(groupId);
    public static List<HeroConfig>? GetOneGroupHeroConfigs(int groupId) => entireGroups.GetValueOrDefault(groupId);

    /// <summary>Callers pass only ids that some hero row names as its fragment.</summary>
    public static HeroConfig? GetByFragmentID(int fragmentId) => Get(heroFragmentRelation.GetValueOrDefault(fragmentId));

    /// <summary>The features of every grade of the group in table order, each once.</summary>
    public List<int> GetUnitedFeatures()
    {
        var united = new List<int>();
        foreach (var row in HeroTemplates?.Items ?? [])
        {
            if (row.Group != GroupID || row.Features is null) continue;
            foreach (var feature in row.Features)
            {
                var id = feature == ReplacedFeature ? UnitedFeature : feature;
                if (!united.Contains(id)) united.Add(id);
            }
        }
        return united;
    }

    public string GetHeroProfreesionName() => "[" + ProfessionWord() + "]";

    public string GetHeroProfreesionNameColored()
    {
        var g = ModelConfig.Global;
        return (Profession == EHeroProfession.None ? g.TipCardType : g.TipCardProfession) + "[" + ProfessionWord() + "][-]";
    }

    /// <summary>A hero without a profession shows its card type's word instead.</summary>
    string ProfessionWord()
    {
        var (words, index) = Profession == EHeroProfession.None
            ? (WordDefines.CardTypeNames, (int)CardType - 1)
            : (WordDefines.CardProfessionNames, (int)Profession);
        return index >= 0 && index < words.Length ? words[index] : "";
    }

    public override string GetDetailName() => Name + GetHeroProfreesionName();
    public override string GetNameColorTag() => ModelConfig.Global.TipCardTitleColour ?? "";
    public override string GetDetailNameColored() => GetNameColorTag() + Name + "[-]" + GetHeroProfreesionNameColored();

    public override string ToString() =>
        "[HeroConfig: Profession=" + Profession + ", Star=" + Star + ", Portrait=" + Portrait + ", Image=" + Image +
        ", AnimationModelName=" + AnimationModelName + ", Talent=" + Talent?.ID;

    /// <summary>Runs after the skills (talents) and before the bonds (which name hero groups).</summary>
    public static void LoadFromTemplates()
    {
        heroes = [];
        entireGroups = [];
        groups = [];
        heroFragmentRelation = [];
        foreach (var row in HeroTemplates?.Items ?? [])
        {
            var config = new HeroConfig(row) { DropLevels = CopyDropLevels(row.DropLevels, d => new DropLevelClient(d.Type, d.Param1, d.Param2)) };
            if (row.SkillId != 0) config.Talent = Skill.Get(row.SkillId);
            heroes[row.HeroId] = config;
            heroFragmentRelation.TryAdd(row.Chip, row.HeroId);
            if (!entireGroups.TryGetValue(row.Group, out var list)) entireGroups[row.Group] = list = [];
            list.Add(config);
        }
        foreach (var (groupId, list) in entireGroups)
        {
            list.Sort((a, b) => a.Break.CompareTo(b.Break));
            for (var i = 1; i < list.Count; i++)
            {
                list[i - 1].NextGrade = list[i];
                list[i].PrevGrade = list[i - 1];
            }
            groups[groupId] = list[0];
        }
    }

    /// <summary>Gives every grade of each bonded group its group's bond list, and every other config an empty one.</summary>
    public static void InitCouplings()
    {
        var byGroup = new Dictionary<int, List<AbstractCoupling>>();
        foreach (var coupling in AbstractCoupling.Couplings)
        {
            if (!byGroup.TryGetValue(coupling.TargetHeroGroupID, out var list)) byGroup[coupling.TargetHeroGroupID] = list = [];
            list.Add(coupling);
        }
        foreach (var (groupId, list) in byGroup)
        {
            var first = GetGroup(groupId);
            if (first?.Couplings is not null)
            {
                Assert.Fail("Invalid state. The coupling config has been loaded already");
                return;
            }
            var shared = new FixedList<AbstractCoupling>(list);
            for (var config = first; config is not null; config = config.NextGrade) config.Couplings = shared;
        }
        var empty = new FixedList<AbstractCoupling>([]);
        foreach (var config in heroes.Values) config.Couplings ??= empty;
    }
}
