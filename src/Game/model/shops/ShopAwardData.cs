/*
 * Describes one shop bracket by its range, caption and goods, and words its titles. The arena and
 * guild fills take the range from a shop template's condition and leave AwardList to
 * ShopAwardPreviewBase.AddRow. The two trial fills reset the object and load the goods themselves
 * from the trial bonus table. The title methods read the id and range, so they need a fill first.
 */
namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>One rank or level bracket of the arena, trial or guild shop with the goods it unlocks.</summary>
public sealed class ShopAwardData
{
    static ShopGeneralTemplateManager? ShopGeneralTemplates => ShopGeneralTemplateManager.Instance;
    static Me Me => Me.Ins;
    static TrialGuardBonusTemplateManager? TrialGuardBonusTemplates => TrialGuardBonusTemplateManager.Instance;

    /// <summary>The trial shop's brackets carry this id.</summary>
    public const int TrialBracketId = 11;

    public int ID { get; set; }
    public string AwardOhterText { get; set; } = "";
    public int RankFrom { get; set; }
    public int RankTo { get; set; }
    public List<ShopAwardName_Thing> AwardList { get; } = [];

    public void CrateFormPvpShop(int id)
    {
        ID = id;
        AwardOhterText = ModelConfig.Tr("arena_shop_" + id);
        var row = ShopGeneralTemplates?.Items.FirstOrDefault(r => r.Id == id);
        // Without a condition of type 1 the bounds keep their values, 0 on a new bracket.
        if (row?.Condition is { Type: 1 } condition)
        {
            RankFrom = condition.Param1;
            RankTo = condition.Param2;
        }
    }

    public void CreateFromGuildShop(int id)
    {
        ID = id;
        // Counts captions from 1 at the smallest guild template id: if that is 13, id 14 gives
        // GuildShop_2.
        AwardOhterText = ModelConfig.Tr("GuildShop_" + (id - Me.mGameShop.GetMinIDByShopType(ShopType.GuildShop) + 1));
        var row = ShopGeneralTemplates?.Items.FirstOrDefault(r => r.Id == id);
        if (row?.Condition is { Type: 3 } condition)
        {
            RankFrom = condition.Param1;
            RankTo = condition.Param2;
        }
    }

    public void CrateFormTrailGurad(int rankFrom, int rankTo)
    {
        Reset(rankFrom, rankTo);
        // The row is matched on the upper bound alone: ranks 4 to 10 take the goods of the row
        // with Rank 10. No match leaves the list empty.
        var row = TrialGuardBonusTemplates?.Items.FirstOrDefault(r => r.Rank == RankTo);
        foreach (var bonus in row?.GuardBonuss ?? []) Append(bonus.Type, bonus.Id, bonus.Number);
    }

    public void CrateFormTrailBoss(int rank)
    {
        Reset(rank, rank);
        var row = TrialGuardBonusTemplates?.Items.FirstOrDefault(r => r.Rank == RankTo);
        foreach (var bonus in row?.BossBonuss ?? []) Append(bonus.Type, bonus.Id, bonus.Number);
    }

    /// <summary>
    /// The wording follows the type GameShop maps ID to, not the method that filled the bracket; an
    /// unmapped id gives an empty title.
    /// </summary>
    public string GetTitleString() => Me.mGameShop.GetShopTypeByShopID(ID) switch
    {
        ShopType.PVPShop or ShopType.TrialShop => GetPVPIndexString(),
        ShopType.GuildShop => GetGuildIndexString(),
        _ => "",
    };

    public string GetPVPIndexString() => RankCaption("第{0}名", "第{0}名~第{1}名", "{0}名以后");

    public string GetPVPTitleString() => RankCaption("({0}名)", "({0}~{1}名)", "({0}名以后)");

    public string GetGuildIndexString() => Utility.F("公会商店{0}级~{1}级", RankFrom, RankTo);

    string RankCaption(string single, string range, string openEnded)
    {
        // Equality is tested first, so equal bounds give the single form whatever their size. Then
        // 4 to 10 gives the range form, while an upper bound below 1 or above 99999 reads as
        // open-ended.
        if (RankFrom == RankTo) return Utility.F(single, RankFrom);
        if (RankTo is >= 1 and <= 99999) return Utility.F(range, RankFrom, RankTo);
        return Utility.F(openEnded, RankFrom);
    }

    void Reset(int rankFrom, int rankTo)
    {
        ID = TrialBracketId;
        RankFrom = rankFrom;
        RankTo = rankTo;
        AwardOhterText = "";
        // Append only adds, so a refilled bracket would otherwise keep its earlier goods.
        AwardList.Clear();
    }

    void Append(int type, int id, int count)
    {
        if (ThingsFactory.CreateHoldingForAchivement(type, id, count) is { ThingItem: { } thing } holding)
            AwardList.Add(new ShopAwardName_Thing(holding, thing.Name));
    }
}
