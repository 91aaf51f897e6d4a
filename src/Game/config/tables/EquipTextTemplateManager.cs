/*
 * Indexes gear names and descriptions by TextId, the gear's id.
 */
namespace Orlin.ProjectMirel.Config;

public sealed class EquipTextTemplateManager : ConfigSingleExtend<EquipTextTemplateManager, EquipTextTemplate>
{
    public EquipTextTemplateManager() => Init(EquipTextTemplate.Load(), row => row.TextId);
}
