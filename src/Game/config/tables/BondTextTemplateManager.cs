/*
 * Loads the bond texts and keys them by their Id field.
 */
namespace Orlin.ProjectMirel.Config;

public sealed class BondTextTemplateManager : ConfigSingleExtend<BondTextTemplateManager, BondTextTemplate>
{
    public BondTextTemplateManager() => Init(BondTextTemplate.Load(), row => row.Id);
}
