namespace Orlin.ProjectMirel.Config;

/// <summary>The item list of the package shop.</summary>
public sealed class DiamondItemTemplateManager : ConfigSingle<DiamondItemTemplateManager, DiamondItemTemplate>
{
    public DiamondItemTemplateManager() => Init(DiamondItemTemplate.Load());

    public IReadOnlyList<DiamondItemTemplate> GetAll() => items_;
}
