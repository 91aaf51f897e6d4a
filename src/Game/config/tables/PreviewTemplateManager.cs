namespace Orlin.ProjectMirel.Config;

/// <summary>The goods of the shops, listed for display.</summary>
public sealed class PreviewTemplateManager : ConfigSingle<PreviewTemplateManager, PreviewTemplate>
{
    public PreviewTemplateManager() => Init(PreviewTemplate.Load());
}
