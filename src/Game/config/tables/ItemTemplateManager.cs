/*
 * Loads the item table as ItemTemplateExt rows and registers them by Id.
 */
namespace Orlin.ProjectMirel.Config;

public sealed class ItemTemplateManager : ConfigSingleExtend<ItemTemplateManager, ItemTemplateExt>
{
    public ItemTemplateManager() => Init(ItemTemplate.Load<ItemTemplateExt>(), row => row.Id);
}
