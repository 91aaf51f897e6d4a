namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>One recharge product, read through its table row.</summary>
public sealed class ChargeInfo(RmbShopTemplate row)
{
    const int YearlyCardBonus = 120;

    public RmbShopTemplate mTmp { get; } = row;

    public int ID => mTmp.Id;
    public string ProductID => mTmp.ProductName ?? "";
    public string Name => mTmp.Name ?? "";
    public string Icon => mTmp.TaskIcon ?? "";
    public double Price => mTmp.Rmb;
    public int TypeInt => mTmp.Type;
    public ChargeType Type { get; } = (ChargeType)row.Type;
    public int[] Channels => mTmp.Channels ?? [];
    public int AwardCsytal => mTmp.Amount;
    public int AwardCsytalExtraNormal => mTmp.Extra1;
    public int AwardCsytalExtraFirstBuy => mTmp.Extra;

    /// <summary>The first-purchase bonus of this product is used.</summary>
    public bool IsBoughtBefore { get; set; }

    /// <summary>The bonus crystals shown for the next purchase.</summary>
    public int AwardCsytalExtra => mTmp.Type switch
    {
        1 => ModelConfig.Global.MonthCardReward,
        2 => mTmp.Extra1,
        3 => IsBoughtBefore ? mTmp.Extra1 : mTmp.Extra,
        4 => YearlyCardBonus,
        _ => 0,
    };
}
