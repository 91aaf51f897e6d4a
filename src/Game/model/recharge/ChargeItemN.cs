namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>A row of recharge products; a place may stay empty.</summary>
public sealed class ChargeItemN(int count)
{
    public ChargeInfo?[] ChargeItemArr { get; } = new ChargeInfo?[count];
}
