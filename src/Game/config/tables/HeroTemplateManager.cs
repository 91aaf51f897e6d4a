/*
 * Loads the hero rows in their extended form, keyed by HeroId.
 */
namespace Orlin.ProjectMirel.Config;

public sealed class HeroTemplateManager : ConfigSingleExtend<HeroTemplateManager, HeroTemplateExt>
{
    public HeroTemplateManager() => Init(HeroTemplate.Load<HeroTemplateExt>(), row => row.HeroId);
}
