namespace Orlin.ProjectMirel.Config;

/// <summary>The hints of the campaign stages' tasks.</summary>
public sealed class DuplicatTaskTextTemplateManager : ConfigSingleExtend<DuplicatTaskTextTemplateManager, LevelTaskTextTemplate>
{
    public DuplicatTaskTextTemplateManager() => Init(LevelTaskTextTemplate.Load(), row => row.TextId);
}
