/*
 * Indexes the stage tasks by Id, the value a stage row holds in its Task.
 */
namespace Orlin.ProjectMirel.Config;

/// <summary>The tasks of campaign stages.</summary>
public sealed class DuplicatTaskTemplateManager : ConfigSingleExtend<DuplicatTaskTemplateManager, DuplicateTaskTemplate>
{
    public DuplicatTaskTemplateManager() => Init(DuplicateTaskTemplate.Load(), row => row.Id);
}
