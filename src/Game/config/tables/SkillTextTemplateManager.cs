/*
 * Indexes the skill texts by TextId, the lookup SkillTemplateExt.Init relies on.
 */
namespace Orlin.ProjectMirel.Config;

public sealed class SkillTextTemplateManager : ConfigSingleExtend<SkillTextTemplateManager, SkillTextTemplate>
{
    public SkillTextTemplateManager() => Init(SkillTextTemplate.Load(), row => row.TextId);
}
