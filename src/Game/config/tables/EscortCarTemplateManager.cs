/*
 * Loads the escort ship rows and passes them to the base, keyed by Id.
 */
namespace Orlin.ProjectMirel.Config;

/// <summary>The escort ships.</summary>
public sealed class EscortCarTemplateManager : ConfigSingleExtend<EscortCarTemplateManager, EscortCarTemplate>
{
    public EscortCarTemplateManager() => Init(EscortCarTemplate.Load(), row => row.Id);
}
