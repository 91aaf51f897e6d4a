namespace Orlin.ProjectMirel.Config;

/// <summary>Holds the single row of global constants.</summary>
public sealed class GlobalTemplateManager : ConfigSingle<GlobalTemplateManager, GlobalConfigTemplateExt>
{
    /// <summary>The row, or null before the first load.</summary>
    public static GlobalConfigTemplateExt? Template { get; private set; }

    public GlobalTemplateManager()
    {
        var row = GlobalConfigTemplate.Load<GlobalConfigTemplateExt>();
        Init([row]);
        Template = row;
    }

    /// <summary>The combat value a skill of that rarity starts from.</summary>
    public static int GetSkillCombatBaseValue(int rarity) => rarity * 10 + 10;
}
