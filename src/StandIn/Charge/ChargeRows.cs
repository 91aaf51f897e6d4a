namespace StandIn.Charge;

/// <summary>A recharge product of the sample table; its crystals and price are the server's, never the client's.</summary>
public sealed record RmbShopRow(int Id, int Type, string? ProductName, int[]? Channels, string? Name, int Amount, int Extra, int Extra1, double Rmb);

public sealed record ShopThing(int Type, int Id, int Num);

/// <summary>A row of the diamond item table or the gift-package table.</summary>
public sealed record DiamondRow(int Id, int VipCondition, int InitialPrice, int NowPrice, int TotallyLimitation, int DailyLimitation, ShopThing[]? Items)
{
    public int Price => NowPrice >= 1 ? NowPrice : InitialPrice;
}

/// <summary>A VIP level with the charged crystals it starts at and its daily treasure-box limit.</summary>
public sealed record VipMoneyRow(int Level, int Money, int BuyTreasureBox);
