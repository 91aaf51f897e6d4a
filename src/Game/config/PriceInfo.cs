namespace Orlin.ProjectMirel.Config;

/// <summary>A price: the currency and the amount.</summary>
public sealed class PriceInfo(CurrencyType currencyType, int count)
{
    public CurrencyType CurrencyType { get; } = currencyType;

    public int Count { get; } = count;
}
