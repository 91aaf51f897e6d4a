/*
 * Loads the bonds as BondTemplateExt rows and keys them by BondId.
 */
namespace Orlin.ProjectMirel.Config;

public sealed class BondTemplateManager : ConfigSingleExtend<BondTemplateManager, BondTemplateExt>
{
    public BondTemplateManager() => Init(BondTemplate.Load<BondTemplateExt>(), row => row.BondId);
}
