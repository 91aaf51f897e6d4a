using System.Globalization;
using Orlin.ProjectMirel.UI.Util;

namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>An increment of one attribute.</summary>
public abstract class AbstractBuff
{
    protected AbstractBuff(string name, EAttrType attrType)
    {
        Assert.AssertString(name);
        Name = name;
        AttrType = attrType;
    }

    public string Name { get; }

    public EAttrType AttrType { get; }

    public abstract float GetIncrement(float baseValue);

    /// <summary>A number in its shortest decimal form.</summary>
    protected static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);
}

public sealed class AbsValueBuff(string name, EAttrType attrType, float increment) : AbstractBuff(name, attrType)
{
    public float Increment { get; set; } = increment;

    public override float GetIncrement(float baseValue) => Increment;

    public override string ToString() => AttrType + "+" + Text(Increment);
}

public sealed class PercentageBuff(string name, EAttrType attrType, float increment) : AbstractBuff(name, attrType)
{
    /// <summary>A fraction of the base value.</summary>
    public float Increment { get; set; } = increment;

    public override float GetIncrement(float baseValue) => Increment * baseValue;

    public override string ToString() => AttrType + "+" + Text(Increment * 100) + "%";
}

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

public sealed class UpgradablePercentageBuff(string name, EAttrType attrType, float baseIncrement, float perLevelIncrement, float maxIncrement, int level)
    : AbstractBuff(name, attrType)
{
    public float BaseIncrement { get; set; } = baseIncrement;
    public float PerLevelIncrement { get; set; } = perLevelIncrement;
    public float MaxIncrement { get; set; } = maxIncrement;
    public int Level { get; set; } = level;

    public float CalcIncrementPercentage(int level) => Math.Min(BaseIncrement + PerLevelIncrement * (level - 1), MaxIncrement);

    public override float GetIncrement(float baseValue) => CalcIncrementPercentage(Level) * baseValue;

    public override string ToString() => AttrType + "+" + Text(CalcIncrementPercentage(Level) * 100) + "%";
}
