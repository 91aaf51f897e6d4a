/*
 * Fills its row list from the recharge table on construction and adds no lookup of its own.
 */
namespace Orlin.ProjectMirel.Config;

/// <summary>The recharge products.</summary>
public sealed class RmbShopTemplateManager : ConfigSingle<RmbShopTemplateManager, RmbShopTemplate>
{
    public RmbShopTemplateManager() => Init(RmbShopTemplate.Load());
}
