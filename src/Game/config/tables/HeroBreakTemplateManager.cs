namespace Orlin.ProjectMirel.Config;

/// <summary>The break-throughs, keyed by the hero grade that breaks through.</summary>
public sealed class HeroBreakTemplateManager : ConfigSingleExtend<HeroBreakTemplateManager, HeroBreakTemplate>
{
    public HeroBreakTemplateManager() => Init(HeroBreakTemplate.Load(), row => row.OriginalHeroId);
}
