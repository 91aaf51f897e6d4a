namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>An amount that grows with the level; the per-level increment plays no part.</summary>
public sealed class UpgradableAbsValueBuff(string name, EAttrType attrType, float baseIncrement, float perLevelIncrement, float maxIncrement, int level)
    : AbstractBuff(name, attrType)
{
    public float BaseIncrement { get; set; } = baseIncrement;
    public float PerLevelIncrement { get; set; } = perLevelIncrement;
    public float MaxIncrement { get; set; } = maxIncrement;
    public int Level { get; set; } = level;

    /// <summary>
    /// Linear from the base at level 1 to the maximum at the top gear level (highest player level × the gear
    /// level rate); that top level minus one is formed in integers.
    /// </summary>
    public float CalcIncrement(int level)
    {
        var span = ModelConfig.MaxPlayerLevel * ModelConfig.Global.EquipmentLevelRate - 1;
        return BaseIncrement + (MaxIncrement - BaseIncrement) * (level - 1) / (float)span;
    }

    public override float GetIncrement(float baseValue) => CalcIncrement(Level);

    public override string ToString() => AttrType + "+" + Text(CalcIncrement(Level));
}
