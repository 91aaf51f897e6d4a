namespace Orlin.ProjectMirel.Config;

/// <summary>A skill with its text row and combat value, and the scan of its permanent property bonuses.</summary>
public sealed class SkillTemplateExt : SkillTemplate
{
    static SkillTextTemplateManager? SkillTextTemplates => SkillTextTemplateManager.Instance;
    static BuffTemplateManager? BuffTemplates => BuffTemplateManager.Instance;

    /// <summary>A skill action's type that adds a buff.</summary>
    public const int kAddBuffAction = 2;

    /// <summary>A buff action's type that changes a property.</summary>
    public const int kPropertyBuffActionType = 1;

    /// <summary>A property buff's mode that makes its amount a multiplier.</summary>
    public const int kPercentageChange = 2;

    public SkillTextTemplate? TextTemplate;
    public double CombatValue;

    public new ESkillType SkillType => (ESkillType)(base.SkillType - 1);

    public ERarity Rarity => (ERarity)(SkillRarity - 1);

    public SkillType SkillTypeForBattle
    {
        get => (SkillType)base.SkillType;
        set => base.SkillType = (int)value;
    }

    public SkillRangeType RangeType
    {
        get => (SkillRangeType)TargetRangeType;
        set => TargetRangeType = (int)value;
    }

    public override void Init()
    {
        CombatValue = Math.Pow(1.25, SkillStar - 1) * (SkillRarity * 10);
        DelayInit();
    }

    void DelayInit()
    {
        TextTemplate = SkillTextTemplates?.TryGetItemTemplate(SkillId);
        if (TextTemplate == null) DebugLog.LogError(string.Format("skill text config not has {0}'s text", SkillId), "ConfigManager");
    }

    /// <summary>Calls the action with (property, flat value, multiplier) for every passive property change of the buffs this skill adds.</summary>
    public void ForeachPropertyAction(System.Action<HeroPropertyType, int, int> action)
    {
        if (Actions == null) return;
        foreach (var skillAction in Actions)
        {
            if (skillAction.ActionType != kAddBuffAction) continue;
            var buff = BuffTemplates?.TryGetItemTemplate(skillAction.IParam1);
            if (buff == null)
            {
                DebugLog.LogError(string.Format("skill[{0}]'s Action[{1}] has a buff[{2}] is not found", SkillId, skillAction.ActionType, skillAction.IParam1), "ConfigManager");
                continue;
            }
            if (buff.Actions == null) continue;
            foreach (var buffAction in buff.Actions)
            {
                if (!IsPassivityBuffAction(buffAction)) continue;
                if (buffAction.Param2 == kPercentageChange) action((HeroPropertyType)buffAction.Param1, 0, buffAction.Param3);
                else action((HeroPropertyType)buffAction.Param1, buffAction.Param3, 0);
            }
        }
    }

    public static bool IsPassivityBuffAction(BuffTemplate.Action action) =>
        action.ActionType == kPropertyBuffActionType && action.TriggerOpintType == -1;
}
