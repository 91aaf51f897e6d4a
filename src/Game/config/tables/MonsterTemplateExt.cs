/*
 * Turns a monster row into finished battle data when Init runs. DelayInit finds the hero, resolves
 * the skills and features, fills properties_ from the hero's maximum values and adds the skill
 * bonuses, then derives CombatValue. Each step reads what the one before it stored, so their order
 * is fixed. The stat getters read properties_ through Value and have meaningful results once
 * DelayInit has finished.
 */
namespace Orlin.ProjectMirel.Config;

/// <summary>
/// A monster built on a hero grade: the hero's top values scaled by the monster's rates, a chosen set of its skills,
/// and the combat value; all computed once when the table loads.
/// </summary>
public sealed class MonsterTemplateExt : MonsterTemplate
{
    static HeroTemplateManager? HeroTemplates => HeroTemplateManager.Instance;
    static SkillTemplateManager? SkillTemplates => SkillTemplateManager.Instance;

    /// <summary>
    /// Shared by TalentSkill and the FeatureSkills flags; any other number counts as off.
    /// </summary>
    public const int kIsSkillEnableValue = 1;

    /// <summary>Replaces a hero feature that a monster must not use.</summary>
    const int ReplacedFeature = 515043, MonsterFeature = 515472;

    public HeroTemplateExt? HeroTemplate;
    /// <summary>
    /// Indexed directly by the enum value; the extra slot makes AntiBlock itself a valid index.
    /// </summary>
    readonly PropertyItemModel[] properties_ = new PropertyItemModel[(int)HeroPropertyType.AntiBlock + 1];
    /// <summary>
    /// The hero's main skill comes first if enabled, then AdditionSkills in table order, with
    /// duplicates kept.
    /// </summary>
    public SkillTemplateExt[] Skills = [];
    public SkillTemplateExt[] Features = [];
    public double CombatValue;

    public int Hp => Value(HeroPropertyType.Hp);
    public int Attack => Value(HeroPropertyType.Attack);
    public int Defense => Value(HeroPropertyType.Defense);
    public int Spirit => Value(HeroPropertyType.Spirit);
    public int Speed => Value(HeroPropertyType.Speed);
    public int Crit => Value(HeroPropertyType.Crit);
    public int AntiCrit => Value(HeroPropertyType.AntiCrit);
    public int Miss => Value(HeroPropertyType.Miss);
    public int AntiMiss => Value(HeroPropertyType.AntiMiss);
    public int Block => Value(HeroPropertyType.Block);
    public int AntiBlock => Value(HeroPropertyType.AntiBlock);
    public int Batter => Value(HeroPropertyType.Batter);
    public int AntiBatter => Value(HeroPropertyType.AntiBatter);

    /// <summary>
    /// Looks the hero up again instead of reading HeroTemplate, so it also answers before
    /// DelayInit, with None for an unknown hero.
    /// </summary>
    public EHeroProfession Profession => HeroTemplates?.TryGetItemTemplate(HeroId)?.Profession ?? EHeroProfession.None;

    public bool IsTalentSkillEnable => TalentSkill == kIsSkillEnableValue;

    public override void Init() => DelayInit();

    /// <summary>The hero and skill tables load first; a missing reference or a bad rate is a broken table and fails the load.</summary>
    public void DelayInit()
    {
        // The throw happens before the assignment, so a failed lookup leaves HeroTemplate unset.
        var hero = HeroTemplate = HeroTemplates?.TryGetItemTemplate(HeroId)
            ?? throw new InvalidDataException(string.Format("hero[{0}] not found in monsterconifg [{1}]", HeroId, Id));
        var skillIds = new List<int>();
        if (IsTalentSkillEnable) skillIds.Add(hero.SkillId);
        skillIds.AddRange(AdditionSkills ?? []);
        // ToArray runs the lazy query at once, so an unknown skill id fails here and not at some
        // later read.
        Skills = skillIds.Select(id => FindSkill(id)
            ?? throw new ArgumentException(string.Format("Monster[{0}] has a skill, which id[{1}] is not found", Id, id))).ToArray();
        Features = FeatureSkillsOf(hero).ToArray();
        // Needs Skills and Features filled for their bonuses, and must precede BuildCombatValue,
        // which reads the finished stats.
        CalculationProperty();
        BuildCombatValue();
    }

    /// <summary>
    /// Walks the flags by position. With flags {1, 0, 1} and hero features {515043, 7}, position 0
    /// yields skill 515472, position 1 is off, and position 2 lies past the hero's list, gets id 0
    /// and is skipped.
    /// </summary>
    IEnumerable<SkillTemplateExt> FeatureSkillsOf(HeroTemplateExt hero)
    {
        if (FeatureSkills == null || hero.Features == null) yield break;
        for (var i = 0; i < FeatureSkills.Length; i++)
        {
            if (FeatureSkills[i] != kIsSkillEnableValue) continue;
            var id = i < hero.Features.Length ? hero.Features[i] : 0;
            if (id == ReplacedFeature) id = MonsterFeature;
            else if (id < 1) continue;
            yield return FindSkill(id)
                ?? throw new ArgumentException(string.Format("Monster[{0}] has a featureSkill[{1},{2}] is not found", Id, i, id));
        }
    }

    void CalculationProperty()
    {
        // A numeric column absent from the row decodes as 0, so this check and CheckRate also
        // catch a rate that was left out.
        if (Rate <= 0) throw new InvalidDataException(string.Format("monster[{0}]'s rate[{1}] is wrong", Id, Rate));
        CheckRate(HPRate, "HPRate[{0}] is error");
        CheckRate(AttackRate, "AttackRate[{0}] is error");
        CheckRate(DefenseRate, "DefenseRate[{0}] is error");
        CheckRate(SpriteRate, "SpriteRate[{0}] is error");
        var hero = HeroTemplate!;
        for (var type = HeroPropertyType.Hp; type <= HeroPropertyType.AntiBlock; type++)
        {
            var max = hero.GetPropertyRecord(type).Max;
            // The four major stats are scaled and the rest keep the hero's maximum. With Rate 1.5,
            // HPRate 0.5 and a maximum of 1001, the product is 750.75 and the cast below cuts it
            // to 750.
            var scaled = type switch
            {
                HeroPropertyType.Hp => Rate * HPRate * max,
                HeroPropertyType.Attack => Rate * AttackRate * max,
                HeroPropertyType.Defense => Rate * DefenseRate * max,
                HeroPropertyType.Spirit => Rate * SpriteRate * max,
                _ => max,
            };
            properties_[(int)type] = new PropertyItemModel((int)scaled);
        }
        // Bonuses must follow the loop above, which replaces every entry. Non-passive skills add
        // nothing here.
        foreach (var skill in Skills)
            if (skill.SkillTypeForBattle == SkillType.Passive) skill.ForeachPropertyAction(AddProperty);
        // Features add their bonuses whatever their skill type, unlike the entries in Skills.
        foreach (var feature in Features) feature.ForeachPropertyAction(AddProperty);
    }

    static void CheckRate(double rate, string error)
    {
        if (rate < 0.01 || rate >= 3.0) throw new InvalidDataException(string.Format(error, rate));
    }

    /// <summary>A monster's bonus goes into its base value, unlike a hero's.</summary>
    public void AddProperty(HeroPropertyType type, int value, int multiplier)
    {
        // Tested before the range check, so an empty bonus of an unhandled type is dropped without
        // a log entry.
        if (value == 0 && multiplier == 0) return;
        if (type is < HeroPropertyType.Hp or > HeroPropertyType.AntiBlock)
        {
            DebugLog.LogError("MonsterTemplateExt.AddProperty is not handle " + type, "ConfigManager");
            return;
        }
        // Both parts accumulate, so several skills raising the same property add up regardless of
        // order.
        properties_[(int)type].BaseValue += value;
        properties_[(int)type].Multiplier += multiplier;
    }

    void BuildCombatValue()
    {
        // Features are not summed here; they count through the stats they raised.
        var builder = new CombatValueBuilder { BaseLevel = 1, MaxLevel = 1, SkillsCombatValue = Skills.Sum(s => s.CombatValue) };
        builder.Hp.SetAllSame(Hp);
        builder.Attack.SetAllSame(Attack);
        builder.Defense.SetAllSame(Defense);
        builder.Spirit.SetAllSame(Spirit);
        // Passes the Value method itself, so the builder can read properties by type.
        builder.SetRatings(Value);
        CombatValue = builder.Build();
    }

    /// <summary>
    /// Returns null for an unknown id or an absent skill manager; both callers turn that into an
    /// exception.
    /// </summary>
    static SkillTemplateExt? FindSkill(int id) => SkillTemplates?.TryGetItemTemplate(id);

    int Value(HeroPropertyType type) => properties_[(int)type].Value;
}
