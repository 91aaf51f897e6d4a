namespace Orlin.ProjectMirel.Config;

/// <summary>The gift list of the package shop.</summary>
public sealed class DiamondGiftTemplateManager : ConfigSingle<DiamondGiftTemplateManager, DiamondGiftTemplate>
{
    public DiamondGiftTemplateManager() => Init(DiamondGiftTemplate.Load());

    public IReadOnlyList<DiamondGiftTemplate> GetAll() => items_;
}
