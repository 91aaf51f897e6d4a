/*
 * Turns a level into a capped fraction, which GetIncrement multiplies by the base value and
 * ToString shows times 100.
 */
namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>A fraction that grows by a step per level up to its maximum.</summary>
public sealed class UpgradablePercentageBuff(string name, EAttrType attrType, float baseIncrement, float perLevelIncrement, float maxIncrement, int level)
    : AbstractBuff(name, attrType)
{
    public float BaseIncrement { get; set; } = baseIncrement;
    public float PerLevelIncrement { get; set; } = perLevelIncrement;
    public float MaxIncrement { get; set; } = maxIncrement;
    public int Level { get; set; } = level;

    /// <summary>
    /// Level 1 gives the bare base. Example: base 0.1, step 0.02 and maximum 0.15 give 0.14 at
    /// level 3, while level 4 would reach 0.16 and is held at 0.15.
    /// </summary>
    public float CalcIncrementPercentage(int level) => Math.Min(BaseIncrement + PerLevelIncrement * (level - 1), MaxIncrement);

    public override float GetIncrement(float baseValue) => CalcIncrementPercentage(Level) * baseValue;

    public override string ToString() => AttrType + "+" + Text(CalcIncrementPercentage(Level) * 100) + "%";
}
