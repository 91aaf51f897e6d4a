/*
 * Loads the shop rows on construction and hands out the row list itself, not a copy, typed as
 * read-only.
 */
namespace Orlin.ProjectMirel.Config;

/// <summary>The settings of every shop.</summary>
public sealed class ShopGeneralTemplateManager : ConfigSingle<ShopGeneralTemplateManager, ShopGeneralTemplate>
{
    public ShopGeneralTemplateManager() => Init(ShopGeneralTemplate.Load());

    public IReadOnlyList<ShopGeneralTemplate> GetAll() => items_;
}
