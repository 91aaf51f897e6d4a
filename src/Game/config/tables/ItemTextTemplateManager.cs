/*
 * Loads the item texts and registers them by TextId for ItemTemplateExt.
 */
namespace Orlin.ProjectMirel.Config;

public sealed class ItemTextTemplateManager : ConfigSingleExtend<ItemTextTemplateManager, ItemTextTemplate>
{
    public ItemTextTemplateManager() => Init(ItemTextTemplate.Load(), row => row.TextId);
}
