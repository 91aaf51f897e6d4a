namespace Orlin.ProjectMirel.Config;

/// <summary>The trial tower's guard and boss rewards by rank.</summary>
public sealed class TrialGuardBonusTemplateManager : ConfigSingle<TrialGuardBonusTemplateManager, TrialGuardBonusTemplate>
{
    public TrialGuardBonusTemplateManager() => Init(TrialGuardBonusTemplate.Load());

    public IReadOnlyList<TrialGuardBonusTemplate> GetAll() => items_;
}
