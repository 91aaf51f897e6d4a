/*
 * Loads the escort level rows and passes them to the base, keyed by Id.
 */
namespace Orlin.ProjectMirel.Config;

/// <summary>The escort levels.</summary>
public sealed class EscortLevelTemplateManager : ConfigSingleExtend<EscortLevelTemplateManager, EscortLevelTemplate>
{
    public EscortLevelTemplateManager() => Init(EscortLevelTemplate.Load(), row => row.Id);
}
