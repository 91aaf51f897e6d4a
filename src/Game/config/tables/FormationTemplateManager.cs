/*
 * Loads the formations as extended rows, which resolve their monsters, keyed by Id.
 */
namespace Orlin.ProjectMirel.Config;

public sealed class FormationTemplateManager : ConfigSingleExtend<FormationTemplateManager, FormationTemplateExt>
{
    public FormationTemplateManager() => Init(FormationTemplate.Load<FormationTemplateExt>(), row => row.Id);
}
