/*
 * Turns a raw hero row into one ready for use. Init runs DelayInit, which links the text, chip and
 * skills, then CalculationProperty fills properties_ from the table records and skill bonuses, and
 * BuildCombatValue reads those totals. The order matters, since each step uses what the one before
 * it stored. The property getters then only read properties_ through Read.
 */
namespace Orlin.ProjectMirel.Config;

/// <summary>
/// A hero grade with its text, chip and skills linked, its properties with the permanent bonuses of its skills,
/// and its combat value; all computed once when the table loads.
/// </summary>
public sealed class HeroTemplateExt : HeroTemplate
{
    /// <summary>
    /// These managers are looked up at each use and may be null: BaseExpTotal then gives 0 and the
    /// text and chip stay null, but a null skill manager makes DelayInit throw.
    /// </summary>
    static HeroLevelTemplateManager? HeroLevelTemplates => HeroLevelTemplateManager.Instance;
    static CardTextTemplateManager? CardTextTemplates => CardTextTemplateManager.Instance;
    static ItemTemplateManager? ItemTemplates => ItemTemplateManager.Instance;
    static SkillTemplateManager? SkillTemplates => SkillTemplateManager.Instance;

    public CardTextTemplate? TextTemplate;
    /// <summary>
    /// Stays null when Chip is 0, and also when the item is not found, which is not logged.
    /// </summary>
    public ItemTemplateExt? ChipTemplate;
    /// <summary>
    /// Indexed directly by the enum value, hence 14 slots for the values 0 to 13; slot 0 (None) is
    /// never filled.
    /// </summary>
    readonly PropertyItemModel[] properties_ = new PropertyItemModel[(int)HeroPropertyType.AntiBlock + 1];
    public SkillTemplateExt? SkillTmpl;
    /// <summary>
    /// Same order as Features, and empty until DelayInit has run.
    /// </summary>
    public SkillTemplateExt[] FeatureTmpls = [];
    public double CombatValue;

    /// <summary>One property as the card screens show it.</summary>
    public readonly record struct PropertyItem(int BaseValue, int AdditionValue, int Multiplier, int FinalValue);

    /// <summary>
    /// Shifts the 1-based table value to the 0-based enum, so 1 becomes the member with value 0. It
    /// hides the base property: through a HeroTemplate reference the raw number is read instead.
    /// </summary>
    public new EHeroProfession Profession => (EHeroProfession)(base.Profession - 1);

    /// <summary>
    /// Same shift and hiding as Profession: a table value of 3 gives the enum value 2.
    /// </summary>
    public new ERarity Rarity => (ERarity)(base.Rarity - 1);

    /// <summary>The cumulative experience of the base level in the hero's experience column.</summary>
    public int BaseExpTotal => HeroLevelTemplates?.GetExp(BaseLevel, ExpType) ?? 0;

    public PropertyItem HpProperty => Read(HeroPropertyType.Hp);
    public PropertyItem AttackProperty => Read(HeroPropertyType.Attack);
    public PropertyItem DefenseProperty => Read(HeroPropertyType.Defense);
    public PropertyItem SpiritProperty => Read(HeroPropertyType.Spirit);
    public PropertyItem SpeedProperty => Read(HeroPropertyType.Speed);
    public PropertyItem CritProperty => Read(HeroPropertyType.Crit);
    public PropertyItem AntiCritProperty => Read(HeroPropertyType.AntiCrit);
    public PropertyItem MissProperty => Read(HeroPropertyType.Miss);
    public PropertyItem AntiMissProperty => Read(HeroPropertyType.AntiMiss);
    public PropertyItem BlockProperty => Read(HeroPropertyType.Block);
    public PropertyItem AntiBlockProperty => Read(HeroPropertyType.AntiBlock);
    public PropertyItem BatterProperty => Read(HeroPropertyType.Batter);
    public PropertyItem AntiBatterProperty => Read(HeroPropertyType.AntiBatter);

    public override void Init() => DelayInit();

    /// <summary>The referenced tables load first; a missing skill is a broken table and fails the load.</summary>
    public void DelayInit()
    {
        // A missing text is only logged and leaves TextTemplate null, so the hero still loads.
        TextTemplate = CardTextTemplates?.TryGetItemTemplate(HeroId);
        if (TextTemplate == null) DebugLog.LogError(string.Format("hero text config not has {0} 's text", HeroId), "ConfigManager");
        if (Chip != 0) ChipTemplate = ItemTemplates?.TryGetItemTemplate(Chip);
        SkillTmpl = SkillTemplates?.TryGetItemTemplate(SkillId)
            ?? throw new ArgumentException(string.Format("Hero skill {0} not found", SkillId));
        // A null Features gives an empty array. ToArray runs the lookups here, so a missing skill
        // throws during the load and not at a later read; an id listed twice is kept twice and its
        // bonuses count twice.
        FeatureTmpls = (Features ?? []).Select(id => SkillTemplates?.TryGetItemTemplate(id)
            ?? throw new ArgumentException(string.Format("Hero feature skill {0} not found", id))).ToArray();
        CalculationProperty();
        BuildCombatValue();
    }

    /// <summary>Base values from the records, then the bonuses of a passive main skill and of every feature skill.</summary>
    public void CalculationProperty()
    {
        // Relies on the enum values running from 1 to 13 without gaps. Fresh models replace the
        // old ones, so a repeated call starts from the base values instead of stacking bonuses.
        for (var type = HeroPropertyType.Hp; type <= HeroPropertyType.AntiBlock; type++)
            properties_[(int)type] = new PropertyItemModel(GetPropertyRecord(type).Base);
        // A main skill that is not passive adds nothing to the properties, though its CombatValue
        // still counts in BuildCombatValue. Feature skills are applied without this check.
        if (SkillTmpl!.SkillTypeForBattle == SkillType.Passive) SkillTmpl.ForeachPropertyAction(AddProperty);
        foreach (var feature in FeatureTmpls) feature.ForeachPropertyAction(AddProperty);
    }

    /// <summary>
    /// Callback for ForeachPropertyAction. Bonuses to the same property are summed, multipliers
    /// included: additions of 5 and 10 give an AdditionValue of 15.
    /// </summary>
    public void AddProperty(HeroPropertyType type, int value, int multiplier)
    {
        // Leaves before the range check, so an empty bonus on an unhandled type logs no error.
        if (value == 0 && multiplier == 0) return;
        // Keeps the array index within 1 to 13; other types are logged and skipped, and the load
        // goes on.
        if (type is < HeroPropertyType.Hp or > HeroPropertyType.AntiBlock)
        {
            DebugLog.LogError("HeroTemplateExt.AddProperty is not handle " + type, "ConfigManager");
            return;
        }
        properties_[(int)type].AdditionValue += value;
        properties_[(int)type].Multiplier += multiplier;
    }

    /// <summary>
    /// Needs the finished totals of CalculationProperty. Only the main skill supplies
    /// SkillsCombatValue; feature skills count through the properties they raised.
    /// </summary>
    public void BuildCombatValue()
    {
        var builder = new CombatValueBuilder { BaseLevel = BaseLevel, MaxLevel = MaxLevel, SkillsCombatValue = SkillTmpl!.CombatValue };
        SetMajor(builder.Hp, HeroPropertyType.Hp);
        SetMajor(builder.Attack, HeroPropertyType.Attack);
        SetMajor(builder.Defense, HeroPropertyType.Defense);
        SetMajor(builder.Spirit, HeroPropertyType.Spirit);
        builder.SetRatings(type => properties_[(int)type].Value);
        CombatValue = builder.Build();
    }

    /// <summary>The table's value of the property at the base and at the top level; a row without the record cannot be computed.</summary>
    public (int Base, int Max) GetPropertyRecord(HeroPropertyType type) => type switch
    {
        HeroPropertyType.Hp => Need(Hp?.Base, Hp?.Max, nameof(Hp)),
        HeroPropertyType.Attack => Need(Attack?.Base, Attack?.Max, nameof(Attack)),
        HeroPropertyType.Defense => Need(Defense?.Base, Defense?.Max, nameof(Defense)),
        HeroPropertyType.Spirit => Need(Spirit?.Base, Spirit?.Max, nameof(Spirit)),
        HeroPropertyType.Speed => Need(Speed?.Base, Speed?.Max, nameof(Speed)),
        HeroPropertyType.Crit => Need(Critical?.Base, Critical?.Max, nameof(Critical)),
        HeroPropertyType.AntiCrit => Need(AntiCritical?.Base, AntiCritical?.Max, nameof(AntiCritical)),
        HeroPropertyType.Batter => Need(Batter?.Base, Batter?.Max, nameof(Batter)),
        HeroPropertyType.AntiBatter => Need(AntiBatter?.Base, AntiBatter?.Max, nameof(AntiBatter)),
        HeroPropertyType.Miss => Need(Miss?.Base, Miss?.Max, nameof(Miss)),
        HeroPropertyType.AntiMiss => Need(AntiMiss?.Base, AntiMiss?.Max, nameof(AntiMiss)),
        HeroPropertyType.Block => Need(Block?.Base, Block?.Max, nameof(Block)),
        HeroPropertyType.AntiBlock => Need(AntiBlock?.Base, AntiBlock?.Max, nameof(AntiBlock)),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "not a hero property"),
    };

    (int Base, int Max) Need(int? baseValue, int? maxValue, string record) =>
        baseValue is { } b && maxValue is { } m ? (b, m) : throw new InvalidDataException(string.Format("Hero {0} has no {1} property record", HeroId, record));

    void SetMajor(CombatValueBuilder.MajorProperty major, HeroPropertyType type)
    {
        var (b, m) = GetPropertyRecord(type);
        major.Base = b;
        // Current includes the skill bonuses, while Base and Max are the plain table values.
        major.Current = properties_[(int)type].Value;
        major.Max = m;
    }

    /// <summary>
    /// Copies the numbers into a read-only value, so screens cannot alter the model held by this
    /// shared row. It needs CalculationProperty to have filled the slot.
    /// </summary>
    PropertyItem Read(HeroPropertyType type)
    {
        var p = properties_[(int)type];
        return new PropertyItem(p.BaseValue, p.AdditionValue, p.Multiplier, p.Value);
    }
}
