namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>A season's rank brackets of the cross-server guild battle.</summary>
public sealed class CrossGuildSeasonRankBonusStruct
{
    public List<ShopAwardData> list { get; } = [];
}
