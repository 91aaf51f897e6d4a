namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>The brackets of a shop's award preview, keyed by shop template id in the order they were first met.</summary>
public abstract class ShopAwardPreviewBase
{
    protected readonly Dictionary<int, ShopAwardData> mAwardByType = [];
    readonly List<int> _order = [];

    public abstract void Load();

    public ShopAwardData[] GetAll() => _order.Select(id => mAwardByType[id]).ToArray();

    /// <summary>Adds a preview row's good to its bracket, made by <paramref name="init"/> when new; rows without a holding are skipped.</summary>
    protected void AddRow(int shopId, int type, int id, string? name, Action<ShopAwardData, int> init)
    {
        if (ThingsFactory.CreateHoldingForAchivement(type, id, 1) is not { } holding) return;
        if (!mAwardByType.TryGetValue(shopId, out var bracket))
        {
            bracket = new ShopAwardData();
            init(bracket, shopId);
            mAwardByType[shopId] = bracket;
            _order.Add(shopId);
        }
        bracket.AwardList.Add(new ShopAwardName_Thing(holding, name ?? ""));
    }
}
