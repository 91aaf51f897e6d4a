/*
 * Groups guild shop preview rows into one bracket per ShopId, on an instance kept in the current
 * client session that stays empty until Load is called.
 */
namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>The guild shop's level brackets, loaded once for the run.</summary>
public sealed class GuildShopPreview : ShopAwardPreviewBase
{
    static GuildShopPreviewTemplateManager? GuildShopPreviewTemplates => GuildShopPreviewTemplateManager.Instance;

    static GuildShopPreview? instance { get => ClientSession.Current.Find<GuildShopPreview>(); set => ClientSession.Current.Keep(value); }

    public static GuildShopPreview Instance => instance ??= new GuildShopPreview();

    public override void Load()
    {
        // AddRow appends, so a second pass would list each good twice.
        if (mAwardByType.Count > 0) return;
        foreach (var row in GuildShopPreviewTemplates?.Items ?? [])
            AddRow(row.ShopId, row.Goods?.Type ?? 0, row.Goods?.Id ?? 0, row.Name, (bracket, id) => bracket.CreateFromGuildShop(id));
    }
}
