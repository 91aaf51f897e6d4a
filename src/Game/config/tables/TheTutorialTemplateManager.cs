/*
 * Hands the loaded tutorial rows to the inherited Init as soon as the manager is constructed.
 */
namespace Orlin.ProjectMirel.Config;

/// <summary>The steps of the tutorial.</summary>
public sealed class TheTutorialTemplateManager : ConfigSingle<TheTutorialTemplateManager, TheTutorialTemplate>
{
    public TheTutorialTemplateManager() => Init(TheTutorialTemplate.Load());
}
