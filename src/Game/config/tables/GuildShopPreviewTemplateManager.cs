namespace Orlin.ProjectMirel.Config;

/// <summary>The goods of the guild shops, listed for display.</summary>
public sealed class GuildShopPreviewTemplateManager : ConfigSingle<GuildShopPreviewTemplateManager, GuildShopPreviewTemplate>
{
    public GuildShopPreviewTemplateManager() => Init(GuildShopPreviewTemplate.Load());

    public IReadOnlyList<GuildShopPreviewTemplate> GetAll() => items_;
}
