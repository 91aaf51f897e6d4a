/*
 * Loads the gear table as extended rows and indexes them by Id.
 */
namespace Orlin.ProjectMirel.Config;

public sealed class EquipmentTemplateManager : ConfigSingleExtend<EquipmentTemplateManager, EquipmentTemplateExt>
{
    public EquipmentTemplateManager() => Init(EquipmentTemplate.Load<EquipmentTemplateExt>(), row => row.Id);
}
