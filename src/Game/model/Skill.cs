/*
 * Builds the skill catalogue from the skill table and answers lookups by skill id and by group.
 * LoadFromTemplate makes a Skill per row, lets it claim the fragments in its combine list, then
 * sorts each group by star and links neighbours through NextGrade and PrevGrade.
 * SkillFragment.LoadFromTemplates has to run first, because a skill can claim only fragments that
 * are already registered. SkillHolding, SkillMath and SkillTriggeredCoupling work on these shared
 * objects.
 */
namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>A skill kind, one per row of the skill table; the skills of a group form a chain of grades by star.</summary>
public sealed class Skill : AbstractItem
{
    static SkillTemplateManager? SkillTemplates => SkillTemplateManager.Instance;

    public const int TypeCount = 4;

    static Dictionary<int, Skill> skills = [];
    static Dictionary<int, Skill> groups = [];

    /// <summary>Skill lists sort by this rank, higher first.</summary>
    public static readonly Dictionary<ESkillType, int> SkillTypeCompareTranslator = [];

    /// <summary>
    /// -1 means not counted yet; ChipCount fills it on first use, and a count of 0 is also
    /// remembered.
    /// </summary>
    int mChipCount = -1;

    Skill(SkillTemplateExt template) => Template = template;

    public SkillTemplateExt Template { get; }

    public Skill? NextGrade { get; private set; }

    public Skill? PrevGrade { get; private set; }

    public override string Name => Template.TextTemplate?.Name ?? "";
    public override string Desc => Template.TextTemplate?.Description ?? "";
    public override string Icon => Template.SkillIcon ?? "";
    public override int ID => Template.SkillId;
    public override EItemType ItemForm => EItemType.Skill;
    public override ERarity Rarity => Template.Rarity;

    public int GroupID => Template.SkillGroup;
    public ESkillType SkillType => Template.SkillType;
    public int Star => Template.SkillStar;
    public int[] ChipIDs => Template.Combines ?? [];

    /// <summary>The fragments that combine into the skill: the positive entries of its combine list.</summary>
    public int ChipCount => mChipCount >= 0 ? mChipCount : mChipCount = ChipIDs.Count(id => id > 0);

    /// <summary>
    /// A type missing from the table ranks 0, between Invalid at -1 and the named types from 1 up.
    /// Before the first load every type ranks 0.
    /// </summary>
    public int CompareType => SkillTypeCompareTranslator.GetValueOrDefault(SkillType);

    public static IEnumerable<Skill> Skills => skills.Values;
    public static IEnumerable<Skill> Groups => groups.Values;

    public static Skill? Get(int id) => skills.GetValueOrDefault(id);
    public static bool Is(int id) => skills.ContainsKey(id);
    public static bool IsGroup(int groupID) => groups.ContainsKey(groupID);
    public static Skill? GetGroup(int groupID) => CollectionX.RobustGet(groups, groupID, true);

    public override string GetDetailName() => Name + GetSkillTypeName();
    public override string GetDetailNameColored() => GetNameColorTag() + Name + "[-]" + GetSkillTypeNameColored();
    public override string GetNameColorTag() => ModelConfig.Global.TipSkillTitleColour ?? "";

    /// <summary>"[" + the type's word + "]"; the two types without a word show their enumeration name.</summary>
    public string GetSkillTypeName() =>
        "[" + ((int)SkillType < WordDefines.SkillTypeNames.Length ? WordDefines.SkillTypeNames[(int)SkillType] : SkillType.ToString()) + "]";

    public string GetSkillTypeNameColored() => ModelConfig.Global.TipSkillType + GetSkillTypeName() + "[-]";

    /// <summary>
    /// The key contains the enumeration member's name, as in "skill_type_Leader", so renaming a
    /// member also changes the text key.
    /// </summary>
    public string GetSkillTypeAsString() => tr("skill_type_" + SkillType);

    public static string tr(string key) => ModelConfig.Tr(key);

    public static void LoadFromTemplate()
    {
        // New dictionaries replace the old ones, so a Skill kept from before a reload still points
        // into the old grade chain and is not the object Get now returns.
        skills = [];
        groups = [];
        var byGroup = new Dictionary<int, List<Skill>>();
        foreach (var row in SkillTemplates?.Items ?? [])
        {
            var skill = new Skill(row) { DropLevels = CopyDropLevels(row.DropLevels, d => new DropLevelClient(d.Type, d.Param1, d.Param2)) };
            // On a duplicate id the later row wins the lookup, yet both skills enter the group
            // list below.
            skills[row.SkillId] = skill;
            if (!byGroup.TryGetValue(row.SkillGroup, out var list)) byGroup[row.SkillGroup] = list = [];
            list.Add(skill);
            foreach (var fragmentId in skill.ChipIDs)
            {
                // Zero is an empty place in the combine list and is skipped before the lookup.
                if (fragmentId == 0) continue;
                var fragment = SkillFragment.Get(fragmentId);
                if (fragment is null) continue;
                // The first skill in table order keeps the fragment. The error is also logged when
                // one skill lists the same fragment twice, because it then meets itself as the
                // target.
                if (fragment.Target is { } first)
                    DebugLog.LogError("SkillFragment : " + fragmentId + " has already combined skill target ; SkillId : " + first.ID, "ConfigManager");
                else fragment.Target = skill;
            }
        }
        // Has to wait until all rows are read, since the last row may still claim a fragment.
        foreach (var fragment in SkillFragment.Fragments)
            if (fragment.Target is null) DebugLog.LogError("SkillFragment : " + fragment.ID + " has no combined skill target ", "ConfigManager");
        foreach (var (groupId, list) in byGroup)
        {
            // Linking and the gap check look only at neighbours, so the list must be in star order
            // whatever the order of the table rows.
            list.Sort((a, b) => a.Star.CompareTo(b.Star));
            for (var i = 0; i < list.Count; i++)
            {
                // Each gap is reported from both of its sides.
                if (i > 0 && list[i - 1].Star != list[i].Star - 1) ReportGap(list[i - 1], list[i]);
                // With stars 1, 2, 4 the pair 2 and 4 is caught here at i = 1 and by the check
                // above at i = 2. Two equal stars count as a gap too.
                if (i + 1 < list.Count && list[i + 1].Star != list[i].Star + 1) ReportGap(list[i], list[i + 1]);
                if (i > 0)
                {
                    list[i - 1].NextGrade = list[i];
                    list[i].PrevGrade = list[i - 1];
                }
            }
            // A list is created only together with its first skill, so it has an element. The
            // lowest star stands for the group, and SkillTriggeredCoupling takes its bond name
            // from it.
            groups[groupId] = list[0];
        }
        // The ranks do not depend on the templates, so they are filled once and survive a reload.
        if (SkillTypeCompareTranslator.Count == 0)
        {
            SkillTypeCompareTranslator[ESkillType.Leader] = 1;
            SkillTypeCompareTranslator[ESkillType.Assistant] = 3;
            SkillTypeCompareTranslator[ESkillType.Passive] = 2;
            SkillTypeCompareTranslator[ESkillType.Initiative] = 4;
            SkillTypeCompareTranslator[ESkillType.Aoyi] = 5;
            SkillTypeCompareTranslator[ESkillType.Invalid] = -1;
        }
    }

    static void ReportGap(Skill lower, Skill higher) =>
        Assert.Fail("Invalid star: Skill[{0}]{1} Skill[{2}]{3}", lower.ID, lower.Star, higher.ID, higher.Star);
}
