namespace Orlin.ProjectMirel.Config;

/// <summary>The prices of one kind of purchase; entry k is the price of purchase k + 1 of the day.</summary>
public sealed class TimesPriceInfo(PriceInfo[] prices)
{
    readonly PriceInfo[] timesInfo_ = prices;

    public int Count => timesInfo_.Length;

    /// <summary>The price of the n-th purchase, or null outside the list.</summary>
    public PriceInfo? GetPriceInfo(int times) => times >= 1 && times <= timesInfo_.Length ? timesInfo_[times - 1] : null;
}
