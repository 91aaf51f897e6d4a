namespace Orlin.ProjectMirel.Battle.Report;

/// <summary>One attribute of a fighter at battle start: a base and a multiplier in ten-thousandths.</summary>
public sealed class HeroPropertyItem
{
    public int _BaseValue;
    public int _Multiplier;

    public HeroPropertyItem() => _BaseValue = Random.Shared.Next(500, 1501);

    public HeroPropertyItem(HeroPropertyItemProto? proto)
    {
        _BaseValue = (proto?.BaseValue ?? 0) + (proto?.AdditionValue ?? 0);
        _Multiplier = proto?.Multiplier ?? 0;
    }

    /// <summary>Base plus base × multiplier / 10000, in 32-bit integers, the quotient truncated toward zero.</summary>
    public int Value => unchecked(_BaseValue + _BaseValue * _Multiplier / 10000);

    public void SetFakeData(int value)
    {
        _BaseValue = value;
        _Multiplier = 0;
    }
}
