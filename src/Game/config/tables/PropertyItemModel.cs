namespace Orlin.ProjectMirel.Config;

/// <summary>One computed property of a hero or monster: a base, a flat addition and a multiplier in ten-thousandths.</summary>
public struct PropertyItemModel
{
    public int BaseValue;
    public int AdditionValue;
    public int Multiplier;

    public PropertyItemModel(int baseValue) => BaseValue = baseValue;

    /// <summary>The sum with its multiplier applied; the product is taken in 64 bits so large values do not wrap.</summary>
    public readonly int Value => Utility.ValueAddMultiplier(CommonValue, Multiplier);

    public readonly int CommonValue => BaseValue + AdditionValue;
}
