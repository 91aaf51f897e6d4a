/*
 * Groups arena preview rows into one bracket per ShopId through the base class; reading Instance
 * does not load them, so Load must run before GetAll.
 */
namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>The arena shop's rank brackets, loaded once for the run.</summary>
public sealed class ShopAllAwardPreview : ShopAwardPreviewBase
{
    static PreviewTemplateManager? PreviewTemplates => PreviewTemplateManager.Instance;

    static ShopAllAwardPreview? instance { get => ClientSession.Current.Find<ShopAllAwardPreview>(); set => ClientSession.Current.Keep(value); }

    public static ShopAllAwardPreview Instance => instance ??= new ShopAllAwardPreview();

    public override void Load()
    {
        // Stops goods being appended twice; after an empty load the next call tries again.
        if (mAwardByType.Count > 0) return;
        foreach (var row in PreviewTemplates?.Items ?? [])
            AddRow(row.ShopId, row.Goods?.Type ?? 0, row.Goods?.Id ?? 0, row.Name, (bracket, id) => bracket.CrateFormPvpShop(id));
    }
}
